/*
 * Tests a single piece view without a game around it. MakeView instantiates the Chess template
 * under a plain board node, gives it a key and a cell, and runs one frame; the tests then call the
 * view's methods or tap its button. Results are read from the view's child nodes and flags, and
 * from the sounds and events that the scene records. The one test that needs a view before its
 * first frame builds it by hand.
 */
using System.Numerics;
using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.View;

public sealed class ChessViewTests : IDisposable
{
    private readonly ViewScene scene = new();
    private readonly Node board = new("qipan");

    /// <summary>
    /// The board must hang under the host's root before a view is made, so that the views on it
    /// belong to the scene that the host runs and taps.
    /// </summary>
    public ChessViewTests() => scene.Host.Root.AddChild(board);

    public void Dispose() => scene.Dispose();

    private Chess MakeView(string key, int xx = 4, int yy = 9)
    {
        var node = Assets.Instantiate(scene.Assets.Chess)!;
        node.SetParent(board);
        var view = node.GetComponent<Chess>()!;
        view.setK(key);
        view.xx = xx;
        view.yy = yy;
        // Only the column sets the place: the default column 4 gives -200 + 116 * 4 = 264, and the
        // row is ignored.
        node.LocalPosition = new Vector2(-200 + 116 * xx, 0);
        // The view gets its first frame here, so callers receive one that has already started.
        scene.Host.RunFrames(1);
        return view;
    }

    /// <summary>
    /// A lower-case key means side 1 and an upper-case one side -1; the digit has no effect on the
    /// glyph. The template is named after the key's letter except for the red soldier, where "z3"
    /// uses Red_b while "Z4" uses Black_z.
    /// </summary>
    [Theory]
    [InlineData("j0", 1, "Red_j", "帥")]
    [InlineData("s1", 1, "Red_s", "仕")]
    [InlineData("x0", 1, "Red_x", "相")]
    [InlineData("m1", 1, "Red_m", "傌")]
    [InlineData("c0", 1, "Red_c", "俥")]
    [InlineData("p1", 1, "Red_p", "炮")]
    [InlineData("z3", 1, "Red_b", "兵")]
    [InlineData("J0", -1, "Black_j", "將")]
    [InlineData("S0", -1, "Black_s", "士")]
    [InlineData("X1", -1, "Black_x", "象")]
    [InlineData("M0", -1, "Black_m", "馬")]
    [InlineData("C1", -1, "Black_c", "車")]
    [InlineData("P0", -1, "Black_p", "砲")]
    [InlineData("Z4", -1, "Black_z", "卒")]
    public void A_keyed_view_gets_its_side_a_back_first_and_the_glyph_of_its_key_second(string key, int side, string glyphTemplate, string glyph)
    {
        var view = MakeView(key);

        Assert.Equal((key, side, false), (view.key, view.side, view.select));
        // The order counts: setting a key puts the back and the glyph ahead of the template's own
        // three nodes, which are all that an empty view has.
        Assert.Equal(new[] { "QiBack", glyphTemplate, "Button", "Imagecango", "Imagebegin" }, view.Node.Children.Select(c => c.Name));
        Assert.Same(view.Node.Children[0], view.moback);
        Assert.Same(view.Node.Children[1], view.mozi);
        Assert.Equal(glyph, view.mozi!.Find("zi")!.GetComponent<GlyphArt>()!.Glyph);
        Assert.False(view.cango || view.startPoint);
        Assert.False(view.Node.Find("Imagecango")!.Active || view.Node.Find("Imagebegin")!.Active);
    }

    [Fact]
    public void An_empty_view_has_no_back_no_glyph_and_its_animations_play_nothing()
    {
        var view = MakeView("");

        Assert.Equal(0, view.side);
        Assert.Null(view.moback);
        Assert.Null(view.mozi);
        Assert.Equal(new[] { "Button", "Imagecango", "Imagebegin" }, view.Node.Children.Select(c => c.Name));
        // With no back or glyph to animate, these calls must return quietly, without even a sound.
        view.showRise();
        view.showFall();
        view.showMoveLuo();
        view.showMoveChi();
        Assert.Empty(scene.Sounds);
    }

    /// <summary>
    /// The columns are the operation, the state's suffix and the clip. "fall" and "luo" share the
    /// clip "luozi", so only the state tells them apart.
    /// </summary>
    public static TheoryData<string, string, string> Animations => new()
    {
        { "rise", "rise", "tizi" },
        { "fall", "fall", "luozi" },
        { "luo", "luo", "luozi" },
        { "chi", "chi", "chizi" },
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Each_animation_plays_its_state_on_shadow_disc_and_glyph_with_one_sound(string operation, string state, string sound)
    {
        var view = MakeView("p0");
        var played = new List<string>();
        // Subscribed before the operation runs, as the states start playing within the call. The
        // three nodes feed one list, which therefore also records their order.
        foreach (var animator in new[] { view.moback!.Find("shader")!, view.moback.Find("back")!, view.mozi!.Find("zi")! }
                     .Select(node => node.GetComponent<Animator>()!))
            animator.StatePlayed += played.Add;

        switch (operation)
        {
            case "rise": view.showRise(); break;
            case "fall": view.showFall(); break;
            case "luo": view.showMoveLuo(); break;
            case "chi": view.showMoveChi(); break;
        }

        // The glyph's state has no prefix: for "rise" the list is "shader_rise", "back_rise",
        // "rise".
        Assert.Equal(new[] { "shader_" + state, "back_" + state, state }, played);
        Assert.Equal(new[] { sound }, scene.Sounds);
    }

    [Fact]
    public void A_lifted_piece_is_larger_with_its_shadow_further_off_and_a_fall_puts_it_back()
    {
        var view = MakeView("m0");
        var disc = view.moback!.Find("back")!;
        var shadow = view.moback.Find("shader")!;
        var glyph = view.mozi!.Find("zi")!;
        // Taken before the lift, as the reference for both the wider gap and the return to rest.
        var restShadow = shadow.LocalPosition;

        view.showRise();
        scene.Host.RunSeconds(0.3);
        Assert.True(disc.LocalScale.X > 1.05f);
        Assert.Equal(disc.LocalScale, glyph.LocalScale);
        Assert.Equal(disc.LocalPosition, glyph.LocalPosition);
        // The gap is measured from the disc because the disc may move as well. At rest the disc
        // sits at zero, so the shadow's own offset is the resting gap, and lifting must widen it
        // by more than 5 units.
        Assert.True((shadow.LocalPosition - disc.LocalPosition).Length() > restShadow.Length() + 5);

        view.showFall();
        scene.Host.RunSeconds(0.3);
        Assert.Equal(Vector2.One, disc.LocalScale);
        Assert.Equal(Vector2.Zero, disc.LocalPosition);
        Assert.Equal(restShadow, shadow.LocalPosition);
    }

    [Fact]
    public void A_capture_landing_shakes_the_piece_and_leaves_it_at_rest()
    {
        var view = MakeView("c1");
        var disc = view.moback!.Find("back")!;
        // A capture lands from the lifted state, so the piece is raised fully before the shake
        // begins.
        view.showRise();
        scene.Host.RunSeconds(0.3);

        view.showMoveChi();
        var sideways = new List<float>();
        // The offset is sampled after every frame, since the shake ends where it began and a look
        // at the end alone would miss it.
        for (var frame = 0; frame < 30; frame++)
        {
            scene.Host.RunFrames(1);
            sideways.Add(disc.LocalPosition.X);
        }

        Assert.True(sideways.Max() > 3 && sideways.Min() < -3, "the piece shakes both ways");
        Assert.Equal(Vector2.Zero, disc.LocalPosition);
        Assert.Equal(Vector2.One, disc.LocalScale);
    }

    [Fact]
    public void A_tap_reports_key_and_cell_until_the_view_is_locked_and_again_once_unlocked()
    {
        var view = MakeView("j0", 4, 9);
        var button = view.Node.Find("Button")!;

        scene.Host.Tap(button);
        view.suo();
        scene.Host.Tap(button);
        view.jieSuo();
        scene.Host.Tap(button);
        // After destroy the button must stay silent too, although the view was unlocked just
        // before.
        view.destroy();
        scene.Host.Tap(button);

        var clicks = scene.Events.Select(e => e.Event).Where(e => e.eventType == EventTypeName.ClickChess).ToList();
        // Of the four taps only the first and the one after jieSuo count.
        Assert.Equal(2, clicks.Count);
        Assert.All(clicks, click => Assert.Equal(("j0", 4, 9), ((string)click.eventParams!, (int)click.eventParams1!, (int)click.eventParams2!)));
    }

    [Fact]
    public void A_view_locked_before_its_first_frame_stays_locked()
    {
        // Built without MakeView, which runs a frame before returning; here suo has to come before
        // the first frame, to show that starting up does not undo the lock.
        var node = Assets.Instantiate(scene.Assets.Chess)!;
        node.SetParent(board);
        var view = node.GetComponent<Chess>()!;
        view.setK("z0");
        view.suo();

        scene.Host.Tap(node.Find("Button")!);

        Assert.DoesNotContain(EventTypeName.ClickChess, scene.EventNames);
    }

    [Fact]
    public void Markers_switch_their_nodes_and_flags()
    {
        // An empty view is used because the markers must work on cells without a piece, such as a
        // free destination or the cell a piece has left.
        var view = MakeView("");

        view.showCangoPoint();
        view.showStartPoint();
        Assert.True(view.cango && view.startPoint);
        // ActiveInHierarchy also requires the parents to be active, so this checks more than the
        // marker's own switch.
        Assert.True(view.Node.Find("Imagecango")!.ActiveInHierarchy && view.Node.Find("Imagebegin")!.ActiveInHierarchy);

        view.hideCangoPoint();
        view.hideStartPoint();
        Assert.False(view.cango || view.startPoint);
        Assert.False(view.Node.Find("Imagecango")!.Active || view.Node.Find("Imagebegin")!.Active);
    }
}
