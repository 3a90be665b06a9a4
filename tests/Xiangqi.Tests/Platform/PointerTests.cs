/*
 * Drives buttons, blockers and masks through a headless host, from a simulated pointer to the
 * Clicked event. AddButton hangs a button in the scene and makes it write its name to the shared
 * clicks list, so the list shows both who was clicked and in what order. TapAt and Drag take
 * canvas units, with the origin in the centre and y up, whereas the raw Pointer calls take screen
 * pixels and need ToScreen first. After a raw pointer call a frame has to run before the controls
 * react. The host is disposed after each test.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The position is the centre of the button, relative to the parent. The logging handler is
    /// attached here, so it runs before handlers a test adds later.
    /// </summary>
    private Button AddButton(Node parent, string name, Vector2 position, Vector2 size)
    {
        var node = new Node(name) { LocalPosition = position, Size = size };
        parent.AddChild(node);
        var button = node.AddComponent(new Button());
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    /// <summary>
    /// The 200 by 100 button reaches from -100 to 100 across and from -50 to 50 upwards, so 101 and
    /// -51 lie one unit outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "btn")]
    [InlineData(99, 49, "btn")]
    [InlineData(101, 0, null)]
    [InlineData(0, -51, null)]
    public void A_tap_clicks_the_button_whose_rectangle_holds_it(float x, float y, string? clicked)
    {
        AddButton(host.Root, "btn", Vector2.Zero, new Vector2(200, 100));
        host.TapAt(new Vector2(x, y));
        Assert.Equal(clicked is null ? Array.Empty<string>() : new[] { clicked }, clicks);
    }

    [Fact]
    public void The_hit_area_follows_position_and_scale_of_the_parents_and_may_differ_from_the_size()
    {
        var panel = new Node("panel") { LocalPosition = new Vector2(300, -200), LocalScale = new Vector2(2, 2) };
        host.Root.AddChild(panel);
        var button = AddButton(panel, "btn", new Vector2(10, 10), new Vector2(20, 20));

        // The button's centre is at (300 + 2 * 10, -200 + 2 * 10) = (320, -180) and its scaled
        // size is 40, so it ends at x = 340 and y = -160, just past this point.
        host.TapAt(new Vector2(339, -161));
        // The hit size is scaled by the parent too: 60 becomes 120, so the area now runs from x =
        // 260 to 380. That takes in 370 but not 381.
        button.HitSize = new Vector2(60, 60);
        host.TapAt(new Vector2(370, -200));
        host.TapAt(new Vector2(381, -200));

        Assert.Equal(new[] { "btn", "btn" }, clicks);
    }

    [Fact]
    public void Only_the_topmost_button_gets_the_tap_and_later_siblings_lie_on_top()
    {
        var bottom = AddButton(host.Root, "bottom", Vector2.Zero, new Vector2(300, 300));
        AddButton(host.Root, "top", Vector2.Zero, new Vector2(100, 100));

        host.TapAt(Vector2.Zero);
        // At x = 120 the point is past the top button's edge at 50 but still within the bottom
        // one's at 150.
        host.TapAt(new Vector2(120, 0));
        bottom.Node.SetAsLastSibling();
        host.TapAt(Vector2.Zero);

        Assert.Equal(new[] { "top", "bottom", "bottom" }, clicks);
    }

    [Fact]
    public void A_child_is_drawn_above_its_parent_and_so_takes_the_tap()
    {
        var parent = AddButton(host.Root, "backGround", Vector2.Zero, new Vector2(1080, 2340));
        AddButton(parent.Node, "child", Vector2.Zero, new Vector2(100, 100));
        // A later sibling of the parent lies above it as well, so the wide background gets only
        // the tap at -400, where nothing else covers it.
        AddButton(host.Root, "later", new Vector2(400, 0), new Vector2(100, 100));

        host.TapAt(Vector2.Zero);
        host.TapAt(new Vector2(400, 0));
        host.TapAt(new Vector2(-400, 0));

        Assert.Equal(new[] { "child", "later", "backGround" }, clicks);
    }

    [Fact]
    public void Switched_off_buttons_are_passed_through_and_disabled_ones_cover_without_clicking()
    {
        AddButton(host.Root, "under", Vector2.Zero, new Vector2(300, 300));
        var hidden = AddButton(host.Root, "hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.Node.Active = false;
        host.TapAt(Vector2.Zero);

        hidden.Node.Active = true;
        // A disabled button still takes the hit, so "under" is not clicked a second time. Only
        // switching the node off opens the way to what lies beneath.
        hidden.Interactable = false;
        host.TapAt(Vector2.Zero);

        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void A_popup_body_with_a_blocker_keeps_taps_from_the_backdrop_beneath()
    {
        AddButton(host.Root, "backGround", Vector2.Zero, new Vector2(1080, 2340));
        var popup = new Node("panehuiqi") { Size = new Vector2(600, 400) };
        host.Root.AddChild(popup);
        popup.AddComponent(new PointerBlocker());
        AddButton(popup, "sureBtn", new Vector2(-150, -120), new Vector2(200, 80));

        // This point is on the popup body but outside sureBtn, which spans y from -160 to -80. The
        // blocker swallows the tap, and without it backGround would be clicked.
        host.TapAt(new Vector2(0, 100));
        host.TapAt(new Vector2(-150, -120));
        // The body ends at y = 200, so this tap lands beside the popup and reaches the backdrop.
        host.TapAt(new Vector2(0, 500));

        Assert.Equal(new[] { "sureBtn", "backGround" }, clicks);
    }

    [Fact]
    public void A_release_counts_as_a_click_only_over_the_pressed_button()
    {
        AddButton(host.Root, "a", new Vector2(-200, 0), new Vector2(100, 100));
        AddButton(host.Root, "b", new Vector2(200, 0), new Vector2(100, 100));

        host.Drag(new Vector2(-200, 0), new Vector2(200, 0), frames: 5);
        Assert.Empty(clicks);
        // The release is 20 units off in both directions but still within a's half size of 50, so
        // moving the pointer a little does not cost the click.
        host.Drag(new Vector2(-200, 0), new Vector2(-180, 20), frames: 5);
        Assert.Equal(new[] { "a" }, clicks);
    }

    [Fact]
    public void Pressed_and_hover_states_follow_the_pointer()
    {
        var button = AddButton(host.Root, "btn", Vector2.Zero, new Vector2(100, 100));

        host.Pointer.Press(host.ToScreen(Vector2.Zero));
        host.RunFrames(1);
        Assert.Equal(ButtonState.Pressed, button.State);

        // The button is still held but no longer under the pointer, so it shows neither Pressed
        // nor Hover.
        host.Pointer.MoveTo(host.ToScreen(new Vector2(300, 0)));
        host.RunFrames(1);
        Assert.Equal(ButtonState.Normal, button.State);

        // Leaving the button does not cancel the press: coming back before the release still
        // clicks. The pointer then rests on the button, hence Hover.
        host.Pointer.Release(host.ToScreen(Vector2.Zero));
        host.RunFrames(1);
        Assert.Equal(ButtonState.Hover, button.State);
        Assert.Equal(new[] { "btn" }, clicks);

        // The state is read without another frame, so it must follow Interactable at once.
        button.Interactable = false;
        Assert.Equal(ButtonState.Disabled, button.State);
    }

    [Fact]
    public void A_button_switched_off_while_held_is_let_go_and_does_not_click_when_back()
    {
        var button = AddButton(host.Root, "btn", Vector2.Zero, new Vector2(100, 100));
        host.Pointer.Press(host.ToScreen(Vector2.Zero));
        host.RunFrames(1);

        button.Node.Active = false;
        // The frame has to run while the node is off, since this is when the press is let go.
        // Switching the node back on does not revive it.
        host.RunFrames(1);
        button.Node.Active = true;
        Assert.Equal(ButtonState.Normal, button.State);
        host.Pointer.Release(host.ToScreen(Vector2.Zero));
        host.RunFrames(1);

        Assert.Empty(clicks);
        Assert.Equal(ButtonState.Hover, button.State);
    }

    [Fact]
    public void A_handler_removed_after_one_click_is_not_called_again()
    {
        var node = new Node("Button") { Size = new Vector2(100, 100) };
        host.Root.AddChild(node);
        var button = node.AddComponent(new Button());
        var count = 0;
        void OnClick() => count++;
        button.Clicked += OnClick;

        host.Tap("Button");
        button.Clicked -= OnClick;
        host.Tap("Button");
        // Three taps with the handler missing for the second give a count of 2, and adding it
        // again must make it work as before.
        button.Clicked += OnClick;
        host.Tap("Button");

        Assert.Equal(2, count);
    }

    [Fact]
    public void A_mask_hides_children_outside_it_from_the_pointer()
    {
        var viewport = new Node("Viewport") { Size = new Vector2(400, 400) };
        host.Root.AddChild(viewport);
        viewport.AddComponent(new Mask());
        AddButton(viewport, "inside", new Vector2(0, 100), new Vector2(100, 100));
        // The mask shows y from -200 to 200, while this button spans 350 to 450. Its own rectangle
        // holds the second tap, so only the mask can keep the click away.
        AddButton(viewport, "outside", new Vector2(0, 400), new Vector2(100, 100));

        host.TapAt(new Vector2(0, 100));
        host.TapAt(new Vector2(0, 400));

        Assert.Equal(new[] { "inside" }, clicks);
    }

    [Fact]
    public void A_button_destroyed_by_its_own_click_neither_fails_nor_clicks_twice()
    {
        var button = AddButton(host.Root, "btn", Vector2.Zero, new Vector2(100, 100));
        // This runs after the logging handler, so the name is recorded before the node goes. The
        // second tap then finds no button.
        button.Clicked += () => button.Node.Destroy();

        host.TapAt(Vector2.Zero, holdFrames: 2);
        host.TapAt(Vector2.Zero);

        Assert.Equal(new[] { "btn" }, clicks);
    }

    /// <summary>
    /// The canvas is 1080 units wide whatever the screen, and its height follows the aspect ratio.
    /// At 1440 by 2560 a pixel is 0.75 units, so the canvas is 1920 high and its top edge lies at
    /// 960.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 540, 1170, 0, 0)]
    [InlineData(1080, 2340, 0, 0, -540, 1170)]
    [InlineData(540, 1170, 540, 1170, 540, -1170)]
    [InlineData(1440, 2560, 720, 0, 0, 960)]
    public void Screen_pixels_map_to_canvas_units_with_the_origin_at_the_centre_and_y_up(
        int width, int height, float px, float py, float cx, float cy)
    {
        using var screen = new HeadlessHost(width, height);
        var canvas = screen.Root.Transform.ToCanvas(new Vector2(px, py));

        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        Assert.Equal(new Vector2(px, py), screen.Root.Transform.ToScreen(canvas), new VectorNear());
    }

    [Fact]
    public void A_screen_without_area_keeps_the_last_usable_mapping()
    {
        AddButton(host.Root, "btn", Vector2.Zero, new Vector2(100, 100));
        var before = host.Root.Transform;

        // A width of zero would make the scale zero or infinite, so the previous mapping has to
        // stay in force until a usable size arrives.
        host.Display.ScreenSize = Vector2.Zero;
        host.RunFrames(1);
        Assert.Equal(before, host.Root.Transform);
        Assert.True(float.IsFinite(host.Root.CanvasHeight));

        host.Display.ScreenSize = new Vector2(1080, 1920);
        host.TapAt(Vector2.Zero);
        // With 1080 pixels across, a unit is one pixel again, so the height equals the new 1920
        // pixels.
        Assert.Equal(1920, host.Root.CanvasHeight);
        Assert.Equal(new[] { "btn" }, clicks);
    }

    /// <summary>
    /// Allows for rounding on the way to canvas units and back. Vectors that count as equal must
    /// share a hash code, and a constant guarantees that.
    /// </summary>
    private sealed class VectorNear : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 value) => 0;
    }
}
