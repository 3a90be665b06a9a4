using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public enum BubbleTail
{
    /// <summary>Out of the left edge, from the lists' talk bar "talkBar" to the speaker's portrait beside it; menus' paper.</summary>
    Left,
    /// <summary>Up and to the left, from the in-game "talk" to the opponent's portrait; the in-game paper.</summary>
    AboveLeft,
}

/// <summary>A paper speech bubble over the node's size, its tail pointing to the speaker.</summary>
public sealed class SpeechBubbleArt : Component, IDrawable
{
    public BubbleTail Tail = BubbleTail.AboveLeft;

    /// <summary>How far a left tail reaches out of the bubble's edge.</summary>
    public float TailLength = 44;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        if (Tail == BubbleTail.Left) DrawTailLeft(local);
        else DrawTailAbove(local);
    }

    // The tail leaves the middle of the left edge and points straight at a speaker level with the bubble.
    private void DrawTailLeft(LocalCanvas local)
    {
        var size = Node.Size;
        var body = Rect.Around(size);
        var root = new Vector2(body.X + 4, 0);
        var tip = root + new Vector2(-TailLength, 0);
        Span<Vector2> tail = [root + new Vector2(0, 28), tip, root + new Vector2(0, -28)];
        Span<Vector2> inner = [root + new Vector2(6, 22), tip + new Vector2(10, 0), root + new Vector2(6, -22)];
        local.FillRectangle(body.Offset(new Vector2(5, -8)), Palette.Menus.Shadow, 34);
        local.FillPolygon(tail, Palette.Menus.PaperEdge);
        local.FillRectangle(body, Palette.Menus.PaperEdge, 34);
        local.FillRectangle(body.Grow(-4), Palette.Menus.Paper, 30);
        local.FillPolygon(inner, Palette.Menus.Paper);
    }

    private void DrawTailAbove(LocalCanvas local)
    {
        var body = Rect.Around(Node.Size);
        var tailBase = new Vector2(body.X + 50, body.Top - 4);
        Span<Vector2> tail = [tailBase, tailBase + new Vector2(60, 0), tailBase + new Vector2(-30, 60)];
        Span<Vector2> tailEdge = [tail[0] + new Vector2(-4, 0), tail[1] + new Vector2(5, 0), tail[2] + new Vector2(-4, 5)];

        local.FillRectangle(body.Offset(new(5, -8)), Palette.InGame.Shadow, 28);
        local.FillPolygon(tailEdge, Palette.InGame.PaperEdge);
        local.FillRectangle(body, Palette.InGame.PaperEdge, 28);
        local.FillRectangle(body.Grow(-4), Palette.InGame.Paper, 25);
        local.FillPolygon(tail, Palette.InGame.Paper);
    }
}
