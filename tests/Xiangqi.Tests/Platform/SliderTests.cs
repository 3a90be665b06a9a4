/*
 * Operates a slider by pointer and from code and records each reported change. On the track built
 * in the constructor the value is (x - 100) / 400, so the expected numbers can be read off the
 * pointer's x. Each test gets a fresh slider that stands at 0.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public sealed class SliderTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Slider slider;
    private readonly List<float> changes = new();

    public SliderTests()
    {
        // A 400-unit track from x = 100 to x = 500, centred at (300, 0).
        var node = new Node("Slider1") { LocalPosition = new Vector2(300, 0), Size = new Vector2(400, 40) };
        host.Root.AddChild(node);
        slider = node.AddComponent(new Slider());
        slider.ValueChanged += changes.Add;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Dragging_follows_the_pointer_and_reports_each_change()
    {
        // The three frames end at x = 200, 300 and 400. The press at x = 100 yields 0, which the
        // slider already has, so it is not reported.
        host.Drag(new Vector2(100, 0), new Vector2(400, 0), frames: 3);

        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f }, changes.Select(value => MathF.Round(value, 4)));
    }

    [Fact]
    public void A_press_jumps_to_the_pointer_and_a_drag_past_the_ends_clamps()
    {
        host.TapAt(new Vector2(200, 0));
        Assert.Equal(0.25f, slider.Value, 4);

        // The pointer also leaves the 40-unit-high track. Once pressed, the slider keeps following
        // x regardless of y.
        host.Drag(new Vector2(300, 0), new Vector2(900, 300), frames: 4);
        Assert.Equal(1f, slider.Value);
        host.Drag(new Vector2(500, 0), new Vector2(-900, 0), frames: 4);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void Setting_from_code_notifies_only_on_a_real_change_and_never_without_notify()
    {
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.2f);
        slider.Value = 7f;
        slider.Value = float.NaN;

        // The repeated 0.5 and the silent 0.2 leave no entry. 7 is clamped to 1, and NaN becomes
        // 0, which differs from 1 and is therefore reported.
        Assert.Equal(new[] { 0.5f, 1f, 0f }, changes);
        Assert.Equal(0f, slider.Value);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_does_not_move()
    {
        // Set silently, so the list stays empty unless the drag gets through.
        slider.SetValueWithoutNotify(0.5f);
        slider.Interactable = false;
        host.Drag(new Vector2(300, 0), new Vector2(500, 0), frames: 3);

        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(changes);
    }
}
