using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The hint's destination: a bright ring around the cell, over a piece or an empty point alike.</summary>
public sealed class HintRingArt : Component, IDrawable
{
    public static readonly Color Ring = Color.FromHex("#F2B21B");

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.DrawRing(System.Numerics.Vector2.Zero, PieceSize.Radius + 2, PieceSize.Radius + 10, Ring);
    }
}
