using System.Numerics;
using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Window;

/// <summary>The game's native window: upright and resizable.</summary>
public sealed class DesktopWindow : IDisposable
{
    public static string Title => Lang.T("app.title");

    /// <summary>
    /// The window's class and the executable's name, ASCII so launchers and docks match the window
    /// to its .desktop entry. X11 takes the class from the title the window is created with, so it
    /// is created under this name and given its title in the language in use at once (still hidden).
    /// </summary>
    public const string ClassName = "xiangqi";
    private const int MinWidth = 240;
    private const int MinHeight = 360;

    private readonly (int Width, int Height)? askedSize;
    private DesktopWindow((int Width, int Height)? askedSize) => this.askedSize = askedSize;

    /// <summary>True until <see cref="Show"/>: the first frame is made while nobody sees the window.</summary>
    public bool Hidden { get; private set; } = true;

    /// <summary>
    /// Opens the window, hidden, at <paramref name="size"/>, or, when none is given, at a size that fits
    /// the monitor. Null (with a log line) when no window can be opened, e.g. without a display.
    /// <paramref name="displayProblem"/> is what the caller's <see cref="DisplayProbe"/> found; the
    /// caller keeps the probe open until this returns.
    /// </summary>
    public static DesktopWindow? Open((int Width, int Height)? size, string? displayProblem)
    {
        if (displayProblem is not null)
        {
            PlatformLog.Write($"No window can be opened: {displayProblem}.");
            return null;
        }
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Hidden until its first frame is ready, so it neither jumps on screen nor shows empty.
            // No multisampling: it costs a software renderer more than the rest of a frame; static art
            // is drawn at twice the resolution and filtered down, which smooths its edges as well.
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
            var initial = size ?? (540, 1170);
            Raylib.InitWindow(initial.Width, initial.Height, ClassName);
            Raylib.SetWindowTitle(Title);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            PlatformLog.Write($"The graphics library could not be loaded ({e.Message}).");
            return null;
        }
        if (!Raylib.IsWindowReady())
        {
            PlatformLog.Write("No window could be opened; see the graphics library's warnings above.");
            return null;
        }
        if (size is null) FitToMonitor();
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape must not end a game by accident
        RaylibFileWrites.Refuse(); // raylib's own F12 capture would litter the working directory
        Raylib.SetTargetFPS(0); // the frame loop paces itself, polling the input while it waits
        return new DesktopWindow(size);
    }

    /// <summary>Puts the window on screen (once; later calls do nothing).</summary>
    public void Show()
    {
        if (!Hidden) return;
        Hidden = false;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (askedSize is { } asked) KeepAskedSize(asked);
    }

    /// <summary>
    /// The size asked for on the command line is the size given: a window that comes up another
    /// size (the window system adjusting it while it was shown) is set back once, with a log line.
    /// </summary>
    private static void KeepAskedSize((int Width, int Height) asked)
    {
        Raylib.PollInputEvents();
        var given = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (given == asked) return;
        PlatformLog.Write($"The window came up {given.Item1}x{given.Item2} instead of {asked.Width}x{asked.Height}; set back to the size asked for.");
        Raylib.SetWindowSize(asked.Width, asked.Height);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Fills the monitor without changing its video mode, and back.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (width, height) = WindowLayout.DefaultWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        var free = new Vector2(Raylib.GetMonitorWidth(monitor) - width, Raylib.GetMonitorHeight(monitor) - height);
        Raylib.SetWindowPosition((int)(origin.X + Math.Max(0, free.X / 2)), (int)(origin.Y + Math.Max(0, free.Y / 2)));
    }

    public void Dispose() => Raylib.CloseWindow();
}
