using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The player's own portrait, drawn rather than loaded: a figure with a topknot in the robe of the
/// side it plays (red, or black), on a warm ground, filling the node's size. The frame is a
/// separate node drawn over it.
/// </summary>
public sealed class PlayerPortraitArt : Component, IStaticArt
{
    /// <summary>The side the figure plays: 1 red, -1 black.</summary>
    public int Colour = 1;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        var unit = Math.Min(size.X, size.Y) / 200f;
        local.FillRectangle(Rect.Around(size).Grow(16).Offset(new(6, -10)), Palette.InGame.Shadow, 20);
        local.FillRectangle(Rect.Around(size).Grow(4), Palette.InGame.Sky, 6);
        local.FillCircle(new Vector2(0, 10 * unit), 88 * unit, Palette.WoodGrainLight.WithAlpha(0.6f));

        // Shoulders and robe, with a white collar crossing at the neck.
        var robeColour = Colour == -1 ? Palette.InGame.BlackRobe : Palette.InGame.Robe;
        var robe = Shapes.Ellipse(new Vector2(0, -100 * unit), new Vector2(86 * unit, 78 * unit), 0, 180, 20);
        local.FillPolygon(robe, robeColour);
        local.FillPolygon([new(-26 * unit, -22 * unit), new(26 * unit, -22 * unit), new(0, -64 * unit)], Palette.InGame.Paper);
        local.FillPolygon([new(-14 * unit, -22 * unit), new(14 * unit, -22 * unit), new(0, -48 * unit)], robeColour);

        // Head, hair and topknot.
        local.FillCircle(new Vector2(0, 22 * unit), 44 * unit, Palette.InGame.Skin);
        local.FillPolygon(Shapes.Ellipse(new Vector2(0, 30 * unit), new Vector2(46 * unit, 38 * unit), 0, 180, 16), Palette.InGame.Hair);
        local.FillCircle(new Vector2(0, 74 * unit), 16 * unit, Palette.InGame.Hair);
        local.FillRectangle(new Rect(-18 * unit, 62 * unit, 36 * unit, 6 * unit), Palette.Trim.Gold, 3 * unit);
        // Face: eyes and a small smile.
        local.FillCircle(new Vector2(-15 * unit, 16 * unit), 4.5f * unit, Palette.InGame.Hair);
        local.FillCircle(new Vector2(15 * unit, 16 * unit), 4.5f * unit, Palette.InGame.Hair);
        local.DrawRing(new Vector2(0, 4 * unit), 11 * unit, 14 * unit, Palette.Trim.LacquerDark, 200, 340);
    }
}
