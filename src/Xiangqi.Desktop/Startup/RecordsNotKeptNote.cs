using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Desktop.Startup;

/// <summary>
/// A strip along the top of the window saying that this run's results will not be kept, shown
/// for the whole run when the store cannot be saved (the data folder cannot be used). It stays
/// above every screen and popup and takes no clicks.
/// </summary>
public sealed class RecordsNotKeptNote : Component, IDrawable
{
    public static string Text => Lang.T("start.recordsNotKept");
    private const float Height = 56;
    private const float FontSize = 32;
    private static readonly Color Band = new(0.35f, 0.05f, 0.05f, 0.85f);
    private static readonly Color Letters = new(1f, 0.95f, 0.85f);

    /// <summary>Puts the note on the stage, over whatever is drawn there.</summary>
    public static void Show(Stage stage)
    {
        var node = new Node("recordsNotKeptNote");
        stage.AddChild(node);
        node.AddComponent<RecordsNotKeptNote>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Screens and popups are added to the stage as the game goes; the note stays the last, so on top.
        if (Node.SiblingIndex != Node.Parent!.Children.Count - 1) Node.SetAsLastSibling();
    }

    public void Draw(ICanvas canvas)
    {
        if (Node.Stage is not { } stage) return;
        var top = stage.CanvasHeight / 2;
        canvas.FillRectangle(new Rect(-stage.CanvasWidth / 2, top - Height, stage.CanvasWidth, Height), Band);
        var size = canvas.MeasureText(Text, FontSize);
        canvas.DrawText(Text, new Vector2(-size.X / 2, top - (Height - size.Y) / 2), FontSize, Letters);
    }
}
