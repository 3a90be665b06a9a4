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
}
