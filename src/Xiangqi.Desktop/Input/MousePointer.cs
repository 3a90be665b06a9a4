using System.Numerics;
using Raylib_cs;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Input;

namespace Xiangqi.Desktop.Input;

/// <summary>
/// The left mouse button as the game's one finger: press is the touch, moving while held is
/// a drag (sliders), release is the tap. The mouse is read after every poll of the window's
/// events (<see cref="ReadAfterPoll"/>), which may come several times in a frame, and every change
/// is queued for the frames (<see cref="QueuedPointer"/>). The wheel scrolls lists. A touch
/// screen's first touch works the same way (raylib reports it as the mouse).
/// </summary>
public sealed class MousePointer : IPointerInput
{
    private readonly QueuedPointer queue = new();
    private bool down;
    private Vector2 position;

    public Vector2 Position => queue.Position;
    public bool IsDown => queue.IsDown;
    public bool WasPressed => queue.WasPressed;
    public bool WasReleased => queue.WasReleased;
    public float WheelDelta => queue.WheelDelta;

    /// <summary>Notes what changed since the last poll: a move, a press or release, wheel notches.</summary>
    public void ReadAfterPoll()
    {
        var now = Raylib.GetTime();
        var at = Raylib.GetMousePosition();
        if (at != position)
        {
            position = at;
            queue.Add(new PointerEvent(PointerEventKind.Move, at, now));
        }
        var isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (isDown != down)
        {
            down = isDown;
            queue.Add(new PointerEvent(isDown ? PointerEventKind.Press : PointerEventKind.Release, at, now));
        }
        queue.AddWheel(Raylib.GetMouseWheelMove()); // positive when turned away from the user, as the game expects
    }

    /// <summary>Hands the frame its share of the changes; positions become relative to the game's drawing area.</summary>
    public void Sample(Vector2 drawingAreaTopLeft) => queue.NextFrame(drawingAreaTopLeft);
}
