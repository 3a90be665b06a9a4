using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>Text placed by its centre, in a node's own units.</summary>
internal static class ArtText
{
    public static void DrawCentred(LocalCanvas local, string text, Vector2 centre, float fontSize, Color color)
    {
        var size = local.Canvas.MeasureText(text, fontSize);
        local.DrawText(text, new Vector2(centre.X - size.X / 2, centre.Y + size.Y / 2), fontSize, color);
    }

    /// <summary>The brush font is light; a few copies a hair apart give the strokes the weight of a carved glyph.</summary>
    public static void DrawBold(LocalCanvas local, string text, Vector2 centre, float fontSize, Color color)
    {
        var weight = fontSize * 0.018f;
        foreach (var offset in BoldOffsets) DrawCentred(local, text, centre + offset * weight, fontSize, color);
    }

    /// <summary>The font size at which the text is at most <paramref name="maxWidth"/> wide: the given one when it fits.</summary>
    public static float Fit(LocalCanvas local, string text, float fontSize, float maxWidth)
    {
        if (text.Length == 0 || maxWidth <= 0) return fontSize;
        var width = local.Canvas.MeasureText(text, fontSize).X;
        return width <= maxWidth ? fontSize : fontSize * maxWidth / width;
    }

    private static readonly Vector2[] BoldOffsets = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1), Vector2.Zero];
}
