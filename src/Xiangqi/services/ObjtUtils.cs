using System.Numerics;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// Turns design points (x from the left of a 1080-unit layout, y downwards from the top) into
/// canvas positions (origin at the canvas centre, y upwards). The canvas is D units wide
/// (1080, or <see cref="IpadWidth"/> on a wide screen) and H = D / screen width × screen height high.
/// </summary>
public static class ObjtUtils
{
    public const float DesignWidth = 1080f;

    /// <summary>The screen used when nothing reports one, or when the report is unusable: an upright phone.</summary>
    public static readonly Vector2 FallbackScreenSize = new(1080f, 2340f);

    public static float IpadWidth = 1400f;

    /// <summary>True on a wide screen (height / width ≤ 1.78); decided once at start-up.</summary>
    public static bool ipad = false;

    /// <summary>The screen size in pixels, read at every conversion; the backend sets it.</summary>
    public static Func<Vector2> screenSize = () => FallbackScreenSize;

    private static bool reportedUnusableSize;

    /// <summary>The current screen size, or the fallback (with one log line) when it has no area.</summary>
    public static Vector2 ScreenSize
    {
        get
        {
            var size = screenSize();
            if (size.X > 0 && size.Y > 0 && float.IsFinite(size.X) && float.IsFinite(size.Y))
            {
                reportedUnusableSize = false;
                return size;
            }
            if (!reportedUnusableSize)
            {
                reportedUnusableSize = true;
                PlatformLog.Write($"screen: unusable size {size.X}x{size.Y}; laying out for {FallbackScreenSize.X}x{FallbackScreenSize.Y}");
            }
            return FallbackScreenSize;
        }
    }

    public static float getCanvastScreenWidth => ipad ? IpadWidth : DesignWidth;

    public static float getCanvastScreenHeight
    {
        get
        {
            var size = ScreenSize;
            return getCanvastScreenWidth / size.X * size.Y;
        }
    }

    /// <summary>The 1080-unit layout stays centred on a wider canvas, so this is x − 540 in both modes.</summary>
    public static float getCanvastPointX(float x) =>
        ipad ? x - IpadWidth * 0.5f + (IpadWidth - DesignWidth) * 0.5f : x - DesignWidth * 0.5f;

    public static float getCanvastPointY(float y) => -(y - getCanvastScreenHeight * 0.5f);

    /// <summary>Screen pixels covered by n design units.</summary>
    public static float getCanvastLength(float n) => ScreenSize.X / getCanvastScreenWidth * n;
}
