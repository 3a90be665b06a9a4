using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public enum BubbleTail
{
    /// <summary>Down and to the left, from the lists' talk bar "talkBar" to the figure below it; menus' paper.</summary>
    BelowLeft,
    /// <summary>Up and to the left, from the in-game "talk" to the opponent's portrait; the in-game paper.</summary>
    AboveLeft,
}

/// <summary>A paper speech bubble over the node's size, its tail pointing to the speaker.</summary>
public sealed class SpeechBubbleArt : Component, IDrawable
{
    public BubbleTail Tail = BubbleTail.AboveLeft;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        if (Tail == BubbleTail.BelowLeft) DrawTailBelow(local);
        else DrawTailAbove(local);
    }

    private void DrawTailBelow(LocalCanvas local)
    {
        var size = Node.Size;
        var bubble = Rect.FromCenter(Vector2.Zero, size);
        var tailRoot = new Vector2(-size.X * 0.3f, -size.Y / 2);
        Span<Vector2> tail = [tailRoot + new Vector2(-30, 4), tailRoot + new Vector2(-70, -46), tailRoot + new Vector2(30, 4)];
        local.FillRectangle(Rect.FromCenter(new Vector2(5, -8), size), Palette.Menus.Shadow, 34);
        local.FillPolygon(tail, Palette.Menus.PaperEdge);
        local.FillRectangle(bubble, Palette.Menus.PaperEdge, 34);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, size - new Vector2(8, 8)), Palette.Menus.Paper, 30);
        Span<Vector2> inner = [tailRoot + new Vector2(-24, 8), tailRoot + new Vector2(-60, -36), tailRoot + new Vector2(22, 8)];
        local.FillPolygon(inner, Palette.Menus.Paper);
    }

    private void DrawTailAbove(LocalCanvas local)
    {
        var body = Rect.Around(Node.Size);
        var tailBase = new Vector2(body.X + 50, body.Top - 4);
        Vector2[] tail = [tailBase, tailBase + new Vector2(60, 0), tailBase + new Vector2(-30, 60)];
        Vector2[] tailEdge = [tail[0] + new Vector2(-4, 0), tail[1] + new Vector2(5, 0), tail[2] + new Vector2(-4, 5)];

        local.FillRectangle(body.Offset(new(5, -8)), Palette.InGame.Shadow, 28);
        local.FillPolygon(tailEdge, Palette.InGame.PaperEdge);
        local.FillRectangle(body, Palette.InGame.PaperEdge, 28);
        local.FillRectangle(body.Grow(-4), Palette.InGame.Paper, 25);
        local.FillPolygon(tail, Palette.InGame.Paper);
    }
}
