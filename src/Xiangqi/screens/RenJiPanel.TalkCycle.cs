using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The talk bubble "talkBar" of a level list: every 6 s a generic line comes up for 6 s. The
/// repeating timer belongs to the list and is stopped when the list hides; a line already up
/// stays until its own 6 s are over.
/// </summary>
internal sealed class TalkCycle
{
    public const float Period = 6f;
    public const float LineSeconds = 6f;

    private readonly Component screen;
    private int linesShown;

    public TalkCycle(Component screen) => this.screen = screen;

    /// <summary>The running repeating timer, if any.</summary>
    public Tween? Timer { get; private set; }

    private Node? Bar => screen.Node.FindChild("talkBar");

    /// <summary>Bubble off, then a new line every period. A timer of an earlier start is stopped first, so one list never runs two cycles.</summary>
    public void Start()
    {
        if (Bar is { } bar) bar.Active = false;
        Timer?.Kill();
        Timer = ScreenSteps.Tweens(screen)?.Repeat(Period, ShowLine, screen.Node);
    }

    public void Stop()
    {
        Timer?.Kill();
        Timer = null;
    }

    /// <summary>Bubble on with a random generic line, off again 6 s later.</summary>
    public void ShowLine()
    {
        if (Bar is not { } bar) return;
        bar.Active = true;
        if (bar.Find("Text")?.GetComponent<Text>() is { } text) text.Content = Data.Instance?.getTalk() ?? "";
        var line = ++linesShown;
        // The next line falls due in the same frame as this one's end; the newer line keeps the bubble.
        ScreenSteps.Tweens(screen)?.Delay(LineSeconds, () =>
        {
            if (line == linesShown && Bar is { } shown) shown.Active = false;
        }, screen.Node);
    }
}
