using System.Numerics;
using Raylib_cs;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Window;

/// <summary>
/// The window as the game's screen. The screen is the letterboxed drawing area inside the
/// window, which keeps a phone's upright shape however the window is stretched.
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

    public void Update() => DrawingArea = WindowLayout.Viewport(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), lockedAspect);

    /// <summary>
    /// Keeps the drawing area's present shape from now on. The screens lay themselves out once,
    /// for the screen's height at start-up; a window resized to another shape then gets bars
    /// instead of a layout that no longer fits.
    /// </summary>
    public void LockAspect()
    {
        Update();
        lockedAspect = DrawingArea.Height / DrawingArea.Width;
    }
}
