using Xiangqi.Desktop.Audio;
using Xiangqi.Desktop.Bench;
using Xiangqi.Desktop.Demo;
using Xiangqi.Desktop.Game;
using Xiangqi.Desktop.Host;
using Xiangqi.Desktop.Input;
using Xiangqi.Desktop.Rendering;
using Xiangqi.Desktop.Startup;
using Xiangqi.Desktop.Window;
using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Desktop;

/// <summary>One run of the game in its window: what it needs is made, the frames run, all is freed.</summary>
public static class DesktopRun
{
    public const string FontFile = "fonts/XiangqiKai-Regular.ttf";

    public static int Start(DesktopOptions options, string dataDirectory)
    {
        var assets = AssetFolder.Locate();
        if (assets is null)
        {
            assets = Path.Combine(AppContext.BaseDirectory, "assets");
            PlatformLog.Write("The assets folder was not found next to the program or above it; pictures, sounds and the font will be missing.");
        }
        var fontPath = Path.Combine(assets, FontFile);

        // Declared first, so closed last: textures and sounds are freed while the window still exists.
        using var window = OpenWithSoundAndFont(options, assets, fontPath, out var soundOpening, out var fontReading);
        if (window is null) return DesktopProgram.ExitFailure;
        var meter = options.BenchWindow is { } benchScreen ? new WindowBenchMeter(benchScreen) : null;
        if (meter is not null && options.BenchWindow == "empty") return EmptyWindowLoop.Run(window, options.EndAfterSeconds ?? 10, meter);

        var display = new DesktopDisplay();
        var pointer = new MousePointer();
        var pictureFiles = new AssetFolderPictureSizes(assets);
        var loop = new GameLoop(new PlatformServices(display, pointer, new SeededRandom(Environment.TickCount), pictureFiles) { Keys = new RaylibKeys(), Drops = new RaylibFileDrops(), Clipboard = new RaylibClipboard() });
        using var audio = soundOpening!.Result;
        using var fonts = fontReading!.Result;
        using var pictures = new PictureFileTextures(pictureFiles);
        if (fonts.HasBundledFont) PlatformLog.Write($"Font {fontPath}");
        WindowIcon.Apply(assets, fonts.FontData);

        // The player's store; the game's record keeper reads it and flushes after each change.
        var store = KeyValueStore.Open(dataDirectory);
        PlatformLog.Write($"Store {store.FilePath ?? "kept in memory only"}");

        display.Update();
        var context = GameContext.Of(loop.Services);
        context.ScreenSize = () => display.ScreenSize;
        if (!options.Demo)
        {
            display.LockAspect();
            context.LayoutScreen = () => display.LayoutScreen;
        }
        var stats = options.FrameStats ? new FrameStats() : null;
        var game = options.Demo ? null : new DesktopSession(loop.Root, store, audio, options, dataDirectory, stats);
        var demoHost = game is null ? ShowDemo(loop) : null;
        if (game is not null && !fonts.HasBundledFont) WindowNote.Show(loop.Root, WindowNote.FontMissingText, () => true);
        if (game is not null) WindowNote.ShowFor(loop.Root, store, () => loop.Time.Time);
        var openList = options.BenchWindow == "opponents" ? new OpenOpponentList(loop.Root) : null;

        using var canvas = new RaylibCanvas(fonts, pictures);
        var frames = new FrameLoop(window, display, pointer, loop, fonts, canvas)
        {
            // The canvas follows the window's shape before the pointer is read, so a click lands where it is drawn.
            BeforeFrame = options.Demo ? null : () =>
            {
                game?.FollowShape(display);
                loop.Root.CanvasWidth = ObjtUtils.getCanvastScreenWidth;
            },
            AfterFrame = deltaTime =>
            {
                if (game is not null) return; // the game's session runs at the end of the loop's frame
                demoHost!.Update();
                audio.Update(deltaTime); // in the game the sound manager feeds the audio itself
            },
            BetweenFrames = () =>
            {
                game?.BetweenFrames(display.DrawingArea);
                openList?.Update();
            },
            Meter = meter,
            Finished = () => game?.AutoplayFinished == true,
            Stats = stats,
            ScreenshotFolder = dataDirectory,
        };
        try
        {
            return frames.Run(options.EndAfterSeconds, options.ScreenshotFile);
        }
        finally
        {
            store.Flush(); // as an engine saves its preferences when the game quits
            if (stats is not null) PlatformLog.Write(stats.Describe());
            if (meter is not null) Console.WriteLine(meter.Describe());
            game?.Dispose();
        }
    }

    /// <summary>
    /// Opens the window while the sound device and the font file are made ready beside it (neither
    /// needs the window; the sound device alone can take a tenth of a second). Null when no window can
    /// be opened, and then nothing else was started; nothing is started beside a bare bench window.
    /// </summary>
    private static DesktopWindow? OpenWithSoundAndFont(DesktopOptions options, string assets, string fontPath,
        out Task<IAudioOutput>? soundOpening, out Task<FontAtlasCache>? fontReading)
    {
        soundOpening = null;
        fontReading = null;
        // One look at the display (a connection costs tens of milliseconds), held until the window is open.
        using var probe = DisplayProbe.Check(out var problem);
        if (problem is not null || options.BenchWindow == "empty") return DesktopWindow.Open(options.WindowSize, problem);
        soundOpening = Task.Run(() => RaylibAudioOutput.CreateOrSilent(assets));
        fontReading = Task.Run(() => new FontAtlasCache(fontPath));
        var window = DesktopWindow.Open(options.WindowSize, problem);
        if (window is not null) return window;
        soundOpening.Result.Dispose();
        return null;
    }

    /// <summary>The platform's demo scene; the host bridge hears the host as in the game.</summary>
    private static DesktopHost ShowDemo(GameLoop loop)
    {
        var host = DesktopHost.Install(HostBridge.onHostMessage);
        DemoScene.Build(loop.Root);
        return host;
    }
}
