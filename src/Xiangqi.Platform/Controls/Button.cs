using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

public enum ButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A tap target. A press and a release inside its area is a click, which runs the handlers of
/// <see cref="Clicked"/> in the order they were added. An <see cref="Image"/> (or drawn art) on the
/// same node shows the state through <see cref="StateTint"/>. A button that is not interactable
/// still covers what lies beneath it, but does not click.
/// </summary>
public sealed class Button : Component, IPointerTarget
{
    private bool pressed;
    private bool hovered;

    /// <summary>Runs on every click. Handlers are not copied with the node: a copy starts without any.</summary>
    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>The hit area around the node's position; the node's <see cref="Node.Size"/> when null.</summary>
    public Vector2? HitSize { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled
        : pressed && hovered ? ButtonState.Pressed
        : hovered ? ButtonState.Hover
        : ButtonState.Normal;

    public Color StateTint => State switch
    {
        ButtonState.Disabled => DisabledTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Hover => HoverTint,
        _ => NormalTint,
    };

    /// <summary>Runs the click handlers, as a tap does.</summary>
    public void Click() => Clicked?.Invoke();

    public bool HitTest(Vector2 canvasPoint) => HitArea.WorldRect(Node, HitSize).Contains(canvasPoint);

    public void OnPointerDown(Vector2 canvasPoint) => pressed = true;

    public void OnPointerDrag(Vector2 canvasPoint) => hovered = HitTest(canvasPoint);

    public void OnPointerUp(Vector2 canvasPoint, bool over)
    {
        pressed = false;
        if (over && Interactable && !IsDestroyed) Click();
    }

    public void OnPointerEnter() => hovered = true;

    public void OnPointerExit() => hovered = false;

    protected override void OnCloned(Component original)
    {
        Clicked = null;
        pressed = false;
        hovered = false;
    }
}
