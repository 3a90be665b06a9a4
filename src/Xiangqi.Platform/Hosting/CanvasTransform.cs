using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Platform.Hosting;

/// <summary>
/// Maps canvas units to screen pixels. The canvas is exactly <see cref="CanvasWidth"/> units wide
/// and as tall as the screen's aspect makes it; its origin is the screen centre with y upwards,
/// and one unit is the same number of pixels both ways.
/// </summary>
public readonly record struct CanvasTransform(Vector2 ScreenSize, float CanvasWidth)
{
    public float PixelsPerUnit => ScreenSize.X / CanvasWidth;

    public float CanvasHeight => CanvasWidth / ScreenSize.X * ScreenSize.Y;

    public Vector2 ToCanvas(Vector2 pixel) =>
        new((pixel.X - ScreenSize.X / 2) / PixelsPerUnit, (ScreenSize.Y / 2 - pixel.Y) / PixelsPerUnit);

    public Vector2 ToScreen(Vector2 canvasPoint) =>
        new(ScreenSize.X / 2 + canvasPoint.X * PixelsPerUnit, ScreenSize.Y / 2 - canvasPoint.Y * PixelsPerUnit);

    /// <summary>The rectangle's corners in pixels: upper left corner and size, as screen libraries take them.</summary>
    public (Vector2 TopLeft, Vector2 Size) ToScreen(Rect rect) =>
        (ToScreen(new Vector2(rect.X, rect.Top)), rect.Size * PixelsPerUnit);
}
