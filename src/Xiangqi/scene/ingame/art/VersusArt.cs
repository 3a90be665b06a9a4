/*
 * Paints a still emblem in layers from back to front, with the measures taken from half the node's
 * shorter side so that it keeps its proportions at any size.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The emblem between the two portraits: a lacquer medallion with "对" and two crossed gold strokes.</summary>
public sealed class VersusArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var r = Math.Min(Node.Size.X, Node.Size.Y) / 2;
        // The strokes come first so that the medallion hides their crossing; only the ends show,
        // reaching 1.5 r sideways and so past a square node's edge.
        local.DrawLine(new Vector2(-r * 1.5f, -r * 0.9f), new Vector2(r * 1.5f, r * 0.9f), r * 0.12f, Palette.Trim.GoldDark);
        local.DrawLine(new Vector2(-r * 1.5f, r * 0.9f), new Vector2(r * 1.5f, -r * 0.9f), r * 0.12f, Palette.Trim.GoldDark);
        local.FillCircle(new Vector2(r * 0.06f, -r * 0.1f), r, Palette.InGame.Shadow);
        local.FillCircle(Vector2.Zero, r, Palette.Trim.Gold);
        local.FillCircle(Vector2.Zero, r * 0.86f, Palette.Trim.Lacquer);
        local.DrawRing(Vector2.Zero, r * 0.74f, r * 0.78f, Palette.Trim.Gold);
        ArtText.DrawBold(local, Lang.T("game.versus"), new Vector2(0, -r * 0.02f), r * 0.9f, Palette.Trim.Cream);
    }
}
