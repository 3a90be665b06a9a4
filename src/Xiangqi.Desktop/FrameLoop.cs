using System.Numerics;
using Raylib_cs;
using Xiangqi.Desktop.Game;
using Xiangqi.Desktop.Input;
using Xiangqi.Desktop.Rendering;
using Xiangqi.Desktop.Startup;
using Xiangqi.Desktop.Window;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop;

/// <summary>
/// The frames of the window: keys and pointer, the game's frame, then drawing. raylib paces it
/// to the target frame rate. A timed run ends itself, after saving its screenshot.
/// </summary>
public sealed class FrameLoop(
    DesktopWindow window, DesktopDisplay display, MousePointer pointer, GameLoop loop, FontAtlasCache fonts, RaylibCanvas canvas)
{
    /// <summary>A frame longer than this (a dragged window, a long search) advances game time by this much only.</summary>
    private const float MaxFrameSeconds = 0.1f;

    /// <summary>Colour of the bars beside a letterboxed drawing area.</summary>
    private static readonly Color BarColor = new(24, 18, 14, 255);

    private readonly TextCollectingCanvas textCollector = new(fonts);

    /// <summary>Runs once the window's drawing area is known, before the pointer and the game's frame.</summary>
    public Action? BeforeFrame { get; init; }

    /// <summary>Runs after the game's frame, before drawing, with the frame's length (the demo's host and audio).</summary>
    public Action<float>? AfterFrame { get; init; }

    /// <summary>Runs once the frame is shown, outside the measured work (automation: the ui map, the automatic player).</summary>
    public Action? BetweenFrames { get; init; }

    /// <summary>Ends the run, like closing the window, once it returns true (an automatic player that is done).</summary>
    public Func<bool>? Finished { get; init; }

    /// <summary>Measures each frame's work when set.</summary>
    public FrameStats? Stats { get; init; }

    /// <summary>Where F12 saves its screenshots; F12 does nothing without it.</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>
    /// Runs until the window is closed (or a stop is requested), or for <paramref name="endAfterSeconds"/>;
    /// returns the exit code.
    /// </summary>
    public int Run(double? endAfterSeconds, string? screenshotFile)
    {
        using var stop = new StopRequest();
        var startTime = Raylib.GetTime();
        var frames = 0L;
        var snapshots = 0;
        while (!window.CloseRequested && !stop.Requested)
        {
            Stats?.BeginFrame();
            if (loop.Services.Keys.WasPressed(Key.F11)) window.ToggleFullscreen();

            display.Update();
            BeforeFrame?.Invoke();
            pointer.Sample(new Vector2(display.DrawingArea.X, display.DrawingArea.Y));
            var deltaTime = Math.Clamp(Raylib.GetFrameTime(), 0, MaxFrameSeconds);
            loop.Frame(deltaTime);
            AfterFrame?.Invoke(deltaTime);

            canvas.Place(display.DrawingArea, loop.Root.CanvasWidth);
            textCollector.PixelsPerUnit = canvas.Scale;
            loop.Draw(textCollector); // every new character first, then one atlas rebuild per size
            Raylib.BeginDrawing();
            Raylib.ClearBackground(BarColor);
            canvas.BeginFrame();
            loop.Draw(canvas);
            canvas.EndFrame();
            if (Stats is not null)
            {
                Rlgl.DrawRenderBatchActive(); // the frame's drawing is handed over before the clock stops
                Stats.EndFrame();
            }
            frames++;
            // At least two frames, so that what is saved is a settled picture.
            var ending = (endAfterSeconds is { } seconds && Raylib.GetTime() - startTime >= seconds || Finished?.Invoke() == true) && frames >= 2;
            var saved = !ending || screenshotFile is null || Screenshot.Save(screenshotFile);
            if (ScreenshotFolder is not null && loop.Services.Keys.WasPressed(Key.F12))
                Screenshot.Save(NextFreeName(ScreenshotFolder, ref snapshots));
            Raylib.EndDrawing();
            fonts.EndFrame();
            BetweenFrames?.Invoke();

            if (ending)
            {
                PlatformLog.Write($"Frames drawn: {frames}; font atlases built: {fonts.AtlasesBuilt}");
                return saved ? DesktopProgram.ExitOk : DesktopProgram.ExitFailure;
            }
        }
        if (screenshotFile is null) return DesktopProgram.ExitOk;
        PlatformLog.Write($"The window closed before the screenshot {screenshotFile} was taken.");
        return DesktopProgram.ExitFailure;
    }

    /// <summary>screenshot-001.png, -002 …: the first name not taken, so earlier runs' pictures are kept.</summary>
    private static string NextFreeName(string folder, ref int number)
    {
        string path;
        do path = Path.Combine(folder, $"screenshot-{++number:D3}.png");
        while (File.Exists(path));
        return path;
    }
}
