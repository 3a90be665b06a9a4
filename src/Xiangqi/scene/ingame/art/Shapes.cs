using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>Small drawing helpers shared by the screens' art.</summary>
internal static class Shapes
{
    public static Rect Grow(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    public static Rect Offset(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    public static Rect Around(Vector2 size) => Rect.FromCenter(Vector2.Zero, size);

    /// <summary>Points around an ellipse, for the convex polygons of the drawn figures.</summary>
    public static Vector2[] Ellipse(Vector2 centre, Vector2 radii, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            points[i] = centre + new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y);
        }
        return points;
    }
}
