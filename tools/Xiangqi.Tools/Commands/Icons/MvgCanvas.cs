using System.Globalization;
using System.Numerics;
using System.Text;
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Tools.Icons;

/// <summary>
/// A canvas that writes what the game's art draws as ImageMagick's vector language (MVG), so a
/// piece of the game can be painted at any size without a window. Canvas units are y upwards around
/// the picture's centre; <paramref name="unitsAcross"/> of them span the <paramref name="pixels"/>.
/// Pictures and clips are not needed by the art it paints and are refused.
/// </summary>
public sealed class MvgCanvas(int pixels, float unitsAcross, string fontFile) : ICanvas
{
    private readonly StringBuilder mvg = new($"viewbox 0 0 {pixels} {pixels}\n");
    private readonly float unit = pixels / unitsAcross;
    private readonly float ascent = FontMetrics.AscentShare(fontFile);

    public override string ToString() => mvg.ToString();

    public Vector2 MeasureText(string text, float fontSize) => new(fontSize * text.EnumerateRunes().Count(), fontSize);

    /// <summary>Glyphs as the window draws them: the line's box from its top, the baseline at the font's ascent.</summary>
    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        var (x, top) = Pixel(topLeft);
        var size = fontSize * unit;
        Shape(Fill(color) + $"font '{fontFile}' font-size {F(size)} text-anchor start",
            $"text {F(x)},{F(top + size * ascent)} '{text.Replace("'", "\\'")}'");
    }

    public void FillCircle(Vector2 centre, float radius, Color color)
    {
        var (x, y) = Pixel(centre);
        Shape(Fill(color), $"circle {F(x)},{F(y)} {F(x + radius * unit)},{F(y)}");
    }

    /// <summary>A ring, or an arc of it: angles counter-clockwise from the right, as on the canvas.</summary>
    public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startDegrees = 0, float endDegrees = 360)
    {
        var (x, y) = Pixel(centre);
        var middle = (innerRadius + outerRadius) / 2 * unit;
        Shape($"fill none stroke '{Hex(color)}' stroke-opacity {F(color.A)} stroke-width {F((outerRadius - innerRadius) * unit)} stroke-linecap butt",
            $"ellipse {F(x)},{F(y)} {F(middle)},{F(middle)} {F(-endDegrees)},{F(-startDegrees)}");
    }

    public void FillRectangle(Rect rect, Color color, float cornerRadius = 0)
    {
        var (x0, y0) = Pixel(new Vector2(rect.X, rect.Y + rect.Height));
        var (x1, y1) = Pixel(new Vector2(rect.X + rect.Width, rect.Y));
        Shape(Fill(color), $"roundrectangle {F(x0)},{F(y0)} {F(x1)},{F(y1)} {F(cornerRadius * unit)},{F(cornerRadius * unit)}");
    }

    public void StrokeRectangle(Rect rect, float thickness, Color color, float cornerRadius = 0) => Refuse("stroked rectangles");
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Refuse("lines");
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Refuse("polygons");
    public void DrawImage(string path, Vector2 centre, Vector2 size, float rotationDegrees, Color tint) => Refuse("pictures");
    public void PushClip(Rect rect) => Refuse("clips");
    public void PopClip() => Refuse("clips");

    private static void Refuse(string what) => throw new NotSupportedException($"the icon canvas draws no {what}");

    private (float X, float Y) Pixel(Vector2 point) => (pixels / 2f + point.X * unit, pixels / 2f - point.Y * unit);

    /// <summary>Each shape in a context of its own: ImageMagick carries fill and stroke settings over to the next shape otherwise.</summary>
    private void Shape(string settings, string shape) =>
        mvg.Append("push graphic-context\n").Append(settings).Append('\n').Append(shape).Append("\npop graphic-context\n");

    private static string Fill(Color color) => $"stroke none fill '{Hex(color)}' fill-opacity {F(color.A)}";

    private static string Hex(Color c) => $"#{Byte(c.R):X2}{Byte(c.G):X2}{Byte(c.B):X2}";
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
    private static string F(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
