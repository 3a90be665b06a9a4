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
/// The frames of the window: the pointer, the game's frame (which hands the keys to the window's
/// own handler first: F11 and F12), then drawing (or not, when nothing changed). Frames are paced to the display's frame rate, with the input polled while they wait.
/// The window stays hidden through the first frame, which does the costly first-time work.
/// A timed run ends itself, after saving its screenshot.
/// </summary>
public sealed class FrameLoop(
    DesktopWindow window, DesktopDisplay display, MousePointer pointer, GameLoop loop, FontAtlasCache fonts, RaylibCanvas canvas)
{
    /// <summary>A frame longer than this (a dragged window, a long search) advances game time by this much only.</summary>
    private const float MaxFrameSeconds = 0.1f;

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

    /// <summary>The window bench's measures, when one runs.</summary>
    public Bench.WindowBenchMeter? Meter { get; init; }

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
        var pump = new InputPump(pointer);
        var pacer = new FramePacer(pump);
        using var exposures = Exposures.Listen();
        var drawer = new FrameDrawer(loop, canvas, pump) { Exposures = exposures };
        loop.Busy = canvas.Busy = pump.PollIfDue; // a long frame still polls the input
        bool fullscreenAsked = false, snapshotAsked = false;
        void WindowKeys(IKeyInput keys)
        {
            fullscreenAsked |= keys.WasPressed(Key.F11);
            snapshotAsked |= ScreenshotFolder is not null && keys.WasPressed(Key.F12);
        }
        loop.KeyHandlers.Insert(0, WindowKeys);
        Action? frameDrawn = Stats is null ? null : Stats.EndFrame; // made once: a frame makes no garbage
        while (!window.CloseRequested && !stop.Requested)
        {
            var frameLength = pacer.NextFrame(display.TargetFrameRate);
            Stats?.BeginFrame();
            // F11 of the last frame: the window changes before this frame measures it.
            if (fullscreenAsked) window.ToggleFullscreen();
            fullscreenAsked = false;

            display.Update();
            BeforeFrame?.Invoke();
            pointer.Sample(new Vector2(display.DrawingArea.X, display.DrawingArea.Y));
            var deltaTime = Math.Clamp(frameLength, 0, MaxFrameSeconds);
            var gameStarted = System.Diagnostics.Stopwatch.GetTimestamp();
            loop.Frame(deltaTime);
            AfterFrame?.Invoke(deltaTime);
            var gameMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(gameStarted).TotalMilliseconds;

            canvas.Place(display.DrawingArea, loop.Root.CanvasWidth);
            frames++;
            // At least two frames, so that what is saved is a settled picture.
            var ending = (endAfterSeconds is { } seconds && Raylib.GetTime() - startTime >= seconds || Finished?.Invoke() == true) && frames >= 2;
            var snapshot = snapshotAsked;
            snapshotAsked = false;
            var saved = true;
            if (drawer.Draw(display.DrawingArea, mustDraw: ending || snapshot || frames == 2, drawn: frameDrawn))
            {
                saved = !ending || screenshotFile is null || Screenshot.Save(screenshotFile);
                if (snapshot) Screenshot.Save(NextFreeName(ScreenshotFolder!, ref snapshots));
                drawer.Show();
            }
            if (frames == 1) PlatformLog.Write($"First frame: the game's frame {gameMilliseconds:F0} ms, font atlases {fonts.AtlasesBuilt} in {fonts.BuildMilliseconds:F0} ms, static pictures {canvas.StaticPicturesMade}");
            fonts.EndFrame();
            if (window.Hidden)
            {
                // The first frame (the scene's layout, first-time code, the first pictures) was made
                // hidden; the next one, drawn from what it left, is the first the player sees.
                window.Show();
                Meter?.Shown();
            }
            Meter?.Frame(drawer.Drawn);
            BetweenFrames?.Invoke();

            if (ending)
            {
                PlatformLog.Write($"Frames: {frames}, drawn {drawer.Drawn}; font atlases built: {fonts.AtlasesBuilt}; static pictures made: {canvas.StaticPicturesMade}");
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
