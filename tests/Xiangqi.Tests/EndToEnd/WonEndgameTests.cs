/*
 * Wins an endgame by taps and checks that the reward, the win count and the unlocking reach the
 * disk. A store in a temporary folder is seeded, a first game plays the stored winning line on it,
 * and a second game then opens the same folder. AssertKept runs against both games, so the restart
 * must show the same state as the live one.
 */
using System.Globalization;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.EndToEnd;

public sealed class WonEndgameTests : IDisposable
{
    private const int Endgame = 1;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("xiangqi-e2e-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void An_endgame_won_by_taps_is_settled_unlocks_the_next_and_all_of_it_survives_a_restart()
    {
        // A player who has won endgame 0 once and so has endgame 1 open, with 10 energy.
        var seeded = KeyValueStore.Open(folder.FullName);
        seeded.SetInt(StoreKeys.BendiInt, StoreKeys.FilledMarker);
        seeded.SetInt(StoreKeys.Gold, 10);
        // Entries are separated by bars and start with the endgame id followed by its win count:
        // endgame 0 has one win, endgame 1 none.
        seeded.SetString(StoreKeys.CanjuData, "0,1,0,0|1,0,0,0");
        // The game below opens its own store on this folder, so the seeded values have to be
        // written out first.
        seeded.Flush();

        using (var game = new TestGame(KeyValueStore.Open(folder.FullName)))
        {
            game.Tap("Canvas/GameHome/CanJuBtn");
            game.RunUntil(() => game.Screen == ScreenKind.EndgameList, "the endgame list");
            game.Tap(game.EndgameEntry(Endgame));
            game.RunUntil(() => game.Screen == ScreenKind.Game && game.Db.acceptsPlayerMove, "the endgame");

            var line = WinningLine(Endgame);
            // The line alternates between the sides, so the player's moves stand at the even
            // indexes and each step skips the computer's answer.
            for (var ply = 0; ply < line.Length; ply += 2)
            {
                game.PlayerMoves(line[ply]);
                // No answer follows the last move, hence the Math.Min: in a line of three, the
                // wait is for 2 moves after the first tap and for 3, not 4, after the second.
                game.RunUntil(() => game.Db.stepInofs.Count >= Math.Min(ply + 2, line.Length) || game.Db.isGameOver, $"the answer to {line[ply]}");
            }
            // Also proves that the computer gave the stored answers, since the loop waits only for
            // a number of moves.
            Assert.Equal(line, game.Db.stepInofs.Select(step => step.stepString));
            game.RunUntil(() => game.Screen == ScreenKind.Result, "the result screen");
            Assert.Equal("sheng", game.Data.result);

            game.Tap("Canvas/Billing/pnael1/backBtn");
            game.RunUntil(() => game.Screen == ScreenKind.EndgameList, "the endgame list again");
            AssertKept(game);
            Assert.Equal(20, game.Data.Store.GetInt(StoreKeys.Gold, 0));
        }

        // The first game is disposed by now, so whatever this one knows comes from the folder.
        using (var restarted = new TestGame(KeyValueStore.Open(folder.FullName)))
        {
            AssertKept(restarted);
            restarted.Tap("Canvas/GameHome/CanJuBtn");
            restarted.RunUntil(() => restarted.Screen == ScreenKind.EndgameList, "the endgame list after the restart");
            var next = restarted.EndgameEntry(Endgame + 1);
            Assert.False(next.FindChild("wenhao")!.Active, "the newly opened endgame still shows the question mark of a locked one");
            Assert.True(restarted.EndgameEntry(Endgame + 2).FindChild("wenhao")!.Active);
        }
    }

    /// <summary>
    /// Expects the 10 seeded gold to have become 20, one win each on endgames 0 and 1, and the
    /// first three endgames open with the fourth still locked: a win opens just the next one.
    /// </summary>
    private static void AssertKept(TestGame game)
    {
        Assert.Equal(20, game.Data.gold);
        Assert.Equal((1, 1), (game.Data.canjuData[0].sheng, game.Data.canjuData[Endgame].sheng));
        Assert.Equal([1, 1, 1, 0], game.Data.canjuData.Take(4).Select(info => info.jiesuo));
    }

    /// <summary>The stored winning line of an endgame: the player's moves and the computer's answers, in turn.</summary>
    private static string[] WinningLine(int id)
    {
        // A line of the file is an id followed by its moves. Single throws when the id is missing
        // or appears twice, and the range drops the id.
        return File.ReadLines(Path.Combine(RepositoryRoot.Find(), "assets", "endgames", "solutions.txt"))
            .Select(text => text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Single(fields => fields[0] == id.ToString(CultureInfo.InvariantCulture))[1..];
    }
}
