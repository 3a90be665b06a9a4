using System.Numerics;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// Turns design points (x from the left of a 1080-unit layout, y downwards from the top) into
/// canvas positions (origin at the canvas centre, y upwards). The layout is D units wide
/// (1080, or <see cref="IpadWidth"/> on a wide screen) and H = D / screen width × screen height high,
/// for the screen it is laid out for; a drawing area wider than that shape widens the canvas
/// beyond D, keeping H and the layout centred.
/// </summary>
public static class ObjtUtils
{
    public const float DesignWidth = 1080f;

    /// <summary>The screen used when nothing reports one, or when the report is unusable: an upright phone.</summary>
    public static readonly Vector2 FallbackScreenSize = new(1080f, 2340f);

    public static float IpadWidth = 1400f;

    // The screen of the current scene (see GameContext): scenes side by side lay out for their own.
    private static GameContext Scene => GameContext.Current;

    /// <summary>True on a wide screen (height / width ≤ 1.78); decided once at start-up.</summary>
    public static bool ipad
    {
        get => Scene.Wide;
        set => Scene.Wide = value;
    }

    /// <summary>The screen size in pixels, read at every conversion; the backend sets it.</summary>
    public static Func<Vector2> screenSize
    {
        get => Scene.ScreenSize;
        set => Scene.ScreenSize = value;
    }

    /// <summary>
    /// The upright screen the layout is made for, when the backend fixes one; null: the current screen.
    /// The drawing area may then be wider than it (the canvas widens) but never taller.
    /// </summary>
    public static Func<Vector2>? layoutScreen
    {
        get => Scene.LayoutScreen;
        set => Scene.LayoutScreen = value;
    }

    /// <summary>The current screen size, or the fallback (with one log line) when it has no area.</summary>
    public static Vector2 ScreenSize
    {
        get
        {
            var scene = Scene;
            var size = scene.ScreenSize();
            if (size.X > 0 && size.Y > 0 && float.IsFinite(size.X) && float.IsFinite(size.Y))
            {
                scene.ReportedUnusableSize = false;
                return size;
            }
            if (!scene.ReportedUnusableSize)
            {
                scene.ReportedUnusableSize = true;
                PlatformLog.Write($"screen: unusable size {size.X}x{size.Y}; laying out for {FallbackScreenSize.X}x{FallbackScreenSize.Y}");
            }
            return FallbackScreenSize;
        }
    }

    /// <summary>The layout's width D: 1080 units, or 1400 on a wide screen.</summary>
    public static float LayoutWidth => ipad ? IpadWidth : DesignWidth;

    /// <summary>The layout screen's size, or the current screen's when none is fixed.</summary>
    public static Vector2 LayoutScreen => layoutScreen is { } fixedScreen && Usable(fixedScreen()) is { } size ? size : ScreenSize;

    /// <summary>The canvas's width now: D, or more while the drawing area is wider than the layout's shape.</summary>
    public static float getCanvastScreenWidth
    {
        get
        {
            if (layoutScreen is null) return LayoutWidth;
            var screen = ScreenSize;
            var wide = getCanvastScreenHeight / screen.Y * screen.X;
            return wide > LayoutWidth + 0.5f ? wide : LayoutWidth;
        }
    }

    /// <summary>The layout's height H, which is also the canvas's height.</summary>
    public static float getCanvastScreenHeight
    {
        get
        {
            var size = LayoutScreen;
            return LayoutWidth / size.X * size.Y;
        }
    }

    private static Vector2? Usable(Vector2 size) =>
        size.X > 0 && size.Y > 0 && float.IsFinite(size.X) && float.IsFinite(size.Y) ? size : null;

    /// <summary>The 1080-unit layout stays centred on a wider canvas, so this is x − 540 in both modes.</summary>
    public static float getCanvastPointX(float x) =>
        ipad ? x - IpadWidth * 0.5f + (IpadWidth - DesignWidth) * 0.5f : x - DesignWidth * 0.5f;

    public static float getCanvastPointY(float y) => -(y - getCanvastScreenHeight * 0.5f);

    /// <summary>Screen pixels covered by n design units.</summary>
    public static float getCanvastLength(float n) => ScreenSize.X / getCanvastScreenWidth * n;
}
