using System.Numerics;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

/// <summary>
/// A vertical scrolling column: the node's rectangle is the window (it clips, with a
/// <see cref="Mask"/> added when missing), and <see cref="Content"/> (by default the node's first
/// child, as tall as its <see cref="Node.Size"/>) slides up and down in it. A drag anywhere in the
/// window scrolls, also one that starts on a button inside (the button then does not click); so
/// does the mouse wheel. The column starts at its top and never leaves a gap at the top or the bottom.
/// </summary>
public sealed class ScrollView : Component, IPointerTarget
{
    private Vector2 pressPoint;
    private float pressContentY;

    public Node? Content { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 80;

    protected override void OnCreate()
    {
        if (Node.GetComponent<Mask>() is null) Node.AddComponent(new Mask());
    }

    protected override void OnStart() => ScrollToTop();

    /// <summary>Content's lowest and highest local y: top edges aligned, or bottom edges aligned.</summary>
    public (float Min, float Max) Range
    {
        get
        {
            var content = ContentNode;
            if (content is null) return (0, 0);
            var window = Node.Size.Y / 2;
            var half = content.Size.Y * MathF.Abs(content.LocalScale.Y) / 2;
            var topAligned = window - half;
            return (topAligned, Math.Max(topAligned, half - window));
        }
    }

    /// <summary>Moves the content up by <paramref name="units"/> (down when negative), within its range.</summary>
    public void ScrollBy(float units)
    {
        if (ContentNode is not { } content) return;
        content.LocalPosition = content.LocalPosition with { Y = content.LocalPosition.Y + units };
        Clamp();
    }

    /// <summary>How far the column stands scrolled down from its top, in its own units; set, it stays within the range.</summary>
    public float Scrolled
    {
        get => ContentNode is { } content ? content.LocalPosition.Y - Range.Min : 0;
        set
        {
            ScrollToTop();
            ScrollBy(value);
        }
    }

    public void ScrollToTop()
    {
        if (ContentNode is not { } content) return;
        content.LocalPosition = content.LocalPosition with { Y = Range.Min };
    }

    public void OnWheel(float notches) => ScrollBy(-notches * WheelStep);

    public bool HitTest(Vector2 canvasPoint) => HitArea.WorldRect(Node).Contains(canvasPoint);

    public void OnPointerDown(Vector2 canvasPoint)
    {
        pressPoint = canvasPoint;
        pressContentY = ContentNode?.LocalPosition.Y ?? 0;
    }

    public void OnPointerDrag(Vector2 canvasPoint)
    {
        if (ContentNode is not { } content) return;
        var scale = Node.WorldScale.Y;
        var moved = scale == 0 ? 0 : (canvasPoint.Y - pressPoint.Y) / scale;
        content.LocalPosition = content.LocalPosition with { Y = pressContentY + moved };
        Clamp();
    }

    public void OnPointerUp(Vector2 canvasPoint, bool over) { }

    public void OnPointerEnter() { }

    public void OnPointerExit() { }

    private Node? ContentNode => Content ?? (Node.Children.Count > 0 ? Node.Children[0] : null);

    private void Clamp()
    {
        if (ContentNode is not { } content) return;
        var (min, max) = Range;
        content.LocalPosition = content.LocalPosition with { Y = Math.Clamp(content.LocalPosition.Y, min, max) };
    }
}
