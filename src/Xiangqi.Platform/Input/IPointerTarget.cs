using System.Numerics;

namespace Xiangqi.Platform.Input;

/// <summary>
/// A component that can be hit by the pointer. Of all active targets under a press, the one drawn
/// last (on top) receives it, and it keeps receiving the pointer until the release.
/// </summary>
public interface IPointerTarget
{
    /// <summary>Whether the point (canvas units) lies in this target's area.</summary>
    bool HitTest(Vector2 canvasPoint);

    void OnPointerDown(Vector2 canvasPoint);

    /// <summary>The pointer moved while this target holds it.</summary>
    void OnPointerDrag(Vector2 canvasPoint);

    /// <summary>The touch ended; <paramref name="over"/> tells whether it ended inside this target.</summary>
    void OnPointerUp(Vector2 canvasPoint, bool over);

    void OnPointerEnter();

    void OnPointerExit();
}
