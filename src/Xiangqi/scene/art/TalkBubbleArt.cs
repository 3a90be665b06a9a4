/*
 * Paints a speech bubble in layers, shadow, edge colour, then paper, sized from the node at each
 * draw.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The talk bubble "talkBar": a paper bubble over the node's rectangle with its tail down to the left.</summary>
public sealed class TalkBubbleArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        var bubble = Rect.FromCenter(Vector2.Zero, size);
        // On the bottom edge, 30% of the width left of centre: a 400 by 100 node gives (-120,
        // -50).
        var tailRoot = new Vector2(-size.X * 0.3f, -size.Y / 2);
        Span<Vector2> tail = [tailRoot + new Vector2(-30, 4), tailRoot + new Vector2(-70, -46), tailRoot + new Vector2(30, 4)];
        local.FillRectangle(Rect.FromCenter(new Vector2(5, -8), size), Palette.Menus.Shadow, 34);
        local.FillPolygon(tail, Palette.Menus.PaperEdge);
        local.FillRectangle(bubble, Palette.Menus.PaperEdge, 34);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, size - new Vector2(8, 8)), Palette.Menus.Paper, 30);
        // Drawn after the paper and reaching 8 units above the bottom edge, past the 4-unit
        // border, so the bubble opens into its tail.
        Span<Vector2> inner = [tailRoot + new Vector2(-24, 8), tailRoot + new Vector2(-60, -36), tailRoot + new Vector2(22, 8)];
        local.FillPolygon(inner, Palette.Menus.Paper);
    }
}
