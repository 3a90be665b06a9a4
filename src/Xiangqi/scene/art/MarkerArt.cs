using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The destination marker on "Imagecango": a small green dot on an empty cell, a green ring around
/// a piece that can be taken.
/// </summary>
public sealed class DestinationMarkerArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var onPiece = Node.Parent?.GetComponent<Chess>() is { key.Length: > 0 };
        if (onPiece)
        {
            local.DrawRing(Vector2.Zero, PieceSize.Radius + 1, PieceSize.Radius + 8, Palette.CaptureRing);
            return;
        }
        local.FillCircle(Vector2.Zero, 17, Palette.DestinationDotEdge);
        local.FillCircle(Vector2.Zero, 14, Palette.DestinationDot);
        local.FillCircle(new Vector2(-3, 3), 6, Palette.DestinationDotCore);
    }
}

/// <summary>The start marker on "Imagebegin": four corner brackets around the cell a piece left.</summary>
public sealed class StartMarkerArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        const float half = 50;
        const float length = 20;
        const float thickness = 5;
        foreach (var dx in new[] { -1, 1 })
        foreach (var dy in new[] { -1, 1 })
        {
            var corner = new Vector2(dx * half, dy * half);
            local.DrawLine(corner, corner - new Vector2(dx * length, 0), thickness, Palette.StartMarker);
            local.DrawLine(corner, corner - new Vector2(0, dy * length), thickness, Palette.StartMarker);
        }
    }
}
