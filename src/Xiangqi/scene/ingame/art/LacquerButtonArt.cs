using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A button drawn over its node's size: a lacquer (or wooden) plate with a gold edge and its
/// label. Pressed, it sinks onto its shadow and darkens; hovered, it brightens a little.
/// </summary>
public sealed class LacquerButtonArt : Component, IDrawable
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
        var plate = Rect.Around(Node.Size).Offset(sink);
        var radius = Math.Min(Node.Size.Y * 0.3f, 26);

        var face = Primary ? Palette.Trim.Lacquer : Palette.Wood;
        var edge = Primary ? Palette.Trim.LacquerDark : Palette.FrameDark;
        if (state == ButtonState.Hover) face = face.Lerp(Color.White, 0.08f);
        if (pressed) face = face.Lerp(Color.Black, 0.22f);
        if (state == ButtonState.Disabled) face = face.Lerp(Palette.InGame.Night, 0.5f);
        var ink = Primary ? Palette.Trim.Cream : Palette.Ink;

        if (!pressed) local.FillRectangle(Rect.Around(Node.Size).Offset(new(4, -7)), Palette.InGame.Shadow, radius);
        local.FillRectangle(plate, edge, radius);
        local.FillRectangle(plate.Grow(-4), face, radius - 3);
        // A band of light across the upper half, as on polished lacquer.
        var shine = new Rect(plate.X + 10, plate.Center.Y + 2, plate.Width - 20, plate.Height / 2 - 10);
        local.FillRectangle(shine, Color.White.WithAlpha(pressed ? 0.04f : 0.1f), radius - 8);
        local.StrokeRectangle(plate.Grow(-9), 2.5f, Palette.Trim.Gold.WithAlpha(Primary ? 0.9f : 0.6f), radius - 6);
        if (Label.Length > 0) ArtText.DrawBold(local, Label, plate.Center, LabelSize, ink);
    }
}
