/*
 * Plays the known winning line of endgame 0 by taps on a fresh store, then follows the next button
 * of the result screen into endgame 1. The store lies in a temporary folder made for the test; the
 * game is disposed when the test method ends, before Dispose deletes that folder.
 */
using Xiangqi.Tests.Fixtures;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.EndToEnd;

public sealed class FirstEndgameTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("xiangqi-e2e-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_new_record_wins_endgame_0_by_taps_and_goes_on_to_endgame_1_with_one_tap()
    {
        using var game = new TestGame(KeyValueStore.Open(folder.FullName));
        game.Tap("Canvas/GameHome/CanJuBtn");
        game.RunUntil(() => game.Screen == ScreenKind.EndgameList, "the endgame list");
        game.Tap(game.EndgameEntry(0));
        game.RunUntil(() => game.Screen == ScreenKind.Game && game.Db.acceptsPlayerMove, "endgame 0");

        var line = EndgameLines.Of(0)!;
        // The line holds both sides' moves in turn; the player makes the even ones and the
        // computer must supply the others.
        for (var ply = 0; ply < line.Count; ply += 2)
        {
            game.PlayerMoves(line[ply]);
            // The winning move gets no answer, so the target is capped: in a line of 5 moves, ply
            // 4 waits for 5 steps, not 6.
            game.RunUntil(() => game.Db.stepInofs.Count >= Math.Min(ply + 2, line.Count) || game.Db.isGameOver, $"the answer to {line[ply]}");
        }
        game.RunUntil(() => game.Screen == ScreenKind.Result, "the result screen");
        Assert.Equal(("sheng", 10), (game.Data.result, game.Data.gold));

        game.Tap("Canvas/Billing/pnael1/nextBtn");
        game.RunUntil(() => game.Screen == ScreenKind.Game && game.Db.acceptsPlayerMove, "endgame 1");

        Assert.Equal(("canju", 1), (game.Data.gameType, game.Data.levelId));
        // Cast flattens the boards row by row, so they are compared cell by cell.
        Assert.Equal(DB.greatArrayString(Utils.KeysFromText(EndgamePositions.Texts[1])).Cast<string>(), game.Db.arrayMap.Cast<string>());
        Assert.Empty(game.Db.stepInofs);
    }
}
