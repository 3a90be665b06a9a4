namespace Xiangqi.Tests.Game;

public sealed class SearchedTurnTests : IDisposable
{
    private readonly ControllerScene scene = new();
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_quick_search_shows_its_move_one_second_after_the_turn_began()
    {
        scene.Start("canju", 0);
        scene.HandTurnBackOnPcGo = false;
        scene.PlayerMoves(FirstEndgameMove());
        scene.Host.RunFrames(6);
        double turnBegan = scene.Now;
        Assert.Equal(-1, db.gameSide);

        // The move is in the model at once, while the board still waits for "PcGo".
        Assert.Equal(2, db.stepInofs.Count);
        var reply = db.stepInofs[1];
        Assert.Equal(reply.key, scene.Grid(reply.mx, reply.my));
        Assert.Empty(scene.Raised("PcGo"));

        scene.Host.RunSeconds(1.1);
        var pcGo = scene.Raised("PcGo").Single();
        Assert.InRange(pcGo.time - turnBegan, 0.95, 1.02);
        Assert.Equal(reply.stepString, ControllerScene.Move(pcGo.evt));

        var line = scene.LogStartingWith("AI最佳走法").Single().Split(',');
        Assert.Equal(("gameside -1", reply.key, reply.stepString, "搜索深度4"), (line[1], line[2], line[4], line[5]));
        Assert.Equal("stepInofs长度2", line[8]);
        Assert.Equal($"搜索分支{db.evaluateNum}", line[6]);
        Assert.True(db.evaluateNum > 0);
        Assert.DoesNotContain(scene.Log, l => l.StartsWith("按开局库走") || l.StartsWith("开局库没有一致的"));
    }

    [Fact]
    public void A_search_that_took_longer_than_a_second_shows_its_move_at_once()
    {
        scene.Start("canju", 0);
        double clock = 0;
        db.clock = () => clock += 2;           // every reading is two seconds after the last

        scene.PlayerMoves(FirstEndgameMove());
        scene.Host.RunFrames(6);

        Assert.Single(scene.Raised("PcGo"));
        Assert.Contains("搜索用时2", scene.LogStartingWith("AI最佳走法").Single());
    }

    [Fact]
    public void The_computer_s_searched_check_calls_at_once_and_shows_the_banner_a_second_later()
    {
        // The rook's step onto the file of the boxed-in general mates.
        scene.Start("canju", 0, "3k5/9/9/9/9/8r/P8/9/r8/3PKP3");
        scene.Data.levelId = 9;                 // an endgame with a female voice (gender 0)
        scene.PlayerMoves("0605");
        scene.Host.RunFrames(6);
        double turnBegan = scene.Now;

        Assert.Equal(("8545", "1"), (db.stepInofs[1].stepString, db.stepInofs[1].jiangjun));
        Assert.Equal(new[] { "wjiangjun" }, scene.SoundsPlayed);
        Assert.Empty(scene.Raised("Effect"));

        scene.Host.RunSeconds(2.1);
        var effect = scene.Raised("Effect").Single();
        Assert.Equal(DB.MateEffect, effect.evt.eventParams); // a mating check shows the mate banner instead
        Assert.InRange(effect.time - turnBegan, 0.95, 1.02);
        Assert.True(effect.time <= scene.TimeOf("Result"));
        Assert.Equal("fu", scene.Data.result);
    }

    [Fact]
    public void The_computer_taking_the_general_wins_once_the_mate_banner_has_shown()
    {
        // The horse on (6,8) attacks the player's general; the player's rook move ignores it.
        scene.Start("canju", 0, "2b6/5k3/9/9/2b6/3R2B2/9/4K4/4A1n2/4R4");
        scene.PlayerMoves("3534");
        scene.Host.RunFrames(6);
        double turnBegan = scene.Now;

        Assert.Equal("6847", db.stepInofs[1].stepString);
        Assert.Equal("fu", scene.Data.result);
        Assert.Single(scene.LogStartingWith("电脑出8888，我输了"));
        Assert.True(db.isGameOver);
        Assert.False(db.acceptsPlayerMove);

        scene.Host.RunSeconds(2.2);
        var result = scene.Raised("Result").Single();
        Assert.InRange(result.time - turnBegan, 1.95, 2.02);
        Assert.InRange(scene.TimeOf("Effect") - turnBegan, 0.95, 1.02);
        Assert.True(scene.TimeOf("PcGo") <= result.time);
    }

    [Fact]
    public void A_mated_computer_makes_no_move_and_the_player_wins_a_second_later()
    {
        scene.Start("canju", 0, "4k4/R8/9/9/9/8R/9/9/9/3K5");
        scene.PlayerMoves("8580");               // the second rook closes the top rank
        scene.Host.RunSeconds(1.02);
        double turnBegan = scene.Now;
        Assert.Equal(-1, db.gameSide);

        scene.Host.RunSeconds(1.1);

        Assert.Single(db.stepInofs);
        Assert.Empty(scene.Raised("PcGo"));
        Assert.Equal("sheng", scene.Data.result);
        Assert.InRange(scene.TimeOf("Result") - turnBegan, 0.95, 1.05);
        Assert.Single(scene.LogStartingWith("treeDepth == 4电脑必输，试试treeDepth == 2"));
        Assert.Equal(-1, db.gameSide);
    }

    [Fact]
    public void When_every_move_loses_the_second_search_still_finds_one_that_keeps_the_general()
    {
        scene.Start("renji", 1, "4k4/9/8R/9/9/9/9/9/R8/5K3");
        db.useingGamBitList = false;

        scene.Exchange("8281");

        Assert.Equal("4030", db.stepInofs[1].stepString);
        Assert.Single(scene.LogStartingWith("treeDepth == 4电脑必输，试试treeDepth == 2"));
        Assert.Equal(4, db.treeDepth);
        Assert.Empty(scene.Raised("Result"));
    }

    public static TheoryData<string, int, string, string, string> MovesThatLeaveNoSavingMove => new()
    {
        // The general steps onto the file of the player's general: the horse in between is pinned
        // and the general and its advisors are boxed in by one another. No move at all is left.
        { "canju", 0, "3k5/9/9/9/9/9/9/2N6/9/3AKA3", "2748", "3040" },
        // The first opponent takes the rook with check along the file; the general is boxed in by
        // its own soldiers and the other rook holds the rank in front of it. Two plies cannot score it.
        { "renji", 0, "3k5/9/9/P8/9/4R3r/9/9/r8/3PKP3", "0302", "8545" },
    };

    [Theory]
    [MemberData(nameof(MovesThatLeaveNoSavingMove))]
    public void A_move_that_leaves_the_player_no_saving_move_ends_the_game_as_a_mate_does(
        string gameType, int levelId, string position, string playerMove, string computerMove)
    {
        scene.Start(gameType, levelId, position);
        db.useingGamBitList = false;
        scene.PlayerMoves(playerMove);
        scene.Host.RunFrames(6);
        double turnBegan = scene.Now;

        Assert.Equal(computerMove, db.stepInofs[1].stepString);
        Assert.Equal("fu", scene.Data.result);
        Assert.Single(scene.LogStartingWith("电脑走这步后,我无棋走，我输了"));

        scene.Host.RunSeconds(2.2);
        Assert.Single(scene.Raised("PcGo"));
        Assert.Equal(DB.MateEffect, scene.Raised("Effect").Single().evt.eventParams);
        Assert.InRange(scene.TimeOf("Result") - turnBegan, 1.95, 2.02);
    }

    [Theory]
    [InlineData("9/9/9/9/9/9/9/9/9/r3K4", "4948", "sheng")]     // the computer has no general
    [InlineData("4k4/9/9/9/9/9/9/9/9/R8", "0908", "fu")]        // the player has none
    public void A_position_without_a_general_ends_the_game(string position, string move, string result)
    {
        scene.Start("canju", 0, position);
        scene.PlayerMoves(move);
        scene.Host.RunSeconds(1.5);

        Assert.Equal(result, scene.Data.result);
        Assert.Single(scene.Raised("Result"));
        Assert.Empty(scene.Raised("PcGo"));
        Assert.Single(scene.LogStartingWith("将帅不在棋盘上，对局结束"));
    }

    // The first move of the first endgame's winning line is not needed here: any player's move will do.
    private string FirstEndgameMove()
    {
        var own = db.dicChessInfos.Values.First(r => r.side == 1 && r.key != "j0");
        var to = Utils.bylaw(own.key, own.x, own.y, db.arrayMap, db.dicChessInfos, 1)!
            .First(d => !db.songJiang(own.key, own.x, own.y, d[0], d[1], 1));
        return StepInof.MoveText(own.x, own.y, to[0], to[1]);
    }
}
