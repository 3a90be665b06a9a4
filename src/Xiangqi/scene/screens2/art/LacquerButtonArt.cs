using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A button drawn over its node's size: a lacquer (or wooden) plate with a gold edge and its
/// label. Pressed, it sinks onto its shadow and darkens; hovered, it brightens a little.
/// </summary>
public sealed class LacquerButtonArt : Component, IStaticArt
{
    public string Label = "";
    public float LabelSize = 46;

    /// <summary>The red lacquer of the main actions; a wooden plate otherwise.</summary>
    public bool Primary = true;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var state = Node.GetComponent<Button>()?.State ?? ButtonState.Normal;
        var pressed = state == ButtonState.Pressed;
        var sink = pressed ? new Vector2(3, -5) : Vector2.Zero;
        var plate = Shapes.Offset(Shapes.Around(Node.Size), sink);
        var radius = Math.Min(Node.Size.Y * 0.3f, 26);

        var face = Primary ? ScreenPalette.Lacquer : Palette.Wood;
        var edge = Primary ? ScreenPalette.LacquerDark : Palette.FrameDark;
        if (state == ButtonState.Hover) face = face.Lerp(Color.White, 0.08f);
        if (pressed) face = face.Lerp(Color.Black, 0.22f);
        if (state == ButtonState.Disabled) face = face.Lerp(ScreenPalette.Night, 0.5f);
        var ink = Primary ? ScreenPalette.Ivory : Palette.Ink;

        if (!pressed) local.FillRectangle(Shapes.Offset(Shapes.Around(Node.Size), new(4, -7)), ScreenPalette.Shadow, radius);
        local.FillRectangle(plate, edge, radius);
        local.FillRectangle(Shapes.Grow(plate, -4), face, radius - 3);
        // A band of light across the upper half, as on polished lacquer.
        var shine = new Rect(plate.X + 10, plate.Center.Y + 2, plate.Width - 20, plate.Height / 2 - 10);
        local.FillRectangle(shine, Color.White.WithAlpha(pressed ? 0.04f : 0.1f), radius - 8);
        local.StrokeRectangle(Shapes.Grow(plate, -9), 2.5f, ScreenPalette.Gold.WithAlpha(Primary ? 0.9f : 0.6f), radius - 6);
        if (Label.Length > 0) ArtText.DrawBold(local, Label, plate.Center, LabelSize, ink);
    }
}
