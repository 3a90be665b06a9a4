using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// Draws in a node's own units: points go through the node's world position and scale, lengths
/// (radii, thicknesses, font sizes) through the mean of its scale, and every colour's alpha is
/// multiplied by the node's <see cref="Node.WorldAlpha"/>. Handy for art drawn in code.
/// </summary>
public readonly struct LocalCanvas
{
    private readonly Vector2 origin;
    private readonly Vector2 scale;
    private readonly float alpha;

    public LocalCanvas(ICanvas canvas, Node node)
    {
        Canvas = canvas;
        origin = node.WorldPosition;
        scale = node.WorldScale;
        alpha = node.WorldAlpha;
    }

    public ICanvas Canvas { get; }

    public Vector2 ToCanvas(Vector2 local) => origin + local * scale;

    public float Length(float local) => local * (MathF.Abs(scale.X) + MathF.Abs(scale.Y)) / 2;

    public Color Fade(Color color) => color with { A = color.A * alpha };

    public Rect ToCanvas(Rect local) => Rect.FromCenter(ToCanvas(local.Center), local.Size * scale);

    public void DrawImage(string path, Vector2 centre, Vector2 size, Color tint, float rotationDegrees = 0) =>
        Canvas.DrawImage(path, ToCanvas(centre), size * Vector2.Abs(scale), rotationDegrees, Fade(tint));

    public void FillRectangle(Rect rect, Color color, float cornerRadius = 0) =>
        Canvas.FillRectangle(ToCanvas(rect), Fade(color), Length(cornerRadius));

    public void StrokeRectangle(Rect rect, float thickness, Color color, float cornerRadius = 0) =>
        Canvas.StrokeRectangle(ToCanvas(rect), Length(thickness), Fade(color), Length(cornerRadius));

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        Canvas.FillCircle(ToCanvas(centre), Length(radius), Fade(color));

    public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startDegrees = 0, float endDegrees = 360) =>
        Canvas.DrawRing(ToCanvas(centre), Length(innerRadius), Length(outerRadius), Fade(color), startDegrees, endDegrees);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Canvas.DrawLine(ToCanvas(from), ToCanvas(to), Length(thickness), Fade(color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        Span<Vector2> mapped = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) mapped[i] = ToCanvas(points[i]);
        Canvas.FillPolygon(mapped, Fade(color));
    }

    /// <summary>One line of text whose box's upper left corner is at <paramref name="topLeft"/>.</summary>
    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) =>
        Canvas.DrawText(text, ToCanvas(topLeft), Length(fontSize), Fade(color));
}
