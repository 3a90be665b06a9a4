using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A large piece of the board's own make, standing on the home screen: turned rim, ivory face, ring and glyph.</summary>
public sealed class BigPieceArt : Component, IStaticArt
{
    public string Glyph = "";
    public Color Ink = Palette.RedInk;
    public float Radius = 150;

    /// <summary>Where the piece is drawn from its node's centre, y upwards.</summary>
    public Vector2 Offset;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var r = Radius;
        var c = Offset;
        local.FillCircle(c + new Vector2(10, -16), r + 6, Palette.PieceShadow);
        local.FillCircle(c, r, Palette.PieceRimDark);
        local.FillCircle(c, r - 8, Palette.PieceRim);
        local.DrawRing(c, r - 20, r - 8, Palette.PieceRimLight, 95, 185);
        local.FillCircle(c, r - 22, Palette.PieceFaceEdge);
        local.FillCircle(c + new Vector2(-3, 3), r - 28, Palette.PieceFace);
        local.FillCircle(c + new Vector2(-r * 0.2f, r * 0.24f), r * 0.42f, Palette.PieceFaceLight.WithAlpha(0.5f));
        local.DrawRing(c, r * 0.72f, r * 0.75f, Ink.WithAlpha(0.9f));
        ArtText.DrawBold(local, Glyph, c + new Vector2(0, 3), r * 1.1f, Ink);
    }
}
