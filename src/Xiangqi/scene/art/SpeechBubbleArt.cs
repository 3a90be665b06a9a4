using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A paper speech bubble over the node's size, its tail pointing up and left to the speaker.</summary>
public sealed class SpeechBubbleArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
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
