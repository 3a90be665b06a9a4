using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Desktop.Startup;

/// <summary>
/// A strip along the top of the window with a word about the player's store, over every screen
/// and popup, taking no clicks: that this run's results will not be kept, or which copy of the
/// store was read, or that the font is missing. Notes shown at once stand one under the other.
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

    private string text = "";
    private Func<bool> shown = () => true;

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
        // Screens and popups are added to the stage as the game goes; the notes stay the last, so on top.
        var siblings = Node.Parent!.Children;
        for (int i = Node.SiblingIndex + 1; i < siblings.Count; i++)
            if (siblings[i].GetComponent<WindowNote>() is null)
            {
                Node.SetAsLastSibling();
                return;
            }
    }

    public void Draw(ICanvas canvas)
    {
        if (Node.Stage is not { } stage || !shown()) return;
        int row = stage.Children.TakeWhile(child => child != Node)
            .Count(child => child.GetComponent<WindowNote>() is { } other && other.shown());
        var top = stage.CanvasHeight / 2 - row * Height;
        canvas.FillRectangle(new Rect(-stage.CanvasWidth / 2, top - Height, stage.CanvasWidth, Height), Band);
        var size = canvas.MeasureText(text, FontSize);
        canvas.DrawText(text, new Vector2(-size.X / 2, top - (Height - size.Y) / 2), FontSize, Letters);
    }
}
