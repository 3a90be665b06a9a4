using System.Numerics;
using Raylib_cs;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// The window as the game's screen. The screens lay themselves out when built, for an upright shape
/// fixed from the window (at start-up, and again when it turns between wider and taller than wide); the drawing area is the window, letterboxed above and below when it is
/// taller than that shape, used whole (a wider canvas) when it is wider.
/// </summary>
public sealed class DesktopDisplay : IDisplay
{
    private int targetFrameRate = 60;

    /// <summary>The drawing area in window pixels, updated at the start of each frame.</summary>
    public PixelRect DrawingArea { get; private set; } = new(0, 0, 1, 1);

    public Vector2 ScreenSize => new(DrawingArea.Width, DrawingArea.Height);

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = value > 0 ? value : 60; // the frame loop paces itself by it
    }

    /// <summary>A desktop window does not turn; the drawing area is always upright.</summary>
    public bool Portrait { get; set; } = true;

    private float? lockedAspect;
    private bool lockedWide;

    /// <summary>The window has turned between wider and taller than wide since the layout's shape was fixed.</summary>
    public bool ShapeCrossed => lockedAspect is not null && Raylib.GetScreenWidth() > 0 && Raylib.GetScreenHeight() > 0
        && (Raylib.GetScreenWidth() > Raylib.GetScreenHeight()) != lockedWide;

    /// <summary>The upright screen in pixels the screens lay themselves out for: the letterboxed part of the drawing area.</summary>
    public System.Numerics.Vector2 LayoutScreen { get; private set; } = new(1, 1);

    public void Update()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (lockedAspect is not { } aspect)
        {
            DrawingArea = WindowLayout.Viewport(width, height);
            LayoutScreen = ScreenSize;
            return;
        }
        DrawingArea = WindowLayout.DrawingArea(width, height, aspect);
        var upright = WindowLayout.Viewport(width, height, aspect);
        LayoutScreen = new System.Numerics.Vector2(upright.Width, upright.Height);
    }

    /// <summary>
    /// Fixes the layout's shape from the window as it is now (see <see cref="WindowLayout.LayoutAspect"/>):
    /// the screens built from now on lay themselves out for that shape.
    /// </summary>
    public void LockAspect()
    {
        lockedWide = Raylib.GetScreenWidth() > Raylib.GetScreenHeight();
        lockedAspect = WindowLayout.LayoutAspect(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Update();
    }
}
