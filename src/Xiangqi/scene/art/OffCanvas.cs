using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>
/// Parked screens stand thousands of units beside the canvas and are still drawn every frame; their
/// heavier art (grain, lattices) asks this first and draws nothing that cannot be seen.
/// </summary>
internal static class OffCanvas
{
    public static bool Hides(LocalCanvas local, Rect localRect)
    {
        var rect = local.ToCanvas(localRect);
        var halfWidth = Math.Max(ObjtUtils.getCanvastScreenWidth, ObjtUtils.DesignWidth) / 2;
        var halfHeight = ObjtUtils.getCanvastScreenHeight / 2;
        return rect.X > halfWidth || rect.X + rect.Width < -halfWidth || rect.Y > halfHeight || rect.Top < -halfHeight;
    }

    public static bool Hides(LocalCanvas local, Vector2 size) => Hides(local, Rect.FromCenter(Vector2.Zero, size));
}
