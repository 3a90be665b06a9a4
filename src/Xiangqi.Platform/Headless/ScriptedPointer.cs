using System.Numerics;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Headless;

/// <summary>A pointer moved by a test: press, move and release take effect in the next frame.</summary>
public sealed class ScriptedPointer : IPointerInput
{
    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public float WheelDelta { get; private set; }

    public void Press(Vector2 pixel)
    {
        Position = pixel;
        IsDown = true;
        WasPressed = true;
    }

    public void MoveTo(Vector2 pixel) => Position = pixel;

    public void Wheel(Vector2 pixel, float notches)
    {
        Position = pixel;
        WheelDelta += notches;
    }

    public void Release(Vector2 pixel)
    {
        Position = pixel;
        IsDown = false;
        WasReleased = true;
    }

    /// <summary>Called after every frame: a press or release is seen by one frame only.</summary>
    public void EndFrame()
    {
        WasPressed = false;
        WasReleased = false;
        WheelDelta = 0;
    }
}
