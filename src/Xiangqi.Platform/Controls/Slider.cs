using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

/// <summary>
/// A horizontal slider over the node's rectangle with a value from 0 (left) to 1 (right). A press
/// on it jumps the value to the pointer, a drag follows the pointer. <see cref="ValueChanged"/>
/// runs whenever the value really changes, except through <see cref="SetValueWithoutNotify"/>.
/// </summary>
public sealed class Slider : Component, IPointerTarget, IDrawable
{
    private float value;

    /// <summary>Runs with the new value. Handlers are not copied with the node.</summary>
    public event Action<float>? ValueChanged;

    public bool Interactable { get; set; } = true;

    public float Value
    {
        get => value;
        set => SetValue(value, notify: true);
    }

    public Color TrackColor { get; set; } = new(0.35f, 0.25f, 0.18f, 0.6f);
    public Color FillColor { get; set; } = new(0.85f, 0.55f, 0.2f);
    public Color HandleColor { get; set; } = new(0.98f, 0.93f, 0.82f);

    /// <summary>Sets the value (clamped to 0..1, NaN taken as 0) without running the change handlers.</summary>
    public void SetValueWithoutNotify(float newValue) => SetValue(newValue, notify: false);

    public void SetValue(float newValue, bool notify)
    {
        var clamped = float.IsNaN(newValue) ? 0 : Math.Clamp(newValue, 0, 1);
        if (clamped == value) return;
        value = clamped;
        if (notify) ValueChanged?.Invoke(value);
    }

    /// <summary>The value a pointer at this canvas point stands for.</summary>
    public float ValueAt(Vector2 canvasPoint)
    {
        var track = HitArea.WorldRect(Node);
        return track.Width <= 0 ? 0 : Math.Clamp((canvasPoint.X - track.X) / track.Width, 0, 1);
    }

    public bool HitTest(Vector2 canvasPoint) => HitArea.WorldRect(Node, HandleArea()).Contains(canvasPoint);

    public void OnPointerDown(Vector2 canvasPoint) => Follow(canvasPoint);

    public void OnPointerDrag(Vector2 canvasPoint) => Follow(canvasPoint);

    public void OnPointerUp(Vector2 canvasPoint, bool over) { }

    public void OnPointerEnter() { }

    public void OnPointerExit() { }

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        var trackHeight = Math.Max(4, size.Y * 0.3f);
        var left = -size.X / 2;
        var track = new Rect(left, -trackHeight / 2, size.X, trackHeight);
        local.FillRectangle(track, TrackColor, trackHeight / 2);
        local.FillRectangle(track with { Width = size.X * value }, FillColor, trackHeight / 2);
        local.FillCircle(new Vector2(left + size.X * value, 0), Math.Max(trackHeight, size.Y / 2), HandleColor);
    }

    protected override void OnCloned(Component original) => ValueChanged = null;

    // The handle overhangs the track's ends by its radius, so a press on it at 0 or 1 still counts.
    private Vector2 HandleArea() => new(Node.Size.X + Node.Size.Y, Node.Size.Y);

    private void Follow(Vector2 canvasPoint)
    {
        if (Interactable) Value = ValueAt(canvasPoint);
    }
}
