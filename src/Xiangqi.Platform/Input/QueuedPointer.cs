using System.Numerics;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Input;

/// <summary>
/// A pointer fed with every press, release and move the backend saw, however many came between
/// two frames, and handed to the frames in order: no click is lost to a slow frame. Each frame
/// takes one button change (a press with the release that follows it where the pointer did not
/// move in between, which is a tap), so presses and releases reach the controls in the order and
/// at the places they happened; moves between them are merged into the latest position.
/// </summary>
public sealed class QueuedPointer : IPointerInput
{
    private readonly Queue<PointerEvent> pending = new();
    private Vector2 raw;

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool WasPressed { get; private set; }
    public bool WasReleased { get; private set; }
    public float WheelDelta { get; private set; }

    private float wheelPending;

    /// <summary>Button changes and moves not yet handed to a frame.</summary>
    public int Pending => pending.Count;

    public void Add(PointerEvent change) => pending.Enqueue(change);

    public void AddWheel(float notches) => wheelPending += notches;

    /// <summary>
    /// Takes the next frame's share of the queue; positions become relative to
    /// <paramref name="areaTopLeft"/> (the drawing area's corner in the same pixels).
    /// </summary>
    public void NextFrame(Vector2 areaTopLeft)
    {
        WasPressed = WasReleased = false;
        WheelDelta = wheelPending;
        wheelPending = 0;
        while (pending.TryPeek(out var next) && next.Kind == PointerEventKind.Move) raw = pending.Dequeue().Position;
        Take();
        Position = raw - areaTopLeft;
    }

    private void Take()
    {
        if (!pending.TryDequeue(out var change)) return;
        raw = change.Position;
        if (change.Kind == PointerEventKind.Press)
        {
            WasPressed = true;
            IsDown = true;
            // A tap: the release at the same place goes with its press.
            if (pending.TryPeek(out var release) && release.Kind == PointerEventKind.Release && release.Position == change.Position)
            {
                pending.Dequeue();
                WasReleased = true;
                IsDown = false;
            }
        }
        else
        {
            WasReleased = true;
            IsDown = false;
        }
    }
}
