/*
 * Replays recorded commands onto a canvas in list order, since later ones paint over earlier ones
 * and a clip applies to what follows it. An offset and an alpha travel down through the calls: a
 * layer passes them on unchanged, while art combines them with its own before its commands are
 * played the same way. Nothing is stored between calls, and a command that matches no case is
 * skipped.
 */
using System.Numerics;

namespace Xiangqi.Platform.Drawing;

/// <summary>Draws recorded commands on a canvas; static art is drawn command by command, moved and faded as recorded.</summary>
public static class CommandPlayer
{
    public static void Play(IReadOnlyList<DrawCommand> commands, ICanvas canvas) => Play(commands, canvas, Vector2.Zero, 1);

    public static void Play(IReadOnlyList<DrawCommand> commands, ICanvas canvas, Vector2 offset, float alpha)
    {
        foreach (var command in commands) Play(command, canvas, offset, alpha);
    }

    public static void Play(DrawCommand command, ICanvas canvas, Vector2 offset, float alpha)
    {
        // Alpha is straight, so fading scales A alone and leaves R, G and B as they are.
        Color Fade(Color color) => alpha == 1 ? color : color with { A = color.A * alpha };
        Rect Move(Rect rect) => offset == Vector2.Zero ? rect : rect with { X = rect.X + offset.X, Y = rect.Y + offset.Y };
        switch (command)
        {
            case StaticLayerCommand layer:
                Play(layer.Parts, canvas, offset, alpha);
                break;
            // Has to stand before the general art case, which matches stretched art too.
            case StaticArtCommand { Stretched: true } stretched:
                stretched.Owner.Draw(canvas); // drawn afresh at its node's present scale
                break;
            case StaticArtCommand art:
                // Offsets add and alphas multiply through nested art: 0.5 inside 0.5 draws at
                // 0.25.
                Play(art.Commands, canvas, offset + art.Offset, alpha * art.Alpha);
                break;
            case ImageCommand image:
                canvas.DrawImage(image.Path, image.Centre + offset, image.Size, image.RotationDegrees, Fade(image.Tint));
                break;
            case TextCommand text:
                canvas.DrawText(text.Text, text.TopLeft + offset, text.FontSize, Fade(text.Color));
                break;
            case RectangleCommand { Thickness: null } fill:
                canvas.FillRectangle(Move(fill.Rect), Fade(fill.Color), fill.CornerRadius);
                break;
            case RectangleCommand stroke:
                // Thickness cannot be null here, because the case above has taken the fills.
                canvas.StrokeRectangle(Move(stroke.Rect), stroke.Thickness!.Value, Fade(stroke.Color), stroke.CornerRadius);
                break;
            case CircleCommand circle:
                canvas.FillCircle(circle.Centre + offset, circle.Radius, Fade(circle.Color));
                break;
            case RingCommand ring:
                canvas.DrawRing(ring.Centre + offset, ring.InnerRadius, ring.OuterRadius, Fade(ring.Color), ring.StartDegrees, ring.EndDegrees);
                break;
            case LineCommand line:
                canvas.DrawLine(line.From + offset, line.To + offset, line.Thickness, Fade(line.Color));
                break;
            case PolygonCommand polygon:
                if (offset == Vector2.Zero) canvas.FillPolygon(polygon.Points, Fade(polygon.Color));
                else
                {
                    // Moves the points in a new array, so the recorded polygon stays unchanged for
                    // the next replay.
                    var moved = new Vector2[polygon.Points.Length];
                    for (var i = 0; i < moved.Length; i++) moved[i] = polygon.Points[i] + offset;
                    canvas.FillPolygon(moved, Fade(polygon.Color));
                }
                break;
            case PushClipCommand push:
                // The clip moves with the content it encloses; the recorded list must hold the
                // matching pop, as nothing here closes an open clip.
                canvas.PushClip(Move(push.Rect));
                break;
            case PopClipCommand:
                canvas.PopClip();
                break;
        }
    }
}
