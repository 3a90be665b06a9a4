/*
 * Exercises the list of opponents: opening, scrolling, choosing an opponent, coming back after a
 * game, the balance bar and the talk bubble. The tests drive it by raising events or tapping
 * nodes, let the host run frames or seconds, and then compare the panel's position, its texts and
 * the recorded event frames. Being shown means standing at ScreensScene.Centre, being hidden means
 * standing parked at design x 4040. Game data is shared through scene.Data and has to be set
 * before the event that makes the panel read it.
 */
using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Menus;

public sealed class RenJiPanelTests : IDisposable
{
    private readonly ScreensScene scene = new();
    private Node list => scene.RenJi.Node;

    public void Dispose() => scene.Dispose();

    private string Record(int id) => scene.TextAt(list, $"{RenJiPanel.ContentPath}/levelItem{id}/Text");

    private Node TalkBar => list.FindChild("talkBar")!;

    [Fact]
    public void The_list_starts_parked_and_shows_every_record_when_opened()
    {
        Assert.Equal(ScreensScene.Parked(4040), list.LocalPosition);
        Assert.False(list.FindChild("goldBar")!.Active);
        // Changed after the panel was built, so the record below can be right only if the panel
        // reads the data when it opens.
        scene.Data.renjiData[3].sheng = 2;
        scene.Data.renjiData[3].fu = 11;
        scene.Data.renjiData[3].he = 1;

        scene.Raise(EventTypeName.ShowRenJiPanel);

        Assert.Equal(ScreensScene.Centre, list.LocalPosition);
        Assert.Equal("胜0 负0 和0", Record(0));
        Assert.Equal("胜2 负11 和1", Record(3));
        Assert.Equal("胜0 负0 和0", Record(8));
        Assert.False(TalkBar.Active);
    }

    [Fact]
    public void A_wheel_notch_moves_the_list_by_one_opponent_and_the_bar_follows()
    {
        scene.Raise(EventTypeName.ShowRenJiPanel);
        scene.Host.RunFrames(2);
        var first = list.Find($"{RenJiPanel.ContentPath}/levelItem0")!;
        var before = first.WorldPosition.Y;

        // A notch of -1 scrolls down the list, so the content moves up and the first item's y
        // grows by one pitch.
        scene.Host.Pointer.Wheel(scene.Host.ToScreen(first.WorldPosition), -1);
        scene.Host.RunFrames(1);

        Assert.Equal(RenJiPanelScene.ItemPitch, first.WorldPosition.Y - before, 0.5f);
        var canvas = new Xiangqi.Platform.Drawing.RecordingCanvas();
        list.Find("Panel/scrollBar")!.GetComponent<ScrollBarArt>()!.Draw(canvas);
        Assert.Equal(2, canvas.Commands.Count); // the track and the thumb
    }

    [Fact]
    public void Tapping_an_opponent_parks_the_list_and_starts_its_game_in_the_same_frame_0_83_s_later()
    {
        scene.Raise(EventTypeName.ShowRenJiPanel);
        scene.Host.RunFrames(2);
        // The values are copied inside the listener because the test is about the moment ClickItem
        // goes out: by then the list must be parked and the game type and level set. Reading them
        // after the run would not show that order.
        var atClick = (Position: Vector2.Zero, GameType: "", Level: -1);
        void Started(UEvent evt) => atClick = (list.LocalPosition, scene.Data.gameType, scene.Data.levelId);
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.ClickItem, Started);
        try
        {
            scene.Host.Tap(list.Find($"{RenJiPanel.ContentPath}/levelItem4")!);
            var tapFrame = scene.FrameNumber;
            // Sound and fade begin with the tap itself; the change of screen follows later.
            Assert.Equal(new[] { "button" }, scene.Sounds);
            Assert.True(scene.Fade.changebool);

            scene.Host.RunSeconds(1);

            // The delay is counted in frames from the tap, so a switch that came one frame early
            // or late would fail.
            Assert.Equal(tapFrame + 49, scene.FrameOf(EventTypeName.ClickItem));
            Assert.Equal((ScreensScene.Parked(4040), "renji", 4), atClick);
            Assert.Null(scene.RenJi.t);
        }
        finally
        {
            // The dispatcher is static, so a listener left behind by a failed assertion would go
            // on reacting in later tests.
            ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.ClickItem, Started);
        }
    }

    [Fact]
    public void After_a_won_game_the_list_comes_back_with_the_settled_record_only_in_its_own_mode()
    {
        // Leaving a game of the other mode must not bring this list up.
        scene.Data.gameType = "canju";
        scene.Raise(EventTypeName.GameExit);
        Assert.Equal(ScreensScene.Parked(4040), list.LocalPosition);

        scene.Data.gameType = "renji";
        scene.Data.levelId = 2;
        scene.Data.result = "sheng";
        // billing() books the result into the record of levelId, here one win for opponent 2.
        // BillingWanCheng and GameExit follow it, so the list shows the settled figures.
        scene.Data.billing();
        scene.Raise(EventTypeName.BillingWanCheng);
        scene.Raise(EventTypeName.GameExit);

        Assert.Equal(ScreensScene.Centre, list.LocalPosition);
        Assert.Equal("胜1 负0 和0", Record(2));
        Assert.Equal(scene.Data.gold.ToString(), scene.TextAt(list, "goldBar/Text"));
    }

    /// <summary>
    /// Up to a balance of 100 the expected offset is 290 minus the balance: 50 gives 240. The rows
    /// above 100 fit 290 - 145000 / (1000 + gold): 1000 gives 290 - 72.5 = 217.5. The rows at 100
    /// and 101 hold the border between the two.
    /// </summary>
    [Theory]
    [InlineData(0, 290f)]
    [InlineData(50, 240f)]
    [InlineData(100, 190f)]
    [InlineData(101, 158.30154f)]
    [InlineData(1000, 217.5f)]
    [InlineData(10000, 276.8182f)]
    public void The_energy_bar_moves_its_mask_by_the_balance(int gold, float offset)
    {
        var mask = list.Find("goldBar/back/mask")!;
        var y = mask.LocalPosition.Y;
        scene.Data.gold = gold;

        scene.Raise(EventTypeName.BillingWanCheng);

        // The mask moves left, hence the minus sign; three decimals are compared. Its height must
        // stay as it was.
        Assert.Equal(-offset, mask.LocalPosition.X, 3);
        Assert.Equal(y, mask.LocalPosition.Y);
        Assert.Equal(gold.ToString(), scene.TextAt(list, "goldBar/Text"));
    }

    [Fact]
    public void Talk_lines_come_every_6_s_and_a_line_up_when_the_list_hides_stays_until_its_own_end()
    {
        // Times count from the opening. The first line comes at 6 s and the second at 12 s. The
        // list is hidden at about 15.1 s, the bubble is still up at 17.6 s and gone at 18.6 s,
        // since the second line ends at 18 s. Twelve more seconds show that no further line comes.
        scene.Raise(EventTypeName.ShowRenJiPanel);
        scene.Host.RunSeconds(5.9);
        Assert.False(TalkBar.Active);
        scene.Host.RunSeconds(0.2);
        Assert.True(TalkBar.Active);
        Assert.Contains(scene.TextAt(list, "talkBar/Text"), scene.Data.talk);

        // The next line is due as this one ends; the bubble stays up with the new line.
        scene.Host.RunSeconds(6);
        Assert.True(TalkBar.Active);

        scene.Host.RunSeconds(3);
        scene.RenJi.hide();
        scene.Host.RunSeconds(2.5);
        Assert.True(TalkBar.Active);
        scene.Host.RunSeconds(1);
        Assert.False(TalkBar.Active);
        scene.Host.RunSeconds(12);
        Assert.False(TalkBar.Active);
    }

    [Fact]
    public void Showing_the_list_twice_runs_one_talk_cycle()
    {
        scene.Raise(EventTypeName.ShowRenJiPanel);
        // Keeps the first talk routine, because showing the list again puts another in t. If the
        // old one stayed alive, two cycles would bring up lines side by side.
        var first = scene.RenJi.t!;
        scene.Raise(EventTypeName.ShowRenJiPanel);

        Assert.False(first.IsAlive);
        scene.RenJi.hide();
        // After hide, t may be null or hold a stopped routine; both count as not running.
        Assert.False(scene.RenJi.t?.IsAlive ?? false);
    }

    [Fact]
    public void Back_returns_home_behind_the_fade()
    {
        scene.Raise(EventTypeName.ShowRenJiPanel);
        scene.Host.RunFrames(2);

        scene.Host.Tap("Canvas/RenJiPanel/backBtn");
        var tapFrame = scene.FrameNumber;
        scene.Host.RunSeconds(1);

        Assert.Equal(new[] { "button" }, scene.Sounds);
        // The same 49 frames from tap to event as when an opponent is chosen.
        Assert.Equal(tapFrame + 49, scene.FrameOf(EventTypeName.ShowGameHome));
        Assert.Equal(ScreensScene.Parked(4040), list.LocalPosition);
        Assert.Equal(ScreensScene.Centre, scene.Home.Node.LocalPosition);
    }
}
