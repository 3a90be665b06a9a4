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
public sealed class RaylibCanvas : ICanvas, IDisposable
{
    private readonly FontAtlasCache fonts;
    private readonly PictureFileTextures pictures;
    private readonly StaticArtTextures statics = new();
    private readonly TextMeasures measures;
    private Stack<PixelRect> clips = new();
    private PixelRect viewport;
    private CanvasTransform transform = new(new Vector2(1080, 1920), 1080);
    private bool reportedUnbalancedClip;
    private Target target;

    /// <summary>The blend mode of the drawing so far (pictures change it).</summary>
    internal Blending Blending { get; } = new();

    /// <summary>Where drawing lands: the window, or a picture of static art (with its pixel origin on the window and its size).</summary>
    internal readonly record struct Target(bool IntoPicture, PixelRect Area, PixelRect Viewport, CanvasTransform Transform, Vector2 Origin);

    public RaylibCanvas(FontAtlasCache fonts, PictureFileTextures pictures)
    {
        this.fonts = fonts;
        measures = new TextMeasures(fonts);
        this.pictures = pictures;
    }

    /// <summary>Pictures kept for static art, and how many were drawn anew since the start.</summary>
    public int StaticPicturesMade => statics.Made;

    /// <inheritdoc cref="StaticArtTextures.Unsettled"/>
    public bool PicturesUnsettled => statics.Unsettled;

    /// <summary>A frame kept the last picture on screen: pictures unused for a while are freed all the same.</summary>
    public void Rest() => statics.Rest();

    /// <summary>
    /// Sets where the next frame goes: into <paramref name="drawingArea"/> (window pixels), with
    /// the canvas of <paramref name="canvasWidth"/> units across it.
    /// </summary>
    public void Place(PixelRect drawingArea, float canvasWidth)
    {
        viewport = drawingArea;
        transform = new CanvasTransform(new Vector2(drawingArea.Width, drawingArea.Height), canvasWidth > 0 ? canvasWidth : 1080);
        target = new Target(false, new PixelRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), viewport, transform, Vector2.Zero);
    }

    /// <summary>Where the frame goes on the window (static pictures are placed by it).</summary>
    internal Target Window => saved?.Target ?? target;

    /// <summary>
    /// Draws a frame the draw walk recorded: its texts learned first, static art from its pictures.
    /// What a later opaque backdrop hides entirely (the game's table behind the home screen) is not
    /// drawn, so its pictures are neither made nor kept while it cannot be seen.
    /// </summary>
    public void DrawFrame(FrameCommands frame)
    {
        LearnTexts(frame.Commands);
        var layered = frame.Layered;
        var first = Occlusion.FirstShown(layered, CanvasArea);
        statics.MakeMissing(this, layered, first);
        for (var i = first; i < layered.Count; i++)
        {
            var command = layered[i];
            Draw(command);
            Busy?.Invoke();
        }
        statics.EndFrame();
    }

    /// <summary>
    /// True when the frame paints every pixel of the window itself: its drawing area fills the
    /// window (no bars) and an opaque backdrop covers the canvas, so clearing the window first is wasted.
    /// </summary>
    public bool PaintsWholeWindow(FrameCommands frame) =>
        viewport is { X: 0, Y: 0 } && viewport.Width >= Raylib.GetScreenWidth() && viewport.Height >= Raylib.GetScreenHeight()
        && Occlusion.LastCovering(frame.Layered, CanvasArea) >= 0;

    /// <summary>The canvas in its own units, centred on its origin, as the window shows it now.</summary>
    internal Rect CanvasArea => Rect.FromCenter(System.Numerics.Vector2.Zero, new System.Numerics.Vector2(transform.CanvasWidth, transform.CanvasHeight));

    /// <summary>Called between the frame's commands (the input is polled there during a long frame).</summary>
    public Action? Busy { get; set; }

    /// <summary>Starts rasterising the atlases of the sizes measured roughly since the last call.</summary>
    internal void RasterizeAhead()
    {
        fonts.RasterizeAhead(aheadSizes);
        aheadSizes.Clear();
    }

    private readonly List<float> aheadSizes = new();

    private void LearnAhead(string text, float pixelSize)
    {
        fonts.Learn(text, pixelSize);
        aheadSizes.Add(pixelSize);
    }

    /// <summary>Notes every text of the frame at its pixel size, so that each new size costs one atlas.</summary>
    public void LearnTexts(IReadOnlyList<DrawCommand> commands)
    {
        foreach (var command in commands)
        {
            if (command is TextCommand text) fonts.Learn(text.Text, Math.Max(1, text.FontSize * Scale));
            else if (command is StaticArtCommand art) LearnTexts(art.Commands);
        }
    }

    internal void Draw(DrawCommand command)
    {
        switch (command)
        {
            case StaticArtCommand art: statics.Draw(this, art); break;
            case StaticLayerCommand layer: statics.Draw(this, layer); break;
            default: CommandPlayer.Play(command, this, Vector2.Zero, 1); break;
        }
    }

    /// <summary>Sends the drawing into a picture (<paramref name="picture"/>'s area is its pixels) until <see cref="EndPicture"/>.</summary>
    internal void BeginPicture(Target picture)
    {
        saved = (target, clips);
        target = picture;
        viewport = picture.Viewport;
        transform = picture.Transform;
        clips = new Stack<PixelRect>();
    }

    internal void EndPicture()
    {
        if (saved is not { } back) return;
        (target, clips) = back;
        viewport = target.Viewport;
        transform = target.Transform;
        saved = null;
    }

    internal bool IntoPicture => target.IntoPicture;

    /// <summary>The window pixel of the current target's upper left corner.</summary>
    internal Vector2 TargetOrigin => target.Origin;

    private (Target Target, Stack<PixelRect> Clips)? saved;

    /// <summary>The scissor of the current clip again (after drawing into a picture).</summary>
    internal void ReapplyClip() => ApplyClip(clips.Count > 0 ? clips.Peek() : target.Area);

    /// <summary>Starts drawing the frame (after the window is cleared): nothing lands outside the drawing area, so the bars stay clear.</summary>
    public void BeginFrame()
    {
        clips.Clear();
        ApplyClip(viewport);
        Blending.Forget();
    }

    public void Dispose() => statics.Dispose();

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
        Blending.ForShapes(target.IntoPicture);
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
        Blending.ForShapes(target.IntoPicture);
        Raylib.DrawTextEx(font, text, position, drawSize, 0, ToRaylib(color));
    }

    /// <summary>True when a text at this top-left corner cannot reach the window (no glyph is wider than twice its size).</summary>
    private bool SurelyOffScreen(string text, Vector2 at, float pixelSize) =>
        at.X > target.Area.Width || at.Y > target.Area.Height || at.Y + 2 * pixelSize < 0
        || at.X + 2 * pixelSize * text.Length < 0;

    public Vector2 MeasureText(string text, float fontSize)
    {
        if (text.Length == 0 || fontSize <= 0) return Vector2.Zero;
        var pixelSize = Math.Max(1, fontSize * Scale);
        // New characters: a rough width in this walk, which is then made again with every atlas up to date
        // (once a walk has met one, all its texts are measured roughly: an atlas is not rebuilt for each).
        if (MeasuredNewCharacters || !fonts.Knows(text, pixelSize))
        {
            LearnAhead(text, pixelSize);
            MeasuredNewCharacters = true;
            roughMeasures++;
            return RoughMeasure(text, fontSize);
        }
        var (font, drawSize) = fonts.For(pixelSize);
        return measures.Measure(font, text, drawSize) / Scale;
    }

    /// <summary>Set when a text was measured roughly since it was last cleared (see <see cref="MeasureText"/>).</summary>
    public bool MeasuredNewCharacters { get; set; }

    private int roughMeasures;

    /// <summary>Measures change with the scale and the atlases, and a rough one is made good later.</summary>
    public (object Measurer, int Version) MeasureSource => (this, HashCode.Combine(Scale, fonts.AtlasesBuilt, roughMeasures));

    private static Vector2 RoughMeasure(string text, float fontSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += rune.Value >= 0x2E80 ? 1f : 0.55f;
        return new Vector2(width * fontSize, fontSize);
    }

    public void FillRectangle(Rect rect, PlatformColor color, float cornerRadius = 0)
    {
        Blending.ForShapes(target.IntoPicture);
        var pixels = ToPixels(rect);
        var rectangle = ToRectangle(pixels);
        var roundness = Roundness(pixels, cornerRadius * Scale);
        if (roundness <= 0) Raylib.DrawRectangleRec(rectangle, ToRaylib(color));
        else Raylib.DrawRectangleRounded(rectangle, roundness, CornerSegments(cornerRadius * Scale), ToRaylib(color));
    }

    public void StrokeRectangle(Rect rect, float thickness, PlatformColor color, float cornerRadius = 0)
    {
        Blending.ForShapes(target.IntoPicture);
        var pixels = ToPixels(rect);
        var rectangle = ToRectangle(pixels);
        var roundness = Roundness(pixels, cornerRadius * Scale);
        var lineWidth = Math.Max(1, thickness * Scale);
        if (roundness <= 0) Raylib.DrawRectangleLinesEx(rectangle, lineWidth, ToRaylib(color));
        else Raylib.DrawRectangleRoundedLinesEx(rectangle, roundness, CornerSegments(cornerRadius * Scale), lineWidth, ToRaylib(color));
    }

    public void FillCircle(Vector2 centre, float radius, PlatformColor color)
    {
        Blending.ForShapes(target.IntoPicture);
        var pixelRadius = radius * Scale;
        if (pixelRadius <= 0) return;
        Raylib.DrawCircleSector(ToPixels(centre), pixelRadius, 0, 360, CircleSegments(pixelRadius, 360), ToRaylib(color));
    }

    public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, PlatformColor color, float startDegrees = 0, float endDegrees = 360)
    {
        Blending.ForShapes(target.IntoPicture);
        var inner = Math.Max(0, innerRadius * Scale);
        var outer = outerRadius * Scale;
        if (outer <= inner) return;
        // Counter-clockwise with y up is clockwise with y down: the arc from a to b becomes -b to -a.
        Raylib.DrawRing(ToPixels(centre), inner, outer, -endDegrees, -startDegrees,
            CircleSegments(outer, Math.Abs(endDegrees - startDegrees)), ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, PlatformColor color)
    {
        Blending.ForShapes(target.IntoPicture);
        Raylib.DrawLineEx(ToPixels(from), ToPixels(to), Math.Max(1, thickness * Scale), ToRaylib(color));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, PlatformColor color)
    {
        Blending.ForShapes(target.IntoPicture);
        if (points.Length < 3) return;
        var pixels = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) pixels[i] = ToPixels(points[i]);
        // raylib culls triangles whose corners do not run counter-clockwise on screen.
        if (Polygon.SignedArea(pixels) > 0) Array.Reverse(pixels);
        Raylib.DrawTriangleFan(pixels, pixels.Length, ToRaylib(color));
    }

    public void PushClip(Rect rect)
    {
        var outer = clips.Count > 0 ? clips.Peek() : target.IntoPicture ? target.Area : viewport;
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
        ApplyClip(clips.Count > 0 ? clips.Peek() : target.IntoPicture ? target.Area : viewport);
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
