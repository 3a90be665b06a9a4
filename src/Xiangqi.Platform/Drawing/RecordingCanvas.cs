/*
 * Appends one command to a single list for every drawing or clip call, so list order is paint
 * order. Unlike FrameRecorder it filters nothing: empty texts, polygons under three points and
 * shapes outside the clip are all kept. The list grows until Clear, so call that between frames to
 * look at one alone.
 */
using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>
/// A canvas that remembers what was drawn, for tests and tools. Text is measured with a simple
/// rule: CJK characters are one font size wide, every other character half of one.
/// </summary>
public sealed class RecordingCanvas : ICanvas
{
    private readonly List<DrawCommand> commands = new();

    /// <summary>
    /// Hands out the live list, not a snapshot: later draws show up in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<DrawCommand> Commands => commands;

    public void Clear() => commands.Clear();

    /// <summary>
    /// Evaluated lazily, so drawing during the enumeration makes it throw.
    /// </summary>
    public IEnumerable<T> Find<T>() where T : DrawCommand => commands.OfType<T>();

    public IEnumerable<string> Texts => commands.OfType<TextCommand>().Select(command => command.Text);

    public void DrawImage(string path, Vector2 centre, Vector2 size, float rotationDegrees, Color tint) =>
        commands.Add(new ImageCommand(path, centre, size, rotationDegrees, tint));

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) =>
        commands.Add(new TextCommand(text, topLeft, fontSize, color));

    public Vector2 MeasureText(string text, float fontSize)
    {
        var width = 0f;
        // At size 20, "車a" is 20 + 10 = 30 wide. A character outside the 16-bit range is two chars
        // and counts twice. FrameRecorder.RoughMeasure follows the same rule.
        foreach (var character in text) width += character >= 0x2E80 ? fontSize : fontSize / 2;
        return new Vector2(width, fontSize);
    }

    public void FillRectangle(Rect rect, Color color, float cornerRadius = 0) =>
        commands.Add(new RectangleCommand(rect, color, cornerRadius, null));

    public void StrokeRectangle(Rect rect, float thickness, Color color, float cornerRadius = 0) =>
        commands.Add(new RectangleCommand(rect, color, cornerRadius, thickness));

    public void FillCircle(Vector2 centre, float radius, Color color) =>
        commands.Add(new CircleCommand(centre, radius, color));

    public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startDegrees = 0, float endDegrees = 360) =>
        commands.Add(new RingCommand(centre, innerRadius, outerRadius, color, startDegrees, endDegrees));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        commands.Add(new LineCommand(from, to, thickness, color));

    /// <summary>
    /// A span can't be stored and may lie on the caller's stack, as in LocalCanvas.FillPolygon,
    /// hence the copy.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) =>
        commands.Add(new PolygonCommand(points.ToArray(), color));

    public void PushClip(Rect rect) => commands.Add(new PushClipCommand(rect));

    public void PopClip() => commands.Add(new PopClipCommand());
}
