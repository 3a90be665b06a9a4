using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>Figure outlines for the screens' drawn art; rectangle helpers are on <see cref="Rect"/>.</summary>
internal static class Shapes
{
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
