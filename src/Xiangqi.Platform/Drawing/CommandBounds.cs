using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// The canvas rectangle a draw command may touch, a little generous where the exact shape is
/// costly to find (turned pictures, text before it is laid out). Null for clip commands.
/// </summary>
public static class CommandBounds
{
    public static Rect? Of(DrawCommand command) => command switch
    {
        ImageCommand image => OfImage(image.Centre, image.Size, image.RotationDegrees),
        TextCommand text => OfText(text.Text, text.TopLeft, text.FontSize),
        RectangleCommand rectangle => Grow(rectangle.Rect, (rectangle.Thickness ?? 0) / 2),
        CircleCommand circle => OfCircle(circle.Centre, circle.Radius),
        RingCommand ring => OfCircle(ring.Centre, ring.OuterRadius),
        LineCommand line => OfLine(line.From, line.To, line.Thickness),
        PolygonCommand polygon => OfPoints(polygon.Points),
        StaticArtCommand art => art.Bounds,
        StaticLayerCommand layer => layer.Bounds,
        _ => null,
    };

    public static Rect OfImage(Vector2 centre, Vector2 size, float rotationDegrees)
    {
        var extent = Vector2.Abs(size);
        // A turned picture stays inside the circle through its corners.
        if (rotationDegrees % 360 != 0) extent = new Vector2(extent.Length());
        return Rect.FromCenter(centre, extent);
    }

    /// <summary>No glyph is wider than its size, and the line box is at most one and a half sizes tall.</summary>
    public static Rect OfText(string text, Vector2 topLeft, float fontSize)
    {
        var size = MathF.Abs(fontSize);
        var height = 1.5f * size;
        return new Rect(topLeft.X - size * 0.25f, topLeft.Y - height, size * (text.Length + 0.5f), height + size * 0.25f);
    }

    public static Rect OfCircle(Vector2 centre, float radius) => Rect.FromCenter(centre, new Vector2(2 * MathF.Abs(radius)));

    public static Rect OfLine(Vector2 from, Vector2 to, float thickness)
    {
        var half = MathF.Abs(thickness) / 2 + 1;
        var min = Vector2.Min(from, to) - new Vector2(half);
        var max = Vector2.Max(from, to) + new Vector2(half);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static Rect OfPoints(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        foreach (var point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        var max = Vector2.Max(a.Max, b.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static Rect Grow(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);
}
