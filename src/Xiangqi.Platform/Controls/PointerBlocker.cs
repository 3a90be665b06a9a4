using System.Numerics;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

/// <summary>Catches presses on the node's rectangle so that controls beneath it do not get them (a popup's body, say).</summary>
public sealed class PointerBlocker : Component, IPointerTarget
{
    public bool HitTest(Vector2 canvasPoint) => HitArea.WorldRect(Node).Contains(canvasPoint);

    public void OnPointerDown(Vector2 canvasPoint) { }

    public void OnPointerDrag(Vector2 canvasPoint) { }

    public void OnPointerUp(Vector2 canvasPoint, bool over) { }

    public void OnPointerEnter() { }

    public void OnPointerExit() { }
}
