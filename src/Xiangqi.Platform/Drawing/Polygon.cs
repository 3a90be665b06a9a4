using System.Numerics;

namespace Xiangqi.Platform.Drawing;

public static class Polygon
{
    /// <summary>The shoelace area of a closed outline: positive when its points run counter-clockwise (y upwards).</summary>
    public static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }
}
