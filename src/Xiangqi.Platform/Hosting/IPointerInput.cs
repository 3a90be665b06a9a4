using System.Numerics;

namespace Xiangqi.Platform.Hosting;

/// <summary>
/// One finger or the mouse, sampled once per frame by the backend before the frame runs.
/// Positions are screen pixels from the upper left corner of the drawing area, y downwards.
/// </summary>
public interface IPointerInput
{
    Vector2 Position { get; }

    /// <summary>The pointer touches (the button is held) during this frame.</summary>
    bool IsDown { get; }

    /// <summary>The touch began since the previous frame.</summary>
    bool WasPressed { get; }

    /// <summary>The touch ended since the previous frame.</summary>
    bool WasReleased { get; }

    /// <summary>Mouse wheel notches turned since the previous frame, positive away from the user; 0 on a touch screen.</summary>
    float WheelDelta => 0;
}
