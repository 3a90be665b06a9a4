using System.Numerics;
using Raylib_cs;
using Xiangqi.Desktop.Audio;
using Xiangqi.Desktop.Demo;
using Xiangqi.Desktop.Host;
using Xiangqi.Desktop.Input;
using Xiangqi.Desktop.Rendering;
using Xiangqi.Desktop.Startup;
using Xiangqi.Desktop.Window;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop;

/// <summary>One run of the game in its window: set-up, the frame loop, the timed end of a screenshot run.</summary>
public static class DesktopRun
{
    public const string FontFile = "fonts/XiangqiKai-Regular.ttf";

    /// <summary>A frame longer than this (a dragged window, a long search) advances game time by this much only.</summary>
    private const float MaxFrameSeconds = 0.1f;

    /// <summary>Colour of the bars beside a letterboxed drawing area.</summary>
    private static readonly Color BarColor = new(24, 18, 14, 255);

    public static int Start(DesktopOptions options, string dataDirectory)
    {
        var assets = AssetFolder.Locate();
        if (assets is null)
        {
            assets = Path.Combine(AppContext.BaseDirectory, "assets");
            PlatformLog.Write($"The assets folder was not found next to the program or above it; pictures, sounds and the font will be missing.");
        }
        var fontPath = Path.Combine(assets, FontFile);

        using var window = DesktopWindow.Open(options.WindowSize, fontPath);
        if (window is null) return DesktopProgram.ExitFailure;

        var display = new DesktopDisplay();
        var pointer = new MousePointer();
        var pictureFiles = new AssetFolderPictures(assets);
        var services = new PlatformServices(display, pointer, new SeededRandom(Environment.TickCount), pictureFiles);
        var loop = new GameLoop(services);
        using var audio = RaylibAudioOutput.CreateOrSilent(assets);
        using var fonts = new FontAtlasCache(fontPath);
        using var pictures = new PictureCache(pictureFiles);
        var canvas = new RaylibCanvas(fonts, pictures);
        if (fonts.HasBundledFont) PlatformLog.Write($"Font {fontPath}");

        display.Update();
        ObjtUtils.screenSize = () => display.ScreenSize;
        // Until the scene's game controller exists, host messages go to a controller of their own.
        var controller = new DB();
        var host = DesktopHost.Install(controller.onHostMessage);
        // The game's screens are not in the scene yet, so every start shows the demo; once they are,
        // only --demo will (the window test asks for it).
        DemoScene.Build(loop.Root);

        var endAt = options.EndAfterSeconds;
        var startTime = Raylib.GetTime();
        var frames = 0L;
        while (!window.CloseRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.ToggleFullscreen();
            display.Update();
            pointer.Sample(new Vector2(display.DrawingArea.X, display.DrawingArea.Y));
            var deltaTime = Math.Clamp(Raylib.GetFrameTime(), 0, MaxFrameSeconds);
            loop.Frame(deltaTime);
            host.Update();
            audio.Update(deltaTime);

            Raylib.BeginDrawing();
            Raylib.ClearBackground(BarColor);
            canvas.BeginFrame(display.DrawingArea, loop.Root.CanvasWidth);
            loop.Draw(canvas);
            canvas.EndFrame();
            frames++;
            // At least two frames, so that what is saved is a settled picture.
            var ending = endAt is { } seconds && Raylib.GetTime() - startTime >= seconds && frames >= 2;
            var saved = !ending || options.ScreenshotFile is not { } file || Screenshot.Save(file);
            Raylib.EndDrawing();
            fonts.ReleaseRetired();
            if (ending) return saved ? DesktopProgram.ExitOk : DesktopProgram.ExitFailure;
        }
        return DesktopProgram.ExitOk;
    }
}
