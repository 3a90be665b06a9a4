/*
 * Scrolls a column of nine buttons behind a shorter window and reads the result from the content's
 * local y and the list of clicked items. The constructor builds the scene and runs one frame, so
 * each test begins with the column at its top. Raising the content by some units moves the items
 * up by as many, which decides the item a later tap meets.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node content;
    private readonly ScrollView scroll;
    private readonly List<string> clicks = new();

    public ScrollViewTests()
    {
        // A window 600 tall showing a column of nine 200-unit items (1800 tall), top aligned.
        var viewport = new Node("Viewport") { Size = new Vector2(800, 600) };
        host.Root.AddChild(viewport);
        content = new Node("Content") { Size = new Vector2(800, 1800) };
        viewport.AddChild(content);
        for (var i = 0; i < 9; i++)
        {
            // Item 0 is centred at 800, and each further one 200 lower. With the content at -600,
            // item 0 appears at y = 200 and item 1 at 0.
            var item = new Node($"levelItem{i}") { LocalPosition = new Vector2(0, 800 - 200 * i), Size = new Vector2(700, 180) };
            content.AddChild(item);
            var name = item.Name;
            item.AddComponent(new Button()).Clicked += () => clicks.Add(name);
        }
        scroll = viewport.AddComponent(new ScrollView());
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_content_starts_top_aligned_and_a_drag_scrolls_it_within_its_range()
    {
        // The range is (1800 - 600) / 2 = 600 either way. At -600 the content's top, -600 + 900,
        // meets the window's top at 300.
        Assert.Equal(-600, content.LocalPosition.Y);

        // The content follows the pointer one to one: -600 + 500 = -100.
        host.Drag(new Vector2(0, -100), new Vector2(0, 400), frames: 5);
        Assert.Equal(-100, content.LocalPosition.Y, 3);

        // The drag has to start inside the window, within 300 of the centre, but may end far
        // outside. Its 2250 units exceed what is left, so the content stops at 600.
        host.Drag(new Vector2(0, -250), new Vector2(0, 2000), frames: 5);
        Assert.Equal(600, content.LocalPosition.Y);
        host.Drag(new Vector2(0, 250), new Vector2(0, -2000), frames: 5);
        Assert.Equal(-600, content.LocalPosition.Y);
    }

    [Fact]
    public void A_tap_on_an_item_clicks_it_but_a_drag_that_starts_on_it_only_scrolls()
    {
        host.TapAt(new Vector2(0, 200));
        Assert.Equal(new[] { "levelItem0" }, clicks);

        // The item travels with the pointer and is still under it at the release, so the click is
        // missing because of the scrolling and not because the pointer left the item.
        host.Drag(new Vector2(0, 200), new Vector2(0, 400), frames: 5);
        Assert.Equal(new[] { "levelItem0" }, clicks);
        Assert.Equal(-400, content.LocalPosition.Y, 3);

        // After scrolling by 200, item 1 stands where item 0 was.
        host.TapAt(new Vector2(0, 200));
        Assert.Equal(new[] { "levelItem0", "levelItem1" }, clicks);
    }

    [Fact]
    public void Items_scrolled_out_of_the_window_cannot_be_tapped()
    {
        host.TapAt(new Vector2(0, -700));
        Assert.Empty(clicks);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        // A negative wheel value moves on down the column by raising the content. The positive
        // turn below overshoots and is clamped to the top.
        host.Pointer.Wheel(host.ToScreen(new Vector2(0, 0)), -2);
        host.RunFrames(1);
        Assert.Equal(-600 + 2 * scroll.WheelStep, content.LocalPosition.Y);

        host.Pointer.Wheel(host.ToScreen(new Vector2(0, 0)), 10);
        host.RunFrames(1);
        Assert.Equal(-600, content.LocalPosition.Y);
    }

    [Fact]
    public void A_column_shorter_than_the_window_stays_at_the_top()
    {
        content.Size = new Vector2(800, 400);
        host.Drag(new Vector2(0, 0), new Vector2(0, 300), frames: 4);
        // Top alignment puts a 400-unit column at 300 - 200 = 100. There is nothing to scroll, so
        // the drag changes nothing.
        Assert.Equal(100, content.LocalPosition.Y);
    }
}
