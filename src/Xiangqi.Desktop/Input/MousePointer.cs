using System.Numerics;
using Raylib_cs;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Input;

/// <summary>
/// The left mouse button as the game's one finger: press is the touch, moving while held is
/// a drag (sliders), release is the tap. Sampled once per frame, before the frame runs.
/// The wheel scrolls lists. A touch screen's first touch works the same way (raylib reports it as the mouse).
/// </summary>
public sealed class MousePointer : IPointerInput
{
    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public float WheelDelta { get; private set; }

    /// <summary>Reads the mouse; positions become relative to the game's drawing area.</summary>
    public void Sample(Vector2 drawingAreaTopLeft)
    {
        Position = Raylib.GetMousePosition() - drawingAreaTopLeft;
        WasPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        WasReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        IsDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        WheelDelta = Raylib.GetMouseWheelMove(); // positive when turned away from the user, as the game expects
    }
}
