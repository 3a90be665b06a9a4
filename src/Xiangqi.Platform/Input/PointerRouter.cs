using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Input;

/// <summary>
/// Hands the pointer to controls: a press goes to the topmost active target under it (the last in
/// drawing order, outside no clipping <see cref="Mask"/>), which then gets the drags and the release.
/// A release over the same target is its click. The hovered target follows the pointer while no
/// touch is held.
/// </summary>
public sealed class PointerRouter
{
    private IPointerTarget? pressed;
    private IPointerTarget? hovered;
    private Vector2 lastPoint;

    public IPointerTarget? Pressed => pressed;

    public IPointerTarget? Hovered => hovered;

    /// <summary>One frame of pointer handling: press, drag, release, in that order.</summary>
    public void Route(Node root, Vector2 point, bool isDown, bool wasPressed, bool wasReleased)
    {
        if (pressed is Component { IsDestroyed: true } || pressed is Component { Node.ActiveInHierarchy: false }) pressed = null;

        if (wasPressed)
        {
            pressed = TopmostAt(root, point);
            SetHovered(pressed);
            pressed?.OnPointerDown(point);
            lastPoint = point;
        }
        else if (isDown && pressed is not null && point != lastPoint)
        {
            pressed.OnPointerDrag(point);
            lastPoint = point;
        }

        if (wasReleased && pressed is not null)
        {
            var target = pressed;
            pressed = null;
            if (point != lastPoint) target.OnPointerDrag(point);
            target.OnPointerUp(point, IsUnder(target, root, point));
        }

        if (pressed is null) SetHovered(TopmostAt(root, point));
    }

    /// <summary>The target that a press at this canvas point would reach.</summary>
    public static IPointerTarget? TopmostAt(Node root, Vector2 point)
    {
        IPointerTarget? topmost = null;
        Visit(root, point, ref topmost);
        return topmost;
    }

    private static bool IsUnder(IPointerTarget target, Node root, Vector2 point) => TopmostAt(root, point) == target;

    private static void Visit(Node node, Vector2 point, ref IPointerTarget? topmost)
    {
        if (!node.Active || node.IsDestroyed) return;
        foreach (var component in node.Components)
            if (component is IPointerTarget target && target.HitTest(point)) topmost = target;
        // A clipping node hides, and so shields from the pointer, whatever of its children lies outside it.
        if (node.GetComponent<Mask>() is not null && !HitArea.WorldRect(node).Contains(point)) return;
        foreach (var child in node.Children) Visit(child, point, ref topmost);
    }

    private void SetHovered(IPointerTarget? target)
    {
        if (target == hovered) return;
        hovered?.OnPointerExit();
        hovered = target;
        hovered?.OnPointerEnter();
    }
}
