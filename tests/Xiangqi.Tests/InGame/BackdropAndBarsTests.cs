/*
 * Slides the two player bars in and out and checks the backdrop that closes them together with the
 * open panels. A tap on an avatar plays a sound, fills in the bar's text and starts the slide, but
 * only while that bar is home. myBarbool and pcBarbool hold this state and stay set until the
 * slide back has ended. The constructor starts a game against opponent 0, and the tests change the
 * game data from there.
 */
namespace Xiangqi.Tests.InGame;

public sealed class BackdropAndBarsTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public BackdropAndBarsTests() => scene.Start("renji", 0);

    public void Dispose() => scene.Dispose();

    private float X(string path) => scene.UiNode(path).LocalPosition.X;

    [Fact]
    public void The_bars_slide_1000_units_in_and_the_backdrop_sends_both_back_and_closes_every_panel()
    {
        // Read before the first tap: the resting places are the reference for the positions
        // checked later.
        var myRest = X("myBar");
        var pcRest = X("pcBar");
        scene.Tap("my");
        // The backdrop is up now and would catch a tap on the other avatar.
        scene.Ui.pc();
        Assert.Equal(new[] { "button", "button" }, scene.Sounds);
        scene.Run(0.5);
        Assert.Equal(myRest + 1000, X("myBar"));
        Assert.Equal(pcRest - 1000, X("pcBar"));
        scene.Ui.caidanBtn();
        scene.Ui.shezhiBtn();
        scene.Ui.tiheBtn();
        // Drops the sounds of the taps so far, so that the empty list checked below speaks for the
        // tap during the way back.
        scene.ClearRecords();

        scene.TapBackdrop();

        foreach (var panel in new[] { "backGround", "panelmenu", "panetishi", "panehuiqi", "setPanel" })
            Assert.False(scene.IsOn(panel), panel);
        // The slide home has begun but not ended, so the flag is still set and the next tap on the
        // avatar is ignored without a sound.
        Assert.True(scene.Ui.myBarbool);
        scene.Tap("my");
        Assert.Empty(scene.Sounds);
        scene.Run(0.5);
        Assert.Equal(myRest, X("myBar"));
        Assert.Equal(pcRest, X("pcBar"));
        Assert.False(scene.Ui.myBarbool);
        Assert.False(scene.Ui.pcBarbool);
    }

    [Fact]
    public void A_second_tap_on_an_avatar_whose_bar_is_in_does_nothing()
    {
        var rest = X("pcBar");
        scene.Tap("pc");
        scene.Run(0.5);
        scene.ClearRecords();

        // Called directly, since the backdrop would catch a tap. Were the call not ignored, the
        // bar could move another 1000 units, to rest - 2000.
        scene.Ui.pc();
        scene.Run(0.5);

        Assert.Equal(rest - 1000, X("pcBar"));
        Assert.Empty(scene.Sounds);
    }

    [Fact]
    public void A_bar_sent_back_while_still_sliding_in_comes_home_to_its_resting_place()
    {
        var rest = X("myBar");
        scene.Tap("my");
        // Less than the half second that completes a slide, so the bar is caught partway.
        scene.Run(0.2);

        scene.TapBackdrop();
        scene.Run(0.6);
        scene.Tap("my");
        scene.Run(0.6);

        // A bar that had come home to a wrong place would now end off by the same distance, as the
        // slide is 1000 units from where it rests.
        Assert.Equal(rest + 1000, X("myBar"));
    }

    /// <summary>
    /// The rate is the share of games won: 3 of 4 gives 75.00, 1 of 3 gives 33.33. Without any game
    /// there is nothing to divide by, and a plain 0% is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "胜0 负0 和0 胜率0%")]
    [InlineData(3, 1, 0, "胜3 负1 和0 胜率75.00 %")]
    [InlineData(1, 2, 0, "胜1 负2 和0 胜率33.33 %")]
    public void The_player_bar_shows_the_record_and_the_rate(int sheng, int fu, int he, string expected)
    {
        var record = scene.Data.getRenjiInfo(0)!;
        (record.sheng, record.fu, record.he) = (sheng, fu, he);

        scene.Tap("my");

        Assert.Equal(expected, scene.UiText("myBar/Text"));
    }

    /// <summary>
    /// The {0} is filled with the name found for the level. Level ids count from 0, so endgame 4 is
    /// shown as number 5.
    /// </summary>
    [Theory]
    [InlineData("renji", 0, "人机对战\n{0} AI难度 小白")]
    [InlineData("canju", 4, "残局闯关\n{0} 第5关")]
    public void The_opponent_bar_names_the_opponent_and_its_strength_or_the_endgames_number(string gameType, int levelId, string format)
    {
        // Changed after the game has started: the text is made from the data at the moment of the
        // tap.
        scene.Data.gameType = gameType;
        scene.Data.levelId = levelId;

        scene.Tap("pc");

        Assert.Equal(string.Format(format, scene.Data.getPcInfo(levelId)!.nam), scene.UiText("pcBar/Text"));
        Assert.True(scene.IsOn("backGround"));
    }
}
