using System.Runtime.InteropServices;
using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// Tells when the window's picture must be drawn again although nothing in it changed: on X11 the
/// window system's Expose events (a window above it moved away), heard on a connection of our own;
/// everywhere the window coming back from being minimised or hidden. Where the window's contents
/// are kept by a compositor (Windows, macOS, Wayland) that is all it takes. On X11, when the
/// window cannot be found, the picture is drawn again every half second as a fallback.
/// </summary>
public sealed partial class Exposures : IDisposable
{
    private const double FallbackRefreshSeconds = 0.5;
    private const int Expose = 12;
    private const long ExposureMask = 1L << 15;

    private nint display;
    private bool wasHidden;

    private Exposures(nint display) => this.display = display;

    /// <summary>The seconds after which a frame at rest is drawn anyway, or null when exposures are heard.</summary>
    public double? RefreshSeconds { get; private init; }

    /// <summary>Listens to the game's open window (call after it is created).</summary>
    public static Exposures Listen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return new Exposures(0);
        try
        {
            var display = XOpenDisplay(0);
            var window = display == 0 ? 0 : OurWindow(display, XDefaultRootWindow(display), 3);
            if (window != 0)
            {
                XSelectInput(display, window, ExposureMask);
                XFlush(display);
                return new Exposures(display);
            }
            if (display != 0) XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            PlatformLog.Write($"Expose events cannot be heard ({e.Message}).");
        }
        PlatformLog.Write("The window was not found among the X windows; its picture is drawn again every half second.");
        return new Exposures(0) { RefreshSeconds = FallbackRefreshSeconds };
    }

    /// <summary>True when the window's picture was lost since the last call and must be drawn again.</summary>
    public bool PictureLost()
    {
        var lost = false;
        var hidden = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
        if (wasHidden && !hidden) lost = true;
        wasHidden = hidden;
        if (display == 0) return lost;
        Span<nint> xEvent = stackalloc nint[24]; // XEvent is a union of 24 longs; its first int is the type
        while (XPending(display) > 0)
        {
            XNextEvent(display, ref xEvent[0]);
            lost |= (int)xEvent[0] == Expose;
        }
        return lost;
    }

    /// <summary>The top-level window whose _NET_WM_PID is this process, searched a few levels down (window managers wrap windows in frames).</summary>
    private static nint OurWindow(nint display, nint parent, int depth)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
        if (pidAtom == 0 || XQueryTree(display, parent, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (PidOf(display, child, pidAtom) == Environment.ProcessId) return child;
            }
            if (depth > 1)
                for (var i = 0; i < count; i++)
                    if (OurWindow(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), depth - 1) is var found and not 0)
                        return found;
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    private static long PidOf(nint display, nint window, nint pidAtom)
    {
        const nint cardinal = 6; // XA_CARDINAL
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, false, cardinal, out _, out var format, out var items, out _, out var data) != 0)
            return -1;
        try
        {
            return format == 32 && items == 1 ? Marshal.ReadIntPtr(data) : -1;
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    public void Dispose()
    {
        if (display != 0) XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport("libX11.so.6")] private static partial nint XOpenDisplay(nint name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(nint display);
    [LibraryImport("libX11.so.6")] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XFlush(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XFree(nint data);
    [LibraryImport("libX11.so.6")] private static partial int XPending(nint display);
    [LibraryImport("libX11.so.6")] private static partial int XNextEvent(nint display, ref nint xEvent);
    [LibraryImport("libX11.so.6")] private static partial int XSelectInput(nint display, nint window, long mask);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(nint display, nint window, nint property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, nint type, out nint actualType, out int format, out nint items, out nint bytesAfter, out nint data);
}
