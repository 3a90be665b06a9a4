using System.Runtime.InteropServices;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// Checks on Linux that the X display can be reached before raylib tries: its window set-up
/// crashes the process when the display cannot be opened, instead of failing politely.
/// Keep the probe open until the window exists: an X server with no client left resets itself,
/// and during that moment (right after a lone probe disconnects) it refuses new connections.
/// </summary>
public sealed partial class DisplayProbe : IDisposable
{
    private nint connection;

    private DisplayProbe(nint connection) => this.connection = connection;

    /// <summary>Why no window can be opened, or null; the probe is to be disposed once the window is open.</summary>
    public static DisplayProbe Check(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(0);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                problem = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set";
            return new DisplayProbe(0); // a Wayland session is left to the window library
        }
        try
        {
            var opened = XOpenDisplay(0);
            if (opened == 0) problem = $"the X display {display} cannot be opened";
            return new DisplayProbe(opened);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The window library needs the same X library, so it would fail (and crash) as well.
            problem = $"the X11 library libX11.so.6 cannot be loaded ({e.Message})";
            return new DisplayProbe(0);
        }
    }

    public void Dispose()
    {
        if (connection != 0) _ = XCloseDisplay(connection);
        connection = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
