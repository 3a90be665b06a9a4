using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Endgames;

public class ComputerReplyTests
{
    private static ComputerDecision Decide(GamePosition game, int treeDepth = 4)
    {
        string before = TestPositions.Snapshot(game);
        var decision = ComputerReply.decide(game.arrayMap, game.dicChessInfos, game.stepInofs, treeDepth);
        Assert.Equal(before, TestPositions.Snapshot(game)); // grid, records and dictionary order untouched
        return decision;
    }

    private static StepInof Entry(string move, bool check)
    {
        var (qx, qy, mx, my) = Move.Parse(move)!.Value;
        return new() { stepString = move, jiangjun = check ? "1" : "0", qx = qx, qy = qy, mx = mx, my = my };
    }

    [Fact]
    public void A_searched_move_comes_with_its_origin_capture_and_check()
    {
        // The top rook takes the loose bottom rook.
        var game = TestPositions.NewGame("4k4/9/9/9/9/r4R3/9/9/9/3K5");
        var decision = Decide(game);
        Assert.Equal(("C0", "0555", "c0", ""), (decision.key, decision.stepString, decision.eatkey, decision.result));
        Assert.False(decision.secondSearch);
        Assert.Equal(4, decision.treeDepthAfter);
        Assert.True(decision.evaluateNum > 0);
    }

    [Fact]
    public void A_mating_move_ends_the_game_for_the_computer()
    {
        // The rook mates on row 9; the bottom soldier keeps the player from being shut in sooner.
        var game = TestPositions.NewGame("r4k3/9/9/9/9/9/8P/9/8r/3K5");
        var decision = Decide(game);
        Assert.Equal(("0009", "fu", 8888), (decision.stepString, decision.result, decision.evaluate));
        Assert.True(decision.jiangjun);
    }

    [Fact]
    public void When_every_move_loses_the_second_search_keeps_the_general_one_more_ply()
    {
        // The top general's only legal step (3,0) is mated next move; the others lose at once.
        var game = TestPositions.NewGame("4k4/8R/9/9/9/9/9/9/R8/5K3");
        var decision = Decide(game);
        Assert.True(decision.secondSearch);
        Assert.Equal(("J0", "4030", ""), (decision.key, decision.stepString, decision.result));
        Assert.Equal(4, decision.treeDepthAfter);
    }

    [Fact]
    public void A_move_that_leaves_the_player_without_any_move_ends_the_game_for_the_computer()
    {
        // The soldier's step to (4,7) blocks the horse's last leg: the player has no move left at all.
        var game = TestPositions.NewGame("4k4/9/9/9/9/9/4p4/9/3pNp3/3AKA3");
        var decision = Decide(game);
        Assert.Equal(("4647", ComputerReply.Window, "fu"), (decision.stepString, decision.evaluate, decision.result));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)] // at depth 2 the first search is already the last word
    public void Without_a_playable_move_the_player_wins(int treeDepth, bool secondSearch)
    {
        // (3,1) is covered by the rook, (4,0) faces the bottom general.
        var game = TestPositions.NewGame("3k5/8R/9/9/9/9/9/9/9/4K4");
        var decision = Decide(game, treeDepth);
        Assert.Equal("sheng", decision.result);
        Assert.False(decision.hasMove);
        Assert.Equal(secondSearch, decision.secondSearch);
    }

    [Theory]
    [InlineData(true, false)]  // computer's checks A, B, A: B with check is barred
    [InlineData(false, true)]  // the middle move gave no check: no pattern
    public void The_perpetual_check_pattern_of_the_history_bars_the_repeat(bool middleWasCheck, bool mateAllowed)
    {
        var game = TestPositions.NewGame("r4k3/9/9/9/9/9/8P/9/8r/3K5");
        game.stepInofs.AddRange(new[]
        {
            Entry("3938", false), Entry("1011", true), Entry("3839", false), Entry("0009", middleWasCheck),
            Entry("3938", false), Entry("1011", true), Entry("3839", false),
        });
        var decision = Decide(game);
        Assert.Equal(middleWasCheck, decision.jiang135AndSame15Bool);
        Assert.Equal(mateAllowed, decision.stepString == "0009");
    }
}
