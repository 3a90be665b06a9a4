using System.Numerics;

namespace Xiangqi.Platform.Hosting;

/// <summary>The screen the game is shown on, as the backend reports and sets it.</summary>
public interface IDisplay
{
    /// <summary>Size of the game's drawing area in pixels (the window's client area on the desktop).</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Frames per second the game asks for.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The game is held upright; a backend that can turn the screen keeps it in portrait.</summary>
    bool Portrait { get; set; }
}
