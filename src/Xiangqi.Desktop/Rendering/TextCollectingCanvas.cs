using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// A canvas that draws nothing and only teaches the font cache the characters of the texts a
/// frame will draw or measure, at their pixel sizes. Run over the scene before the real frame.
/// </summary>
public sealed class TextCollectingCanvas(FontAtlasCache fonts) : ICanvas
{
    /// <summary>Window pixels per canvas unit, as the frame about to be drawn has them.</summary>
    public float PixelsPerUnit { get; set; } = 1;

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) => fonts.Learn(text, fontSize * PixelsPerUnit);

    /// <summary>A rough size (CJK glyphs one font size wide, others about half): only the characters matter here.</summary>
    public Vector2 MeasureText(string text, float fontSize)
    {
        fonts.Learn(text, Math.Max(1, fontSize * PixelsPerUnit));
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += rune.Value >= 0x2E80 ? 1f : 0.55f;
        return new Vector2(width * fontSize, fontSize);
    }

    public void DrawImage(string path, Vector2 centre, Vector2 size, float rotationDegrees, Color tint) { }
    public void FillRectangle(Rect rect, Color color, float cornerRadius = 0) { }
    public void StrokeRectangle(Rect rect, float thickness, Color color, float cornerRadius = 0) { }
    public void FillCircle(Vector2 centre, float radius, Color color) { }
    public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startDegrees = 0, float endDegrees = 360) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void PushClip(Rect rect) { }
    public void PopClip() { }
}
