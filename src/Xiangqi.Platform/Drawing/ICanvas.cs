using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// What a frame is drawn on. Everything is in canvas units (origin at the canvas centre, y upwards);
/// the backend maps them to pixels. Later calls draw on top of earlier ones.
/// </summary>
public interface ICanvas
{
    /// <summary>A picture from the assets folder (path without extension, e.g. "Sprites/renjiHead/3"),
    /// stretched to <paramref name="size"/> around <paramref name="centre"/>, turned counter-clockwise by
    /// <paramref name="rotationDegrees"/>, multiplied by <paramref name="tint"/>.</summary>
    void DrawImage(string path, Vector2 centre, Vector2 size, float rotationDegrees, Color tint);

    /// <summary>One line of text in the game's font; <paramref name="topLeft"/> is the upper left corner of the line box.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Color color);

    /// <summary>Width and height of one line of text in canvas units.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>
    /// What answers <see cref="MeasureText"/>, and a number that changes whenever its answers may
    /// (new glyphs, another scale): a text laid out under the same pair may keep its lines.
    /// </summary>
    (object Measurer, int Version) MeasureSource => (this, 0);

    void FillRectangle(Rect rect, Color color, float cornerRadius = 0);

    void StrokeRectangle(Rect rect, float thickness, Color color, float cornerRadius = 0);

    void FillCircle(Vector2 centre, float radius, Color color);

    /// <summary>The band between two radii, for all or part of the circle (angles in degrees, counter-clockwise from +x).</summary>
    void DrawRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startDegrees = 0, float endDegrees = 360);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>A filled convex polygon, points in order around it.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    /// <summary>Only what lies inside the rectangle is drawn until the matching <see cref="PopClip"/>; nested clips intersect.</summary>
    void PushClip(Rect rect);

    void PopClip();
}
