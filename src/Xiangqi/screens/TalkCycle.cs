using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// A talk bubble of a screen: every period a line comes up for 6 s. The level lists' "talkBar"
/// says a generic line every 6 s; the opponent's bubble in a game says one of its own every 12 s.
/// The repeating timer belongs to the screen and is stopped when it hides; a line already up
/// stays until its own 6 s are over.
/// </summary>
internal sealed class TalkCycle
{
    public const float LineSeconds = 6f;

    private readonly Component screen;
    private readonly string bubblePath;
    private readonly float period;
    private readonly Func<string> nextLine;
    private int linesShown;

    public TalkCycle(Component screen, string bubblePath, float period, Func<string> nextLine)
    {
        this.screen = screen;
        this.bubblePath = bubblePath;
        this.period = period;
        this.nextLine = nextLine;
    }

    /// <summary>A level list's bubble "talkBar": a generic line every 6 s.</summary>
    public static TalkCycle ForList(Component list) =>
        new(list, "talkBar", 6f, () => GameContext.Current.Data?.getTalk() ?? "");

    /// <summary>The running repeating timer, if any.</summary>
    public Tween? Timer { get; private set; }

    private Node? Bubble => screen.Node.Find(bubblePath);

    /// <summary>Bubble off, then a new line every period. A timer of an earlier start is stopped first, so one screen never runs two cycles.</summary>
    public void Start()
    {
        if (Bubble is { } bubble) bubble.Active = false;
        Timer?.Kill();
        Timer = ScreenSteps.Tweens(screen)?.Repeat(period, ShowLine, screen.Node);
    }

    public void Stop()
    {
        Timer?.Kill();
        Timer = null;
    }

    /// <summary>Bubble on with the next line, off again 6 s later.</summary>
    public void ShowLine() => Say(nextLine());

    /// <summary>Bubble on with this line (in place of the one up, if any), off again 6 s later.</summary>
    public void Say(string content)
    {
        if (Bubble is not { } bubble) return;
        bubble.Active = true;
        if (bubble.Find("Text")?.GetComponent<Text>() is { } text) text.Content = content;
        var line = ++linesShown;
        // A list's next line falls due in the same frame as this one's end; the newer line keeps the bubble.
        ScreenSteps.After(screen, LineSeconds, () =>
        {
            if (line == linesShown && Bubble is { } shown) shown.Active = false;
        });
    }
}
