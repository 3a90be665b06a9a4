/*
 * Checks the in-game menu and the confirmation panel behind its entries, in a renji game started
 * before each test. An entry closes the menu and asks its question; the refused draw then changes
 * nothing, while resigning, leaving and restarting act after a delay of 0.83 s, when the layer
 * parks and the matching event goes out. Confirm walks the shared path from the menu button to the
 * panel's confirm button. Most checks concern that delay: what holds at once, what must wait, and
 * what falls in the same frame.
 */
using System.Numerics;

namespace Xiangqi.Tests.InGame;

public sealed class MenuTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public MenuTests() => scene.Start("renji", 0);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Waits 0.4 s for the panel, the time after which the menu's own pop has settled, and clears
    /// the records just before the last tap, so that later checks see only what confirming caused.
    /// </summary>
    private void Confirm(string entry)
    {
        scene.Tap("caidanBtn");
        scene.Tap("panelmenu/" + entry);
        scene.Run(0.4);
        scene.ClearRecords();
        scene.Tap("panetishi/sureBtn");
    }

    [Fact]
    public void The_menu_pops_open_over_the_backdrop()
    {
        scene.Tap("caidanBtn");
        var menu = scene.UiNode("panelmenu");
        Assert.True(menu.Active);
        Assert.True(scene.IsOn("backGround"));
        Assert.Equal(new[] { "button" }, scene.Sounds);
        // The pop starts at about a fifth of full size, overshoots to between 1.05 and 1.1 after
        // 0.2 s and rests at exactly one after 0.4 s; steady growth would fail the middle sample.
        Assert.InRange(menu.LocalScale.X, 0.2f, 0.3f);

        scene.Run(0.2);
        Assert.InRange(menu.LocalScale.X, 1.05f, 1.1f);
        scene.Run(0.2);
        Assert.Equal(Vector2.One, menu.LocalScale);
    }

    [Theory]
    [InlineData("tuichuBtn", "确认要退出?")]
    [InlineData("tiheBtn", "对手拒绝提和")]
    [InlineData("renshuBtn", "确认要认输?")]
    [InlineData("chonglaiBtn", "确认要重来?")]
    public void Each_entry_asks_in_the_confirmation_panel_at_the_centre(string entry, string question)
    {
        scene.Tap("caidanBtn");
        // Drops the sound of opening the menu, so the single "button" below belongs to the entry.
        scene.ClearRecords();

        scene.Tap("panelmenu/" + entry);

        Assert.False(scene.IsOn("panelmenu"));
        Assert.True(scene.IsOn("panetishi"));
        Assert.True(scene.IsOn("backGround"));
        Assert.Equal(question, scene.UiText("panetishi/Text"));
        Assert.Equal(Ui.CentrePosition, scene.UiNode("panetishi").LocalPosition);
        Assert.Equal(new[] { "button" }, scene.Sounds);
    }

    [Theory]
    [InlineData("sureBtn")]
    [InlineData("cancelBtn")]
    public void The_refused_draw_closes_either_way_and_the_game_goes_on(string button)
    {
        // A win is set beforehand as a marker: if confirming the refused draw were treated as a
        // resignation, it would turn into "fu".
        scene.Data.result = "sheng";
        scene.Tap("caidanBtn");
        scene.Tap("panelmenu/tiheBtn");
        scene.Run(0.4);
        scene.ClearRecords();

        scene.Tap("panetishi/" + button);
        // Two seconds is well past the 0.83 s delay of the other entries, so a late event or
        // parking would show.
        scene.Run(2);

        Assert.False(scene.IsOn("panetishi"));
        Assert.False(scene.IsOn("backGround"));
        Assert.Equal("sheng", scene.Data.result);
        Assert.Equal(new[] { "button" }, scene.Sounds);
        Assert.Empty(scene.EventNames);
        Assert.Equal(Ui.CentrePosition, scene.Ui.Node.LocalPosition);
        Assert.True(scene.Db.acceptsPlayerMove);
    }

    [Fact]
    public void Resigning_loses_at_once_and_raises_the_result_083_s_later_as_the_layer_parks()
    {
        Confirm("renshuBtn");
        var confirmed = scene.Time;

        Assert.Equal("fu", scene.Data.result);
        Assert.DoesNotContain(EventTypeName.Result, scene.EventNames);
        Assert.False(scene.Fade.changebool, "a resignation shows no fade");

        var parked = scene.RunUntil(() => scene.Ui.Node.LocalPosition == Ui.ParkedPosition);
        var result = Assert.Single(scene.Events, e => e.Event.eventType == EventTypeName.Result);
        Assert.Equal(confirmed + 0.83, parked, 1.5 / 60);
        // Compared without tolerance, because the event must go out in the very frame in which the
        // layer parks.
        Assert.Equal(parked, result.Time);
        Assert.Equal(1, scene.Data.getRenjiInfo(0)!.fu);
        Assert.Equal(Billing.ShownPosition, scene.Billing.Node.LocalPosition);
    }

    [Theory]
    [InlineData("tuichuBtn", EventTypeName.GameExit)]
    [InlineData("chonglaiBtn", EventTypeName.GameAgain)]
    public void Exit_and_restart_park_the_layer_and_raise_their_event_in_the_same_frame(string entry, string raised)
    {
        Confirm(entry);
        var confirmed = scene.Time;
        Assert.True(scene.Fade.changebool, "the fade runs");

        double parkedAt = -1;
        var seenParked = false;
        // The position is read during the dispatch, since a restart brings the layer back to the
        // centre and a look after the frame could find it there already.
        void Watch(UEvent evt)
        {
            if (evt.eventType != raised) return;
            seenParked = scene.Ui.Node.LocalPosition == Ui.ParkedPosition;
            parkedAt = scene.Time;
        }
        ObjectEventDispatcher.dispatcher.Dispatching += Watch;
        try { scene.RunUntil(() => parkedAt >= 0); }
        finally { ObjectEventDispatcher.dispatcher.Dispatching -= Watch; }

        Assert.True(seenParked, "the layer parks before the event goes out");
        Assert.Equal(confirmed + 0.83, parkedAt, 1.5 / 60);
        Assert.Equal(1, scene.Count(raised));
        Assert.DoesNotContain(EventTypeName.Result, scene.EventNames);
    }

    [Fact]
    public void Restarting_shows_the_layer_again_over_a_fresh_game()
    {
        // Puts two entries into the history, without which the empty history at the end would
        // prove nothing.
        scene.PlayOneExchange();
        Confirm("chonglaiBtn");
        scene.Run(0.9);

        Assert.Equal(Ui.CentrePosition, scene.Ui.Node.LocalPosition);
        Assert.Empty(scene.Db.stepInofs);
    }
}
