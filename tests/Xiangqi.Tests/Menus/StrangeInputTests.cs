/*
 * Puts the screens into situations that normal play does not produce: an event with a wrong
 * parameter, a missing fade overlay, a home screen outside the stage. The screens are expected to
 * carry on and write a log line instead of throwing, so the tests check both the resulting state
 * and the host's log.
 */
namespace Xiangqi.Tests.Menus;

public sealed class StrangeInputTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_built_screens_hold_every_node_their_screens_look_for()
    {
        // Both lists are opened so that the lookups made on showing run as well. A missing node
        // shows up only as a log line, which is why the log is searched.
        scene.Raise(EventTypeName.ShowCanJuPanel);
        scene.Raise(EventTypeName.ShowRenJiPanel);
        scene.Host.RunFrames(1);

        Assert.DoesNotContain(scene.Host.Log.Lines, line => line.Contains("no node") || line.Contains("not found") || line.Contains("no fade"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("3")]
    [InlineData(3L)]
    public void An_endgame_event_without_an_integer_id_is_ignored_with_a_log_line(object? parameter)
    {
        // Endgame 3 is unlocked, so the refusal can come only from the parameter. A long with the
        // value 3 is refused as well, because a boxed long is not an int.
        scene.Data.canjuData[3].jiesuo = 1;
        scene.Raise(EventTypeName.ShowCanJuPanel);

        scene.Raise(EventTypeName.CanjuItem, parameter);
        // Longer than the delay of a normal screen change, so a late ClickItem would be noticed.
        scene.Host.RunSeconds(1);

        Assert.DoesNotContain(EventTypeName.ClickItem, scene.EventNames);
        Assert.False(scene.Fade.changebool);
        Assert.Contains(scene.Host.Log.Lines, line => line.Contains("without an endgame id"));
    }

    [Fact]
    public void Without_the_fade_overlay_a_screen_still_changes_and_says_why_it_did_not_fade()
    {
        scene.Fade.Node.Destroy();
        scene.Raise(EventTypeName.ShowRenJiPanel);

        scene.RenJi.ZglItemClick(1);
        scene.Host.RunSeconds(1);

        Assert.Contains(EventTypeName.ClickItem, scene.EventNames);
        Assert.Equal(("renji", 1), (scene.Data.gameType, scene.Data.levelId));
        Assert.Contains(scene.Host.Log.Lines, line => line.Contains("no fade overlay"));
    }

    [Fact]
    public void A_home_screen_off_the_stage_takes_ShowLaod_without_failing_and_shows_its_buttons_at_once()
    {
        // This canvas node is never attached to the host's stage. The home screen below it still
        // hears ShowLaod, and its buttons must reach their resting places without any frame being
        // run.
        var detached = new Xiangqi.Platform.Scene.Node(Assets.CanvasNodeName);
        var home = HomeScreenScene.Build(detached);
        try
        {
            scene.Raise(EventTypeName.ShowLaod);

            Assert.True(detached.Find("GameHome/RenJiBtn")!.Active);
            Assert.Equal(GameHome.CanJuBtnRestingPosition, detached.Find("GameHome/CanJuBtn")!.LocalPosition);
            Assert.Contains(scene.Host.Log.Lines, line => line.Contains("not on the stage"));
        }
        finally
        {
            // The detached tree is not part of the scene, so the test removes it itself.
            home.Node.Destroy();
        }
    }
}
