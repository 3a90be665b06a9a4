/*
 * Checks how games outside the numbered opponents end, from the raw result up to the record text.
 * The ladder tests set the mode, step and result on the data directly and call billing, or feed
 * the stored text to the reader, with no board involved. The board tests start a game in a full
 * scene, move or tap through the menu, and run the clock until a Result event is raised. They then
 * compare the winner's colour, the result word and the written record, which must agree.
 */
using Xiangqi.Tests.Game;
using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.Free;

/// <summary>The ends of free games: a mate at a two-player board, the ladder's results per step and its reward.</summary>
public sealed class FreeResultTests
{
    [Fact]
    public void The_ladder_counts_each_result_under_its_step_and_a_win_pays_ten()
    {
        using var scene = new PlayerRecordScene();
        var data = scene.Data;
        data.gameType = FreeModes.Ladder;
        // Step 3 gets two wins and a loss and step 7 one draw, so a count put under the wrong step
        // or in the wrong column shows.
        foreach (var (step, result) in new[] { (3, "sheng"), (3, "fu"), (3, "sheng"), (7, "he") })
        {
            data.levelId = step;
            data.result = result;
            data.billing();
        }
        Assert.Equal((2, 1, 0), LadderRecords.Of(data.Store, 3));
        Assert.Equal((0, 0, 1), LadderRecords.Of(data.Store, 7));
        // Two wins at ten each make 20; the loss and the draw add nothing.
        Assert.Equal(20, data.gold);
        Assert.Equal("3 2 1 0\n7 0 0 1", data.Store.GetString(LadderRecords.Key, ""));
        // The described records are left as they were.
        Assert.All(data.renjiData, info => Assert.Equal(0, info.sheng + info.fu + info.he));
    }

    [Fact]
    public void A_line_of_the_ladder_records_that_does_not_read_is_dropped_and_the_rest_kept()
    {
        using var scene = new PlayerRecordScene();
        // The second line is not numbers, while the third has four good numbers but is dropped
        // too, for its step 99.
        scene.Data.Store.SetString(LadderRecords.Key, "2 1 0 0\nnot a record\n99 1 1 1\n5 0 3 0");
        var records = LadderRecords.Read(scene.Data.Store);
        Assert.Equal(new[] { 2, 5 }, records.Keys.Order());
        Assert.Equal((0, 3, 0), records[5]);
    }

    [Fact]
    public void A_mate_at_a_two_player_board_ends_the_game_as_reds_win_and_pays_nothing()
    {
        using var scene = new ScreensScene();
        // Red's rook to the e-file mates: the horse holds f10 and e9, red's general the d-file.
        scene.Start(GameSetup.ForTwoPlayers("4k4/9/6N2/9/9/9/9/9/R8/3K5", 1, turnEachMove: false));
        // Starting from zero lets the check below show that red's win paid nothing.
        scene.Data.gold = 0;
        scene.Move(0, 8, 4, 8);
        scene.RunUntil(() => scene.Count(EventTypeName.Result) == 1, 6);

        Assert.Equal("sheng", scene.Data.result);
        Assert.Equal(1, scene.Db.FreeWinner);
        Assert.Equal(0, scene.Data.gold);
        // A finished game must leave no saved game behind to be resumed.
        Assert.False(scene.Store.HasKey(FreeGameStore.Key));
        Assert.Contains("1-0", GameRecordFile.CurrentText(finished: true)!);
    }

    // Red's cannon to the centre, for a resignation with black to move.
    private static readonly string[] OneMove = ["7747"];

    private static GameSetup TwoPlayers => GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: true);

    /// <summary>
    /// The winner is a colour: 1 red, -1 black, 0 neither. The result word is red's at a two-player
    /// board but the person's against the computer, so a winner of 1 reads "sheng" in the second
    /// row and "fu" in the third, where the person holds black.
    /// </summary>
    public static TheoryData<GameSetup, string[], string, int, string, string> EndsByWord => new()
    {
        { TwoPlayers, [], "renshuBtn", -1, "fu", "0-1" },
        { TwoPlayers, OneMove, "renshuBtn", 1, "sheng", "1-0" },
        { new GameSetup(FreeModes.FromPosition, Utils.OpeningPosition, -1, -1, TwoPlayers: false), [], "renshuBtn", 1, "fu", "1-0" },
        { TwoPlayers, OneMove, "tiheBtn", 0, "he", "1/2-1/2" },
    };

    [Theory]
    [MemberData(nameof(EndsByWord))]
    public void A_resignation_gives_the_free_game_to_the_other_side_and_two_players_may_agree_a_draw(
        GameSetup setup, string[] moves, string button, int winner, string result, string recorded)
    {
        using var scene = new ScreensScene();
        scene.Start(setup);
        foreach (var move in moves)
        {
            scene.Move(move);
            // The side to move is the one that resigns, so the move must be on record and the turn
            // passed before the menu is opened.
            scene.RunUntil(() => scene.Db.acceptsPlayerMove && scene.Db.stepInofs.Count > 0);
        }
        scene.Run(0.3);
        scene.Tap("caidanBtn");
        scene.Tap("panelmenu/" + button);
        scene.Tap("panetishi/sureBtn");
        scene.RunUntil(() => scene.Count(EventTypeName.Result) == 1, 3);

        Assert.Equal(winner, scene.Db.FreeWinner);
        Assert.Equal(result, scene.Data.result);
        Assert.Contains($"[Result \"{recorded}\"]", GameRecordFile.CurrentText(finished: true)!);
        if (setup.TwoPlayers)
            Assert.Equal("双人对弈:" + winner switch { 1 => "红方胜", -1 => "黑方胜", _ => "和棋" }, scene.BillingText("pnael1/textTitle"));
    }
}
