using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Input;

/// <summary>
/// Hands the pointer to controls: a press goes to the topmost active target under it (the last in
/// drawing order, outside no clipping <see cref="Mask"/>), which then gets the drags and the release.
/// A release over the same target is its click. The hovered target follows the pointer while no
/// touch is held. A press on a control inside a <see cref="ScrollView"/> that moves farther than
/// <see cref="DragThreshold"/> becomes a scroll: the control is let go without a click.
/// </summary>
public sealed class PointerRouter
{
    private IPointerTarget? pressed;
    private IPointerTarget? hovered;
    private Vector2 lastPoint;
    private Vector2 pressPoint;

    /// <summary>Canvas units a press may travel and still be a tap on a control inside a scroll view.</summary>
    public float DragThreshold { get; set; } = 24;

    public IPointerTarget? Pressed => pressed;

    /// <summary>One frame of pointer handling: press, drag, release, in that order.</summary>
    public void Route(Node root, Vector2 point, bool isDown, bool wasPressed, bool wasReleased, float wheel = 0)
    {
        if (wheel != 0) ScrollViewOf(TopmostAt(root, point))?.OnWheel(wheel);

        LetGoOfVanishedTarget(point);

        if (wasPressed)
        {
            pressed = TopmostAt(root, point);
            SetHovered(pressed);
            pressed?.OnPointerDown(point);
            lastPoint = pressPoint = point;
        }
        else if (isDown && pressed is not null && point != lastPoint)
        {
            HandOverToScrollView(point);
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

    // A target switched off or destroyed while held is let go without a click, so it does not stay pressed.
    private void LetGoOfVanishedTarget(Vector2 point)
    {
        if (pressed is not Component component || component.Node.ActiveInHierarchy && !component.IsDestroyed) return;
        var target = pressed;
        pressed = null;
        if (hovered == target) SetHovered(null);
        if (!component.IsDestroyed) target.OnPointerUp(point, over: false);
    }

    private void HandOverToScrollView(Vector2 point)
    {
        if (pressed is ScrollView or Slider || Vector2.Distance(point, pressPoint) <= DragThreshold) return;
        if (ScrollViewOf(pressed) is not { } scroll) return;
        pressed!.OnPointerUp(point, over: false);
        pressed = scroll;
        SetHovered(null);
        scroll.OnPointerDown(pressPoint);
    }

    /// <summary>The scroll view the target lies in (or is), if any.</summary>
    private static ScrollView? ScrollViewOf(IPointerTarget? target)
    {
        if (target is ScrollView own) return own;
        if (target is not Component component) return null;
        for (var node = component.Node.Parent; node is not null; node = node.Parent)
            if (node.GetComponent<ScrollView>() is { } scroll) return scroll;
        return null;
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
        // By index, as the draw walk: every frame visits the whole tree, and enumerators would be garbage.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerTarget target && target.HitTest(point)) topmost = target;
        // A clipping node hides, and so shields from the pointer, whatever of its children lies outside it.
        if (node.GetComponent<Mask>() is not null && !HitArea.WorldRect(node).Contains(point)) return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], point, ref topmost);
    }

    private void SetHovered(IPointerTarget? target)
    {
        if (target == hovered) return;
        hovered?.OnPointerExit();
        hovered = target;
        hovered?.OnPointerEnter();
    }
}
