/*
 * Measures where the endgame cards and the opponents' column end up on screen, as rectangles in
 * world units with y pointing up. A test puts a canvas size into the static
 * ObjtUtils.layoutScreen, builds a ScreensScene, raises the event that opens a list and runs a
 * frame before it measures. That order matters, since the scene has to be built with the size
 * already in place. The last test also changes the canvas width of a running scene and checks that
 * the layout follows it there and back.
 */
using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Menus;

/// <summary>
/// The two lists fit their canvas on every layout height the desktop uses, the upright phone's
/// and the squat upright shape a wide window lays its lists out for: the endgame cards between
/// the title and the page buttons, apart from each other; the opponents' column inside its inset,
/// the inset inside the canvas and above the back button.
/// </summary>
public sealed class ListScreenFitTests : IDisposable
{
    /// <summary>
    /// These settings are static and outlive the test, so without the reset the next scene would be
    /// laid out for this test's canvas. xUnit disposes the instance after each theory case.
    /// </summary>
    public void Dispose()
    {
        ObjtUtils.layoutScreen = null;
        ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        ObjtUtils.ipad = false;
    }

    [Theory]
    [InlineData(1080, 2340)] // the upright phone: the spacing of a tall canvas
    [InlineData(1000, 1790)]
    [InlineData(1536, 2048)] // 4:3, what a landscape window's lists are laid out for
    public void The_cards_clear_the_title_the_buttons_and_each_other(float width, float height)
    {
        var screen = new Vector2(width, height);
        ObjtUtils.layoutScreen = () => screen;
        using var scene = new ScreensScene();
        scene.Raise(EventTypeName.ShowCanJuPanel);
        scene.Host.RunFrames(1);
        var list = scene.CanJu.Node;

        // Nine cards in three rows of three, stored row by row: indices 0, 3 and 6 begin the rows,
        // and the checks below compare only these.
        var cards = list.FindChild("content")!.Children.ToList();
        Assert.Equal(9, cards.Count);
        // Half the height above the node's origin, which takes the origin to be the node's centre.
        float Top(Node node) => node.LocalToWorld(new Vector2(0, node.Size.Y / 2)).Y;
        float Bottom(Node node) => node.LocalToWorld(new Vector2(0, -node.Size.Y / 2)).Y;

        for (var row = 0; row < 2; row++)
            Assert.True(Bottom(cards[row * 3]) > Top(cards[row * 3 + 3]), $"row {row + 1} overlaps the next");
        var title = list.FindChild("title")!;
        Assert.True(Top(cards[0]) < Bottom(title), "the top row runs into the title");
        // Card 6 begins the bottom row, which has to stay above the tops of the three buttons and
        // the page number.
        foreach (var button in new[] { "backBtn", "frePageBtn", "nextPageBtn", "Text" })
            Assert.True(Bottom(cards[6]) > Top(list.FindChild(button)!), $"the bottom row runs under {button}");
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1000, 1790)]
    [InlineData(1536, 2048)]
    public void The_opponent_column_stays_inside_its_inset_and_the_inset_inside_the_canvas(float width, float height)
    {
        var screen = new Vector2(width, height);
        ObjtUtils.layoutScreen = () => screen;
        using var scene = new ScreensScene();
        scene.Raise(EventTypeName.ShowRenJiPanel);
        scene.Host.RunFrames(1);
        var list = scene.RenJi.Node;

        var drawn = new RecordingCanvas();
        foreach (var drawable in list.FindChild("back")!.GetComponents<IDrawable>()) drawable.Draw(drawn);
        // A null Thickness marks a filled rectangle. Outlines are left out, so the inset's edges
        // come from its painted area alone.
        var fills = drawn.Find<RectangleCommand>().Where(r => r.Thickness is null).Select(r => r.Rect).ToArray();
        var insetBottom = fills.Min(r => r.Y);
        var insetTop = fills.Max(r => r.Top);
        var column = HitArea.WorldRect(list.Find("Panel/Scroll View")!);
        var back = HitArea.WorldRect(list.FindChild("backBtn")!);

        Assert.True(column.Y > insetBottom && column.Top < insetTop, $"the column {column} inside its inset ({insetBottom} to {insetTop})");
        // The canvas is centred on the origin, so its bottom edge lies at minus half its height:
        // -1170 for a height of 2340.
        Assert.True(insetBottom > -ObjtUtils.getCanvastScreenHeight / 2, "the inset ends inside the canvas");
        Assert.True(insetBottom >= back.Top, "the inset ends above the back button");
    }

    public static TheoryData<string> Lists => new() { EventTypeName.ShowRenJiPanel, EventTypeName.ShowCanJuPanel };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_wide_canvas_puts_the_speaker_beside_the_list_which_then_reaches_up_to_the_title(string showEvent)
    {
        var screen = new Vector2(1536, 2048);
        ObjtUtils.layoutScreen = () => screen;
        using var scene = new ScreensScene();
        scene.Raise(showEvent);
        scene.Host.RunFrames(1);
        var list = showEvent == EventTypeName.ShowRenJiPanel ? scene.RenJi.Node : scene.CanJu.Node;
        // The column, or the grid of cards from the top row's top to the bottom row's bottom.
        Rect Shown()
        {
            // Only the endgame list has a direct child named "content", so its absence selects the
            // opponents' scroll view.
            if (list.FindChild("content") is not { } grid) return HitArea.WorldRect(list.Find("Panel/Scroll View")!);
            var cards = grid.Children.Select(card => HitArea.WorldRect(card)).ToArray();
            var bottom = cards.Min(card => card.Y);
            // Only the vertical extent counts here, so x and width are fixed at 0 and 1. Cards
            // reaching from -300 to 500 give a height of 800.
            return new Rect(0, bottom, 1, cards.Max(card => card.Top) - bottom);
        }
        var bubble = list.Find("talkBar/bubble")!;
        // Both are measured before the canvas widens, because Shown() reads the live nodes anew at
        // each call.
        var (upright, uprightBubble) = (Shown(), HitArea.WorldRect(bubble));

        scene.Host.Root.CanvasWidth = 3000;
        scene.Host.RunFrames(1);
        var beside = HitArea.WorldRect(bubble);
        var inset = HitArea.WorldRect(list.FindChild("back")!);
        Assert.True(beside.X + beside.Width < inset.X, $"the bubble {beside} stands left of the list's inset {inset}");
        // The list has to gain more than 50 units at the top without losing height, so shifting a
        // shortened list upwards would not pass.
        Assert.True(Shown().Top > upright.Top + 50 && Shown().Height >= upright.Height, $"the list {Shown()} rises into the bubble's row, standing in {upright} before");
        Assert.True(Shown().Top < HitArea.WorldRect(list.FindChild("title")!).Y, "the list still clears the title");

        // Narrowing the canvas again must restore the first layout exactly. A relayout that added
        // its offsets to the current positions would drift and fail here.
        scene.Host.Root.CanvasWidth = 1080;
        scene.Host.RunFrames(1);
        Assert.Equal(uprightBubble, HitArea.WorldRect(bubble));
        Assert.Equal(upright, Shown());
    }
}
