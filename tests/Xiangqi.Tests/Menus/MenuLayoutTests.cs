/*
 * Checks margins, alignment, contrast and text size from the drawing commands that nodes issue to
 * a RecordingCanvas, and from their hit rectangles. Draw records one node's own art, DrawTree a
 * node with its active descendants, and the Bounds overloads reduce the recorded shapes to one
 * enclosing rectangle to compare. The tests share a ScreensScene that is built anew for each test,
 * and they open the screen they need before measuring it. Coordinates have their origin at the
 * canvas centre and y pointing up.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Menus;

/// <summary>Where the home screen and the endgame list draw their parts, measured on what they draw.</summary>
public sealed class MenuLayoutTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    private Node CanJu => scene.CanJu.Node;

    [Fact]
    public void The_endgame_grid_has_the_same_margin_above_below_and_beside_it_in_its_inset()
    {
        scene.Raise(EventTypeName.ShowCanJuPanel);
        // Filled rectangles only: an outline's rectangle could shift the edges from which the
        // margins are measured.
        var inset = Bounds(Draw(CanJu.FindChild("back")!).Find<RectangleCommand>().Where(r => r.Thickness is null));
        var grid = Bounds(scene.CanJu.mos.Select(entry => HitArea.WorldRect(entry)));

        var above = inset.Top - grid.Top;
        var below = grid.Y - inset.Y;
        var left = grid.X - inset.X;
        var right = inset.Max.X - grid.Max.X;
        Assert.True(above > 0 && below > 0, $"the grid {grid} stays inside its inset {inset}");
        // The top margin is the reference and the other three may differ from it by one unit. With
        // 24 above, 23 to 25 passes on the other sides.
        Assert.All(new[] { below, left, right }, margin => Assert.InRange(margin, above - 1, above + 1));
    }

    [Fact]
    public void The_talk_bubble_stands_between_the_title_and_the_grid_and_points_at_the_speaker()
    {
        // Two endgames are unlocked before the list opens. The portrait expected at the end
        // belongs to the second, so a speaker always taken from the first entry would fail.
        scene.Data.canjuData[0].jiesuo = 1;
        scene.Data.canjuData[1].jiesuo = 1;
        scene.Raise(EventTypeName.ShowCanJuPanel);
        scene.CanJu.showTalk();
        var bar = CanJu.FindChild("talkBar")!;
        var title = Bounds(Draw(CanJu.FindChild("title")!).Find<RectangleCommand>().Select(r => r.Rect));
        var inset = Bounds(Draw(CanJu.FindChild("back")!).Find<RectangleCommand>().Select(r => r.Rect));
        var bubbleArt = Draw(bar.FindChild("bubble")!);
        // The bubble is made of rectangles and polygons, so both go into its bounds. Rectangles
        // alone would leave out the pointed tail.
        var bubble = Bounds(bubbleArt.Find<RectangleCommand>().Select(r => r.Rect).Concat(bubbleArt.Find<PolygonCommand>().Select(p => Bounds(p.Points))));
        var frame = Draw(bar.FindChild("frame")!).Find<RingCommand>().Single();

        Assert.True(bubble.Top < title.Y && bubble.Y > inset.Top, $"bubble {bubble} between the title {title} and the inset {inset}");
        Assert.True(frame.Centre.Y + frame.OuterRadius < title.Y && frame.Centre.Y - frame.OuterRadius > inset.Top, "the portrait too");
        // The tail's tip is the leftmost polygon point. It must be level with the portrait's
        // centre and 0 to 12 units right of the ring's outer edge, so it neither cuts into the
        // ring nor floats far from it.
        var tip = bubbleArt.Find<PolygonCommand>().SelectMany(p => p.Points).MinBy(point => point.X);
        Assert.InRange(tip.Y, frame.Centre.Y - 1, frame.Centre.Y + 1);
        Assert.InRange(tip.X - (frame.Centre.X + frame.OuterRadius), 0, 12);
        Assert.Equal(Assets.CanjuHeadFolder + scene.Data.canjuData[1].filename, bar.FindChild("head")!.GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void The_bottom_row_of_the_endgame_list_is_centred_and_the_page_shows_its_count()
    {
        scene.Raise(EventTypeName.ShowCanJuPanel);
        var row = Bounds(new[] { "backBtn", "frePageBtn", "Text", "nextPageBtn" }.Select(name => HitArea.WorldRect(CanJu.FindChild(name)!)));
        var halfWidth = ObjtUtils.getCanvastScreenWidth / 2;

        // The left and right edges of a centred row cancel out: -400 and 400 add up to 0. A sum
        // within 1 allows the centre to be half a unit off.
        Assert.InRange(row.X + row.Max.X, -1, 1);
        Assert.InRange(row.X, -halfWidth + 20, -halfWidth + 200);
        Assert.Equal("1/21", scene.TextAt(CanJu, "Text"));
    }

    [Fact]
    public void The_record_of_a_locked_card_reads_as_clearly_as_on_an_open_one()
    {
        scene.Raise(EventTypeName.ShowCanJuPanel);
        var open = scene.CanJu.mos[0];
        var locked = scene.CanJu.mos[1];
        Assert.True(locked.FindChild("wenhao")!.Active);

        foreach (var entry in new[] { open, locked })
        {
            // The order of the commands matters below: what is drawn before the text lies behind
            // it.
            var drawn = DrawTree(entry).Commands.ToList();
            var record = drawn.OfType<TextCommand>().Single(text => text.Text == "胜0 负0 和0");
            var size = new RecordingCanvas().MeasureText(record.Text, record.FontSize);
            // TopLeft is the text's upper corner and y points up, so the middle lies half the
            // width to the right and half the height down.
            var middle = record.TopLeft + new Vector2(size.X / 2, -size.Y / 2);
            // Works out the colour behind the text by blending, from black upwards, the filled
            // rectangles drawn earlier that cover its middle. Each is mixed in by its alpha: white
            // at 0.5 over black gives mid grey. Setting A to 1 keeps the result opaque, so the
            // contrast is taken against a solid colour.
            var behind = drawn.Take(drawn.IndexOf(record)).OfType<RectangleCommand>()
                .Where(rect => rect.Thickness is null && rect.Rect.Contains(middle))
                .Aggregate(Color.Black, (under, rect) => under.Lerp(rect.Color with { A = 1 }, rect.Color.A));
            // A ratio of 7 is the stricter WCAG level for normal text.
            Assert.True(Contrast(record.Color, behind) >= 7, $"{entry.Name}: {record.Color} on {behind}");
        }
    }

    [Fact]
    public void The_general_on_the_home_screen_stands_clear_of_the_first_mode_button_and_the_links_are_large()
    {
        scene.FinishLoading();
        var home = scene.Home.Node;
        var button = HitArea.WorldRect(home.FindChild("RenJiBtn")!);
        // Circles carry a centre and a radius, so each is turned into a square with sides of twice
        // the radius before the bounds are taken.
        var piece = Bounds(Draw(home.FindChild("ren1")!).Find<CircleCommand>().Select(c => Rect.FromCenter(c.Centre, new Vector2(2 * c.Radius))));

        Assert.True(piece.Y - button.Top >= 30, $"the 將 {piece} clears the button {button}");
        foreach (var link in new[] { "qt/yhxy", "qt/yszc" })
        {
            var caption = Draw(home.Find(link)!).Find<TextCommand>().First();
            Assert.True(caption.FontSize >= 44, $"{link} at {caption.FontSize}");
            Assert.True(caption.TopLeft.X + scene.Host.Canvas.MeasureText(caption.Text, caption.FontSize).X <= ObjtUtils.getCanvastScreenWidth / 2, $"{link} stays on screen");
        }
    }

    /// <summary>
    /// Records the node's own components only, without its children and whether or not the node is
    /// active.
    /// </summary>
    private static RecordingCanvas Draw(Node node)
    {
        var canvas = new RecordingCanvas();
        foreach (var drawable in node.GetComponents<IDrawable>()) drawable.Draw(canvas);
        return canvas;
    }

    // Parents before children, the order the frame draws in.
    private static RecordingCanvas DrawTree(Node node, RecordingCanvas? canvas = null)
    {
        canvas ??= new RecordingCanvas();
        // An inactive node hides its whole subtree, so the recursion stops here.
        if (!node.Active) return canvas;
        foreach (var drawable in node.GetComponents<IDrawable>()) drawable.Draw(canvas);
        foreach (var child in node.Children) DrawTree(child, canvas);
        return canvas;
    }

    private static Rect Bounds(IEnumerable<Rect> rects)
    {
        var all = rects.ToArray();
        // Aggregate throws on an empty sequence. This makes a node that drew nothing fail as a
        // plain assertion instead.
        Assert.NotEmpty(all);
        var min = all.Select(r => r.Min).Aggregate(Vector2.Min);
        var max = all.Select(r => r.Max).Aggregate(Vector2.Max);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rect Bounds(IEnumerable<RectangleCommand> rects) => Bounds(rects.Select(r => r.Rect));

    /// <summary>
    /// A point counts as a rectangle without size, so the corners of a polygon go through the same
    /// minimum and maximum.
    /// </summary>
    private static Rect Bounds(Vector2[] points) => Bounds(points.Select(p => new Rect(p.X, p.Y, 0, 0)));

    // The contrast ratio of two colours by their relative luminance, from 1 (none) to 21.
    private static double Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve for each channel, then weights the channels by how bright they
        // look. The weights add up to 1, so white has luminance 1 and black 0. Alpha is ignored,
        // hence the blending before the call.
        static double Luminance(Color c)
        {
            static double Channel(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        }
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        // White on black gives 1.05 / 0.05 = 21, and equal colours give 1. The 0.05 also keeps the
        // divisor above zero.
        return (light + 0.05) / (dark + 0.05);
    }
}
