namespace Xiangqi.Tests.Game;

public sealed class BookTurnTests : IDisposable
{
    private readonly ControllerScene scene = new();
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    // The player's soldier opens with "8685". The computer's general on (3,0) is shielded by
    // its rook on (3,2) from the player's rook on (3,6); its horse stands on (0,0).
    private const string Guarded = "n2k5/9/3r5/9/9/9/3R4P/9/9/4K4";
    private const string HorseOut = "0021";

    [Fact]
    public void A_book_reply_is_played_at_once()
    {
        scene.Start("renji", 1, Guarded, "86850021", "86850012");
        scene.HandTurnBackOnPcGo = false;
        double t = scene.Now;

        scene.PlayerMoves("8685");
        scene.Host.RunFrames(6);

        var pcGo = scene.Raised("PcGo").Single();
        Assert.InRange(pcGo.time - t, 0.09, 0.12);
        Assert.Contains(ControllerScene.Move(pcGo.evt), new[] { "0021", "0012" });
        Assert.Equal(ControllerScene.Move(pcGo.evt), db.stepInofs[1].stepString);
        Assert.Equal(("M0", ""), (db.stepInofs[1].key, db.stepInofs[1].eatkey));
        Assert.Single(scene.LogStartingWith("按开局库走"));
        Assert.Empty(scene.LogStartingWith("AI最佳走法"));
        Assert.True(db.useingGamBitList);
        Assert.Equal(-1, db.gameSide);
    }

    [Theory]
    [InlineData("1112")]   // nothing stands on the origin
    [InlineData("8584")]   // the player's own soldier stands there
    [InlineData("0004")]   // the horse cannot go there
    [InlineData("3212")]   // the rook leaves its general to the player's rook
    [InlineData("3040")]   // the general steps onto the open file of the other general
    [InlineData("00")]     // a line that stops in the middle of a move
    public void A_book_move_the_computer_cannot_play_is_skipped(string badReply)
    {
        for (int game = 0; game < 8; game++)
        {
            scene.Start("renji", 1, Guarded, "8685" + badReply, "8685" + HorseOut, "8685" + badReply + "0102");

            scene.Exchange("8685", 0.2);

            Assert.Equal(HorseOut, db.stepInofs[1].stepString);
            // One log line for each distinct move that was skipped.
            int distinctBadMoves = new[] { badReply, (badReply + "0102")[..4] }.Distinct().Count();
            Assert.Equal(distinctBadMoves, scene.LogStartingWith("开局库着法不合规则，跳过").Count());
            Assert.True(db.useingGamBitList);
        }
    }

    [Fact]
    public void When_no_book_line_can_be_played_the_search_answers()
    {
        scene.Start("renji", 1, Guarded, "86851112", "86853212");

        scene.Exchange("8685", 1.2);

        Assert.False(db.useingGamBitList);
        Assert.Equal(2, scene.LogStartingWith("开局库着法不合规则，跳过").Count());
        Assert.Single(scene.LogStartingWith("开局库的着法都不能走，改用搜索"));
        Assert.Single(scene.LogStartingWith("AI最佳走法"));
        Assert.Single(scene.Raised("PcGo"));
        Assert.DoesNotContain(db.stepInofs[1].stepString, new[] { "1112", "3212" });
    }

    [Fact]
    public void A_move_outside_the_book_turns_it_off_for_the_rest_of_the_game()
    {
        scene.Start("renji", 1, Guarded, "86850021", "7675");

        scene.Exchange("3635", 1.2);
        Assert.Single(scene.LogStartingWith("开局库没有一致的"));
        Assert.False(db.useingGamBitList);

        // Even back at the start by an undo the book stays off.
        db.rollback();
        scene.Exchange("8685", 1.2);
        Assert.Single(scene.LogStartingWith("开局库没有一致的"));
        Assert.Empty(scene.LogStartingWith("按开局库走"));
        Assert.Equal(2, scene.LogStartingWith("AI最佳走法").Count());
    }

    [Fact]
    public void A_book_move_that_leaves_the_player_without_a_saving_move_loses_once_the_mate_banner_has_shown()
    {
        scene.Start("renji", 1, "3k5/9/9/9/9/8r/P8/9/r8/3PKP3", "06058545");
        scene.Data.levelId = 3;                              // a male voice would be mjiangjun; opponents are 0
        double t = scene.Now;

        scene.PlayerMoves("0605");
        scene.Host.RunSeconds(1.2);

        var pcGo = scene.Raised("PcGo").Single();
        var result = scene.Raised("Result").Single();
        var banner = scene.Raised("Effect").Single();
        Assert.Equal("8545", ControllerScene.Move(pcGo.evt));
        Assert.Equal((DB.MateEffect, pcGo.time), (banner.evt.eventParams, banner.time));
        Assert.InRange(result.time - pcGo.time, 0.95, 1.02);
        Assert.Equal(new[] { "wjiangjun" }, scene.SoundsPlayed);
        Assert.Equal("fu", scene.Data.result);
        Assert.Single(scene.LogStartingWith("电脑走这步后,我无棋走，我输了"));
        Assert.InRange(pcGo.time - t, 0.09, 0.12);
    }

    [Fact]
    public void Endgames_never_consult_the_book()
    {
        scene.Start("canju", 0, Guarded, "86850021");

        scene.Exchange("8685", 1.2);

        Assert.False(db.useingGamBitList);
        Assert.Empty(scene.LogStartingWith("按开局库走"));
        Assert.Empty(scene.LogStartingWith("开局库没有一致的"));
        Assert.Single(scene.LogStartingWith("AI最佳走法"));
    }
}
