/*
 * Paints one coin as stacked layers centred on the node, each later fill covering part of the one
 * before, with all sizes taken from half the node's shorter side so the coin stays round.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>An energy coin: a round gold cash coin with a square hole, filling the node's size.</summary>
public sealed class CoinArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var r = Math.Min(Node.Size.X, Node.Size.Y) / 2;
        local.FillCircle(new Vector2(r * 0.06f, -r * 0.1f), r, Palette.InGame.Shadow);
        local.FillCircle(Vector2.Zero, r, Palette.Trim.GoldDark);
        local.FillCircle(Vector2.Zero, r * 0.9f, Palette.Trim.Gold);
        local.DrawRing(Vector2.Zero, r * 0.72f, r * 0.78f, Palette.Trim.GoldDark);
        // Y grows upward, so this arc from 100 to 170 degrees lies at the upper left, opposite the
        // shadow.
        local.DrawRing(Vector2.Zero, r * 0.8f, r * 0.88f, Palette.Trim.GoldLight, 100, 170);
        var hole = Rect.Around(new Vector2(r * 0.62f, r * 0.62f));
        // The rim is 0.62r + 2 × 0.08r = 0.78r wide, so its corners, about 0.55r out, stay inside
        // the ring at 0.72r.
        local.FillRectangle(hole.Grow(r * 0.08f), Palette.Trim.GoldDark);
        local.FillRectangle(hole, Palette.FrameDark);
    }
}
