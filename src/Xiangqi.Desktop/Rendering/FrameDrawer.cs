using Raylib_cs;
using Xiangqi.Desktop.Window;
using Xiangqi.Desktop.Input;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Hosting;
using Color = Raylib_cs.Color;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Draws a frame, or keeps the last picture on screen when the frame's drawing is the same as the
/// one shown (a screen at rest): then the frame only polls the input. A frame is still drawn when
/// the window's picture was lost (uncovered, restored: <see cref="Exposures"/>).
/// </summary>
public sealed class FrameDrawer(GameLoop loop, RaylibCanvas canvas, InputPump pump)
{
    /// <summary>Colour of the bars beside a letterboxed drawing area.</summary>
    private static readonly Color BarColor = new(24, 18, 14, 255);

    /// <summary>What tells that the window's picture was lost; without it a frame at rest is drawn every half second.</summary>
    public Exposures? Exposures { get; set; }

    private FrameCommands? shown;
    private PixelRectKey shownPlace;
    private double shownAt = double.NegativeInfinity;

    private readonly record struct PixelRectKey(float X, float Y, float Width, float Height, int WindowWidth, int WindowHeight);

    /// <summary>Frames drawn since the start (the others kept the picture).</summary>
    public long Drawn { get; private set; }

    /// <summary>
    /// Walks the scene and draws the frame unless it would look like the shown one and
    /// <paramref name="mustDraw"/> is off. True when a new picture was drawn: it goes on screen with
    /// <see cref="Show"/> (screenshots read it before). <paramref name="drawn"/> ends the measured work.
    /// </summary>
    public bool Draw(PixelRect drawingArea, bool mustDraw, Action? drawn)
    {
        pump.KeysRead(); // the frame has read its keys by now; later polls may bring new ones
        var frame = FrameWalk.Record(loop, canvas);
        var place = new PixelRectKey(drawingArea.X, drawingArea.Y, drawingArea.Width, drawingArea.Height, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var now = Raylib.GetTime();
        var lost = Exposures is { } exposures ? exposures.PictureLost() || now - shownAt >= (exposures.RefreshSeconds ?? double.PositiveInfinity) : now - shownAt >= 0.5;
        if (!mustDraw && !lost && !canvas.PicturesUnsettled && place == shownPlace && frame.SameAs(shown))
        {
            drawn?.Invoke();
            canvas.Rest();
            pump.Poll();
            return false;
        }
        Raylib.BeginDrawing();
        if (!canvas.PaintsWholeWindow(frame)) Raylib.ClearBackground(BarColor);
        canvas.BeginFrame();
        canvas.DrawFrame(frame);
        canvas.EndFrame();
        Rlgl.DrawRenderBatchActive(); // the frame's drawing is handed over before the clock stops
        drawn?.Invoke();
        (shown, shownPlace, shownAt) = (frame, place, now);
        Drawn++;
        return true;
    }

    /// <summary>Puts the picture <see cref="Draw"/> made on screen.</summary>
    public void Show()
    {
        // Without raylib's end of drawing, whose poll would clear a key press the next frame has not read yet.
        Raylib.SwapScreenBuffer();
        pump.Poll();
    }
}
