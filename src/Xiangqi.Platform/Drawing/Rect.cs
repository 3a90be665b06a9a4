using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>An axis-aligned rectangle in canvas units, y upwards: (X, Y) is the lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect FromCenter(Vector2 centre, Vector2 size) =>
        new(centre.X - MathF.Abs(size.X) / 2, centre.Y - MathF.Abs(size.Y) / 2, MathF.Abs(size.X), MathF.Abs(size.Y));

    /// <summary>A rectangle of the given size centred on the origin, as a node's own rectangle.</summary>
    public static Rect Around(Vector2 size) => FromCenter(Vector2.Zero, size);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);
    public float Top => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>This rectangle widened by the amount on every side (narrowed when negative).</summary>
    public Rect Grow(float by) => new(X - by, Y - by, Width + 2 * by, Height + 2 * by);

    public Rect Offset(Vector2 by) => this with { X = X + by.X, Y = Y + by.Y };

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Min(Max, other.Max);
        var size = Vector2.Max(max - min, Vector2.Zero);
        return new Rect(min.X, min.Y, size.X, size.Y);
    }
}
