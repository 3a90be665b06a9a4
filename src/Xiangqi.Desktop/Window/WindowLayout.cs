namespace Xiangqi.Desktop.Window;

/// <summary>A rectangle in window pixels.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public bool Contains(float x, float y) => x >= X && x < X + Width && y >= Y && y < Y + Height;
}

/// <summary>Window sizes and the part of the window the game is drawn in.</summary>
public static class WindowLayout
{
    /// <summary>Height over width of a phone held upright: the window without monitor information.</summary>
    public const float DefaultAspect = 19.5f / 9f;

    /// <summary>The screens are laid out for phones held upright: from a 4:3 tablet to a 9:21 phone.</summary>
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 21f / 9f;

    /// <summary>The widest drawing area, width over height; a wider window gets bars at the sides.</summary>
    public const float MaxWideRatio = 2.4f;

    /// <summary>Width over height of the default window on a monitor at least that wide.</summary>
    public const float DefaultWideRatio = 16f / 10f;

    public const float MonitorShare = 0.85f;

    /// <summary>
    /// The default window: 85% of the monitor's height, 16:10 or the monitor's own shape when that
    /// is narrower; on an upright monitor a phone-shaped window, never wider than the monitor.
    /// </summary>
    public static (int Width, int Height) DefaultWindowSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return (540, 1170); // no monitor information
        var height = monitorHeight * MonitorShare;
        if (monitorWidth > monitorHeight)
        {
            var wide = Math.Min(height * DefaultWideRatio, monitorWidth * MonitorShare);
            return (Math.Max(1, (int)MathF.Round(wide)), Math.Max(1, (int)MathF.Round(height)));
        }
        var width = height / DefaultAspect;
        var widthLimit = monitorWidth * 0.95f;
        if (width > widthLimit)
        {
            width = widthLimit;
            height = width * DefaultAspect;
        }
        return (Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));
    }

    /// <summary>
    /// Height over width of the screen the screens lay themselves out for, from the window at
    /// start-up: its own shape within the upright range, or a 4:3 tablet's for a window wider
    /// than tall (the screens are centred in it, the game gets the wide layout).
    /// </summary>
    public static float LayoutAspect(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || windowWidth > windowHeight) return MinAspect;
        var viewport = Viewport(windowWidth, windowHeight);
        return viewport.Height / viewport.Width;
    }

    /// <summary>
    /// The drawing area for screens laid out at <paramref name="layoutAspect"/>: a window taller
    /// than that shape gets bars above and below, as always; a wider one is used whole (the
    /// canvas widens, the screens stay centred, their backdrops fill it) up to
    /// <see cref="MaxWideRatio"/>, beyond which it gets bars at the sides.
    /// </summary>
    public static PixelRect DrawingArea(int windowWidth, int windowHeight, float layoutAspect)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PixelRect(0, 0, 1, 1); // minimised window
        if ((float)windowHeight / windowWidth >= layoutAspect) return Viewport(windowWidth, windowHeight, layoutAspect);
        var width = Math.Min(windowWidth, MathF.Round(windowHeight * MaxWideRatio));
        return new PixelRect(MathF.Floor((windowWidth - width) / 2), 0, width, windowHeight);
    }

    /// <summary>
    /// The game's screen inside a window: the whole window when its shape is phone-like,
    /// otherwise the largest centred phone-shaped rectangle, with bars on the remaining sides.
    /// </summary>
    /// <param name="lockedAspect">
    /// Height over width to keep whatever the window's shape: the shape the screens were laid out
    /// for at start-up. Without it the window's own shape is used, within the phone-like range.
    /// </param>
    public static PixelRect Viewport(int windowWidth, int windowHeight, float? lockedAspect = null)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new PixelRect(0, 0, 1, 1); // minimised window
        float width = windowWidth, height = windowHeight;
        var aspect = height / width;
        var (min, max) = lockedAspect is { } locked ? (locked, locked) : (MinAspect, MaxAspect);
        if (aspect < min) width = height / min;
        else if (aspect > max) height = width * max;
        width = MathF.Round(width);
        height = MathF.Round(height);
        return new PixelRect(MathF.Floor((windowWidth - width) / 2), MathF.Floor((windowHeight - height) / 2), width, height);
    }
}
