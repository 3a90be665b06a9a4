using System.Numerics;
using Raylib_cs;
using Xiangqi.Desktop.Window;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;
using PlatformColor = Xiangqi.Platform.Drawing.Color;
using RaylibColor = Raylib_cs.Color;

namespace Xiangqi.Desktop.Rendering;

/// <summary>Draws the game's frames with raylib, in canvas units mapped to the window's viewport.</summary>
public sealed class RaylibCanvas : ICanvas
{
    private readonly FontAtlasCache fonts;
    private readonly PictureCache pictures;
    private readonly Stack<PixelRect> clips = new();
    private PixelRect viewport;
    private CanvasTransform transform = new(new Vector2(1080, 1920), 1080);
    private bool reportedUnbalancedClip;

    public RaylibCanvas(FontAtlasCache fonts, PictureCache pictures)
    {
        this.fonts = fonts;
        this.pictures = pictures;
    }

    /// <summary>
    /// Sets where the next frame goes: into <paramref name="drawingArea"/> (window pixels), with
    /// the canvas of <paramref name="canvasWidth"/> units across it.
    /// </summary>
    public void Place(PixelRect drawingArea, float canvasWidth)
    {
        viewport = drawingArea;
        transform = new CanvasTransform(new Vector2(drawingArea.Width, drawingArea.Height), canvasWidth > 0 ? canvasWidth : 1080);
    }

    /// <summary>Starts drawing the frame (after the window is cleared): nothing lands outside the drawing area, so the bars stay clear.</summary>
    public void BeginFrame()
    {
        clips.Clear();
        ApplyClip(viewport);
    }

    public void EndFrame()
    {
        if (clips.Count > 0 && !reportedUnbalancedClip)
        {
            PlatformLog.Write($"A frame ended with {clips.Count} clip(s) still pushed; they were dropped.");
            reportedUnbalancedClip = true;
        }
        clips.Clear();
        Raylib.EndScissorMode();
    }

    /// <summary>Window pixels per canvas unit in the current frame.</summary>
    public float Scale => transform.PixelsPerUnit;

    private Vector2 ToPixels(Vector2 canvasPoint) => new Vector2(viewport.X, viewport.Y) + transform.ToScreen(canvasPoint);

    private PixelRect ToPixels(Rect rect)
    {
        var (topLeft, size) = transform.ToScreen(rect);
        return new PixelRect(viewport.X + topLeft.X, viewport.Y + topLeft.Y, size.X, size.Y);
    }

    public void DrawImage(string path, Vector2 centre, Vector2 size, float rotationDegrees, PlatformColor tint)
    {
        var texture = pictures.Find(path) ?? pictures.Placeholder;
        // A negative size mirrors the picture along that axis.
        var source = new Rectangle(0, 0, size.X < 0 ? -texture.Width : texture.Width, size.Y < 0 ? -texture.Height : texture.Height);
        var pixelSize = Vector2.Abs(size) * Scale;
        var at = ToPixels(centre);
        var destination = new Rectangle(at.X, at.Y, pixelSize.X, pixelSize.Y);
        // Canvas angles turn counter-clockwise with y up; raylib's turn clockwise with y down.
        Raylib.DrawTexturePro(texture, source, destination, pixelSize / 2, -rotationDegrees, ToRaylib(tint));
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, PlatformColor color)
    {
        if (text.Length == 0) return;
        var pixelSize = fontSize * Scale;
        if (pixelSize < 1) return;
        var at = ToPixels(topLeft);
        if (SurelyOffScreen(text, at, pixelSize)) return; // the parked screens: no atlas for what nobody sees
        fonts.Learn(text, pixelSize);
        var (font, drawSize) = fonts.For(pixelSize);
        // Whole pixels: the atlas was rasterised for this size, so its texels land on screen pixels.
        var position = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
        Raylib.DrawTextEx(font, text, position, drawSize, 0, ToRaylib(color));
    }

    /// <summary>True when a text at this top-left corner cannot reach the window (no glyph is wider than twice its size).</summary>
    private static bool SurelyOffScreen(string text, Vector2 at, float pixelSize) =>
        at.X > Raylib.GetScreenWidth() || at.Y > Raylib.GetScreenHeight() || at.Y + 2 * pixelSize < 0
        || at.X + 2 * pixelSize * text.Length < 0;

    public Vector2 MeasureText(string text, float fontSize)
    {
        if (text.Length == 0 || fontSize <= 0) return Vector2.Zero;
        var pixelSize = Math.Max(1, fontSize * Scale);
        fonts.Learn(text, pixelSize);
        var (font, drawSize) = fonts.For(pixelSize);
        return Raylib.MeasureTextEx(font, text, drawSize, 0) / Scale;
    }

    public void FillRectangle(Rect rect, PlatformColor color, float cornerRadius = 0)
    {
        var pixels = ToPixels(rect);
        var rectangle = ToRectangle(pixels);
        var roundness = Roundness(pixels, cornerRadius * Scale);
        if (roundness <= 0) Raylib.DrawRectangleRec(rectangle, ToRaylib(color));
        else Raylib.DrawRectangleRounded(rectangle, roundness, CornerSegments(cornerRadius * Scale), ToRaylib(color));
    }

    public void StrokeRectangle(Rect rect, float thickness, PlatformColor color, float cornerRadius = 0)
    {
        var pixels = ToPixels(rect);
        var rectangle = ToRectangle(pixels);
        var roundness = Roundness(pixels, cornerRadius * Scale);
        var lineWidth = Math.Max(1, thickness * Scale);
        if (roundness <= 0) Raylib.DrawRectangleLinesEx(rectangle, lineWidth, ToRaylib(color));
        else Raylib.DrawRectangleRoundedLinesEx(rectangle, roundness, CornerSegments(cornerRadius * Scale), lineWidth, ToRaylib(color));
    }

    public void FillCircle(Vector2 centre, float radius, PlatformColor color)
    {
        var pixelRadius = radius * Scale;
        if (pixelRadius <= 0) return;
        Raylib.DrawCircleSector(ToPixels(centre), pixelRadius, 0, 360, CircleSegments(pixelRadius, 360), ToRaylib(color));
    }

    public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, PlatformColor color, float startDegrees = 0, float endDegrees = 360)
    {
        var inner = Math.Max(0, innerRadius * Scale);
        var outer = outerRadius * Scale;
        if (outer <= inner) return;
        // Counter-clockwise with y up is clockwise with y down: the arc from a to b becomes -b to -a.
        Raylib.DrawRing(ToPixels(centre), inner, outer, -endDegrees, -startDegrees,
            CircleSegments(outer, Math.Abs(endDegrees - startDegrees)), ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, PlatformColor color) =>
        Raylib.DrawLineEx(ToPixels(from), ToPixels(to), Math.Max(1, thickness * Scale), ToRaylib(color));

    public void FillPolygon(ReadOnlySpan<Vector2> points, PlatformColor color)
    {
        if (points.Length < 3) return;
        var pixels = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) pixels[i] = ToPixels(points[i]);
        // raylib culls triangles whose corners do not run counter-clockwise on screen.
        if (SignedArea(pixels) > 0) Array.Reverse(pixels);
        Raylib.DrawTriangleFan(pixels, pixels.Length, ToRaylib(color));
    }

    public void PushClip(Rect rect)
    {
        var outer = clips.Count > 0 ? clips.Peek() : viewport;
        var inner = Intersect(outer, ToPixels(rect));
        clips.Push(inner);
        ApplyClip(inner);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            PlatformLog.Write("PopClip without a matching PushClip; ignored.");
            return;
        }
        clips.Pop();
        ApplyClip(clips.Count > 0 ? clips.Peek() : viewport);
    }

    private static void ApplyClip(PixelRect rect)
    {
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        var width = (int)MathF.Ceiling(rect.X + rect.Width) - x;
        var height = (int)MathF.Ceiling(rect.Y + rect.Height) - y;
        Raylib.BeginScissorMode(x, y, Math.Max(0, width), Math.Max(0, height));
    }

    private static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        var left = Math.Max(a.X, b.X);
        var top = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static float SignedArea(Vector2[] points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2;
    }

    private static float Roundness(PixelRect rect, float pixelRadius)
    {
        var shorter = Math.Min(rect.Width, rect.Height);
        return shorter <= 0 || pixelRadius <= 0 ? 0 : Math.Clamp(2 * pixelRadius / shorter, 0, 1);
    }

    /// <summary>Segments per corner so that the curve stays smooth at its size on screen.</summary>
    private static int CornerSegments(float pixelRadius) => Math.Clamp((int)(pixelRadius / 2), 4, 64);

    private static int CircleSegments(float pixelRadius, float degrees) =>
        Math.Clamp((int)(pixelRadius * degrees / 360f * 1.5f), 12, 360);

    private static Rectangle ToRectangle(PixelRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public static RaylibColor ToRaylib(PlatformColor color) => new(
        (byte)Math.Clamp(MathF.Round(color.R * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(color.G * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(color.B * 255), 0, 255),
        (byte)Math.Clamp(MathF.Round(color.A * 255), 0, 255));
}
