using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>Sizes shared by the drawn parts of a piece.</summary>
internal static class PieceSize
{
    public const float Radius = 52f;
    public const float RingRadius = 39f;
    public const float GlyphSize = 60f;
}

/// <summary>The soft shadow under a piece, on the node "shader"; the node's offset shows the lift.</summary>
public sealed class PieceShadowArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillCircle(Vector2.Zero, PieceSize.Radius + 5, Palette.PieceShadowSoft);
        local.FillCircle(Vector2.Zero, PieceSize.Radius + 1, Palette.PieceShadow);
    }
}

/// <summary>The disc of a piece, on the node "back": a turned wooden rim around an ivory face.</summary>
public sealed class PieceDiscArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        const float r = PieceSize.Radius;
        local.FillCircle(Vector2.Zero, r, Palette.PieceRimDark);
        local.FillCircle(Vector2.Zero, r - 3, Palette.PieceRim);
        // Light falls from the upper left onto the rim.
        local.DrawRing(Vector2.Zero, r - 7, r - 3, Palette.PieceRimLight, 95, 185);
        local.FillCircle(Vector2.Zero, r - 8, Palette.PieceFaceEdge);
        local.FillCircle(new Vector2(-1, 1), r - 10, Palette.PieceFace);
        local.FillCircle(new Vector2(-10, 12), r - 30, Palette.PieceFaceLight.WithAlpha(0.55f));
    }
}

/// <summary>The glyph of a piece, on the node "zi": the side's ring and its character, or its letter in the letter set.</summary>
public sealed class GlyphArt : Component, IStaticArt
{
    public string Glyph = "";
    public Color Ink = Palette.BlackInk;

    /// <summary>The set in use; a field, so that a drawn piece is drawn again when it changes.</summary>
    public PieceFace Face = PieceFaces.Current;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.DrawRing(Vector2.Zero, PieceSize.RingRadius - 2.5f, PieceSize.RingRadius, Ink.WithAlpha(0.9f));
        ArtText.DrawBold(local, PieceFaces.Shown(Glyph, Face), new Vector2(0, 1), PieceSize.GlyphSize, Ink);
    }

    /// <summary>Every piece of the scene, the templates included, shows the set in use.</summary>
    public static void ShowCurrentFaces(Node root)
    {
        foreach (var art in root.GetComponentsInChildren<GlyphArt>()) art.Face = PieceFaces.Current;
    }
}
