using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Desktop.Startup;

/// <summary>
/// A strip along the top of the window with a word about the player's store, over every screen
/// and popup, taking no clicks: that this run's results will not be kept, or which copy of the
/// store was read, or that the font is missing. Notes shown at once stand one under the other.
/// A note stays for <see cref="ReadSeconds"/> after it appears and then fades, so that it hides
/// no part of the board or the portraits for long; the pointer over its strip brings it back.
/// </summary>
public sealed class WindowNote : Component, IDrawable
{
    public static string RecordsNotKeptText => Lang.T("start.recordsNotKept");
    public static string PreviousCopyText => Lang.T("start.previousCopy");

    /// <summary>In English and drawn in the built-in font: without the game's font no Chinese letter can be shown.</summary>
    public const string FontMissingText = "The font file could not be read: Chinese text cannot be shown. Reinstall the game (see xiangqi.log).";
    private const float Height = 56;
    private const float FontSize = 32;
    private static readonly Color Band = new(0.35f, 0.05f, 0.05f, 0.85f);
    private static readonly Color Letters = new(1f, 0.95f, 0.85f);

    /// <summary>Long enough to read the note twice.</summary>
    public const double ReadSeconds = 8;
    private const float FadeSeconds = 0.4f;

    private string text = "";
    private Func<bool> shown = () => true;
    private bool wasShown;
    private double appearedAt;

    /// <summary>How much of the note shows: 1 while it is read or pointed at, 0 once it has faded.</summary>
    public float Opacity { get; private set; }

    /// <summary>Puts a note on the stage in the next row (the first at the top), drawn while <paramref name="shown"/> answers true.</summary>
    public static void Show(Stage stage, string text, Func<bool> shown)
    {
        var node = new Node("windowNote");
        stage.AddChild(node);
        var note = node.AddComponent<WindowNote>();
        (note.text, note.shown) = (text, shown);
    }

    /// <summary>The notes a store needs: records not kept while it cannot save, the copy it was read from for the first seconds.</summary>
    public static void ShowFor(Stage stage, Xiangqi.Platform.Storage.KeyValueStore store, Func<double> now, double copySeconds = 12)
    {
        Show(stage, RecordsNotKeptText, () => store.FilePath is null || store.SavesFailing);
        if (store.UsedCopy is { } copy)
            Show(stage, PreviousCopyText + Path.GetFileName(copy), () => now() < copySeconds);
    }

    protected override void OnUpdate(float deltaTime)
    {
        FollowReading(deltaTime);
        // Screens and popups are added to the stage as the game goes; the notes stay the last, so on top.
        var siblings = Node.Parent!.Children;
        for (int i = Node.SiblingIndex + 1; i < siblings.Count; i++)
            if (siblings[i].GetComponent<WindowNote>() is null)
            {
                Node.SetAsLastSibling();
                return;
            }
    }

    /// <summary>A note that appears (again: the disk filled up during the game) is read anew.</summary>
    private void FollowReading(float deltaTime)
    {
        var stage = Node.Stage!;
        var now = stage.Time.Time;
        var isShown = shown();
        if (isShown && !wasShown) (appearedAt, Opacity) = (now, 1);
        wasShown = isShown;
        var pointedAt = Strip(stage).Contains(stage.Transform.ToCanvas(stage.Services.Pointer.Position));
        var wanted = isShown && (now - appearedAt < ReadSeconds || pointedAt) ? 1f : 0f;
        var step = deltaTime / FadeSeconds;
        Opacity = isShown ? Math.Clamp(Opacity + Math.Sign(wanted - Opacity) * step, 0, 1) : 0;
    }

    /// <summary>This note's row at the top of the canvas, under the notes before it.</summary>
    private Rect Strip(Stage stage)
    {
        int row = stage.Children.TakeWhile(child => child != Node)
            .Count(child => child.GetComponent<WindowNote>() is { } other && other.shown());
        var top = stage.CanvasHeight / 2 - row * Height;
        return new Rect(-stage.CanvasWidth / 2, top - Height, stage.CanvasWidth, Height);
    }

    public void Draw(ICanvas canvas)
    {
        if (Node.Stage is not { } stage || !shown() || Opacity <= 0) return;
        var strip = Strip(stage);
        canvas.FillRectangle(strip, Band with { A = Band.A * Opacity });
        var size = canvas.MeasureText(text, FontSize);
        canvas.DrawText(text, new Vector2(-size.X / 2, strip.Y + strip.Height - (Height - size.Y) / 2), FontSize, Letters with { A = Opacity });
    }
}
