using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A result emblem in the shape of a carved seal: a square stamp with a double border and one
/// large character ("胜" in vermilion, "负" in ink), on a gold ring.
/// </summary>
public sealed class SealArt : Component, IStaticArt
{
    public string Glyph = "";
    public Color Ink = Palette.InGame.SealRed;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var half = Math.Min(Node.Size.X, Node.Size.Y) / 2;
        local.FillCircle(new Vector2(8, -12), half * 1.08f, Palette.InGame.Shadow);
        local.FillCircle(Vector2.Zero, half * 1.08f, Palette.Trim.GoldDark);
        local.FillCircle(Vector2.Zero, half * 1.02f, Palette.Trim.Gold);
        local.DrawRing(Vector2.Zero, half * 0.96f, half * 0.99f, Palette.Trim.GoldLight);

        var stamp = Rect.Around(new Vector2(half * 1.3f, half * 1.3f));
        local.FillRectangle(stamp, Ink, half * 0.12f);
        local.StrokeRectangle(stamp.Grow(-half * 0.07f), half * 0.04f, Palette.Trim.Cream, half * 0.08f);
        local.StrokeRectangle(stamp.Grow(-half * 0.14f), half * 0.015f, Palette.Trim.Cream.WithAlpha(0.7f), half * 0.05f);
        ArtText.DrawBold(local, Glyph, new Vector2(0, -half * 0.02f), ArtText.Fit(local, Glyph, half * 0.95f, half * 1.05f), Palette.Trim.Cream);
    }
}
