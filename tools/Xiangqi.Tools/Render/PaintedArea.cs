using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Tools.Render;

/// <summary>
/// How much of the canvas a frame's commands cover, in canvas areas: each shape's own area
/// (a line is its length by its thickness, a disc πr²), the part of it inside the canvas and its
/// clip. A static art counts as the one picture the backend draws for it.
/// </summary>
public static class PaintedArea
{
    public static double Of(IReadOnlyList<DrawCommand> commands, Vector2 canvas)
    {
        var whole = Rect.FromCenter(Vector2.Zero, canvas);
        var clips = new Stack<Rect>();
        var area = 0.0;
        foreach (var command in commands)
        {
            switch (command)
            {
                case PushClipCommand push:
                    clips.Push((clips.Count > 0 ? clips.Peek() : whole).Intersect(push.Rect));
                    continue;
                case PopClipCommand:
                    if (clips.Count > 0) clips.Pop();
                    continue;
            }
            if (CommandBounds.Of(command) is not { } bounds || bounds.Width <= 0 || bounds.Height <= 0) continue;
            var inside = bounds.Intersect(clips.Count > 0 ? clips.Peek() : whole);
            var share = inside.Width * inside.Height / (bounds.Width * bounds.Height);
            area += ShapeArea(command, bounds) * share;
        }
        return area / (canvas.X * canvas.Y);
    }

    private static double ShapeArea(DrawCommand command, Rect bounds) => command switch
    {
        LineCommand line => Vector2.Distance(line.From, line.To) * line.Thickness,
        CircleCommand circle => Math.PI * circle.Radius * circle.Radius,
        RingCommand ring => Math.PI * (ring.OuterRadius * ring.OuterRadius - ring.InnerRadius * ring.InnerRadius)
            * Math.Abs(ring.EndDegrees - ring.StartDegrees) / 360,
        RectangleCommand { Thickness: { } thickness } stroke => 2 * (stroke.Rect.Width + stroke.Rect.Height) * thickness,
        RectangleCommand fill => fill.Rect.Width * fill.Rect.Height,
        PolygonCommand polygon => Math.Abs(Polygon.SignedArea(polygon.Points)),
        TextCommand text => text.FontSize * text.FontSize * text.Text.Length,
        _ => bounds.Width * bounds.Height,
    };
}
