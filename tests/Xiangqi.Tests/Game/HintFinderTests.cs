/*
 * HintFinder is tested on a LookAheadGame, a table on which both sides' moves are played without a
 * scene. ForEndgame follows a stored winning line while the game's history matches it and
 * otherwise searches; AgainstOpponent searches without a line. Where a win is expected, the test
 * keeps playing the hints against ComputerTurn until the result is "sheng", so it judges the hints
 * by their outcome and not only by the first move.
 */
namespace Xiangqi.Tests.Game;

public class HintFinderTests
{
    private static readonly string Endgame0 = EndgamePositions.Texts[0];
    private static IReadOnlyList<string> StoredLine => EndgameLines.Of(0)!;

    /// <summary>
    /// Replays moves from the start of endgame 0. The player moves first, so even plies go to
    /// PlayPlayer and odd ones to PlayComputerText; the list must alternate from the player's first
    /// move.
    /// </summary>
    private static LookAheadGame After(IEnumerable<string> moves)
    {
        var table = new LookAheadGame(Endgame0);
        int ply = 0;
        foreach (string move in moves)
        {
            if (ply++ % 2 == 0) table.PlayPlayer(move);
            else table.PlayComputerText(move);
        }
        return table;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(10)]
    public void On_the_stored_line_the_hint_is_the_lines_next_move(int ply)
    {
        var hint = HintFinder.ForEndgame(After(StoredLine.Take(ply)), StoredLine);

        Assert.Equal(new Hint(Move.Parse(StoredLine[ply])!.Value, Proven: true, NoWinFound: false), hint);
    }

    [Fact]
    public void Off_the_stored_line_the_hints_followed_against_the_computers_own_replies_win()
    {
        // Three moves along the line, then the cannon steps down instead of the rook's move.
        var table = After(StoredLine.Take(6));
        table.PlayPlayer("3534");
        Assert.True(table.ComputerTurn().hasMove);
        // Confirms that the game has really left the line; otherwise the hints below could come
        // from the stored moves and the search would go untested.
        Assert.Null(HintFinder.NextStoredMove(table.History, StoredLine));

        for (int turn = 0; turn < HintFinder.MaxLineMoves; turn++)
        {
            var hint = HintFinder.ForEndgame(table, StoredLine);
            Assert.NotNull(hint);
            // Each hint has to be proven as well as legal: a single unproven step would mean the
            // win was not secured from there.
            Assert.True(hint.Proven, $"turn {turn}: {hint.Move} is no proven move");
            Assert.Null(table.PlayerMoveProblem(hint.Move.Text));
            table.PlayPlayer(hint.Move.Text);
            var reply = table.ComputerTurn();
            // ComputerTurn reports the result from the player's side, so "sheng" ends the test as
            // passed and "fu" fails it.
            if (reply.result == "sheng") return;
            Assert.True(reply.hasMove && reply.result != "fu", $"turn {turn}: the computer won after {hint.Move}");
        }
        Assert.Fail("the hints did not win within the solver's move limit");
    }

    [Fact]
    public void Where_no_line_is_found_the_hint_is_the_deeper_searchs_move_marked_so()
    {
        // A bare general against general and advisor: nothing wins, yet a move is suggested.
        var table = new LookAheadGame("4k4/9/9/9/9/9/9/9/4A4/3K5");
        var hint = HintFinder.ForEndgame(table, storedLine: null);

        Assert.NotNull(hint);
        // A fallback move is marked twice, as not proven and as one for which no win was found, so
        // a caller can tell it from a winning hint.
        Assert.Equal((false, true), (hint.Proven, hint.NoWinFound));
        Assert.Null(table.PlayerMoveProblem(hint.Move.Text));
    }

    [Fact]
    public void Against_an_opponent_the_hints_followed_mate_rather_than_grab_the_hanging_rook()
    {
        // Taking the rook (0907) wins material; the rook's check on file 3 (the generals may not
        // face on file 4) mates within the search's six plies.
        var table = new LookAheadGame("3k5/9/9/9/9/9/9/r8/9/R3K4");
        var first = HintFinder.AgainstOpponent(table);
        Assert.Equal(new Hint(Move.Parse("0939")!.Value, Proven: false, NoWinFound: false), first);

        // Three turns are three player moves with the replies between them, which fits the six
        // plies of the search.
        for (int turn = 0; turn < 3; turn++)
        {
            var hint = HintFinder.AgainstOpponent(table)!;
            table.PlayPlayer(hint.Move.Text);
            if (table.ComputerTurn().result == "sheng") return;
        }
        Assert.Fail("the searched hints did not mate within three moves");
    }
}
