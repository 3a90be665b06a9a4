
/*
 * Tests how a line of moves is judged against the game's computer. PlayLine gets fixed lines, good
 * and bad; PlayProof lets a MateSolver choose the player's moves; ComputerLineFinder searches for
 * a line itself. Lines produced by the last two go back through PlayLine, which acts as the common
 * judge.
 */
namespace Xiangqi.Tests.Endgames;

public class GameReplayTests
{
    // Mate in one on row 0 (0800), or the quiet shut-in from column 3 (8131, 0838).
    private const string MateInOne = "4k4/8R/9/9/9/9/9/9/R8/5K3";

    /// <summary>
    /// A move is four digits, from column and row to column and row: "0800" takes the rook from
    /// (0,8) to (0,0). In the last row that move already wins, so "3031" is left over and the line
    /// fails. Winning rows have an empty detail, which Assert.Contains accepts for whatever text
    /// comes back.
    /// </summary>
    [Theory]
    [InlineData("0800", true, "")]
    [InlineData("8131", true, "")]
    [InlineData("0808", false, "cannot move there")]
    [InlineData("4040", false, "no piece of the player")]
    [InlineData("5958", false, "the computer still has a move")]
    [InlineData("0800 3031", false, "the game ended earlier than the line")]
    public void A_stored_line_wins_only_when_the_game_accepts_every_move_and_ends_right_after_it(string moves, bool won, string detail)
    {
        var outcome = GameReplay.PlayLine(MateInOne, moves.Split(' '));
        Assert.Equal(won, outcome.PlayerWon);
        Assert.Contains(detail, outcome.Detail);
    }

    [Fact]
    public void A_computer_move_other_than_the_stored_one_fails_the_line()
    {
        // After the rook's check on row 0 the general can only step to (4,1), never to (3,0).
        var outcome = GameReplay.PlayLine("4k4/9/9/9/9/9/9/9/R8/5K2R", new[] { "0800", "4030", "8988" });
        Assert.False(outcome.PlayerWon);
        Assert.Contains("the computer plays", outcome.Detail);
    }

    [Fact]
    public void Following_the_proof_beats_the_computer_and_records_both_sides()
    {
        var solver = new MateSolver(checksOnly: true);
        var board = EndgameBoard.FromFen("4k4/9/9/9/9/9/9/9/R8/5K2R")!;
        var (length, _) = solver.ShortestWin(board, 5);
        // At least two moves are needed so that the computer has to answer; two player moves and
        // one reply give three records, an odd number.
        Assert.True(length >= 2);
        var outcome = GameReplay.PlayProof("4k4/9/9/9/9/9/9/9/R8/5K2R", length, solver);
        Assert.True(outcome.PlayerWon, outcome.Detail);
        Assert.Equal(1, outcome.Moves.Count % 2); // player, computer, ..., player
        Assert.True(GameReplay.PlayLine("4k4/9/9/9/9/9/9/9/R8/5K2R", outcome.Moves).PlayerWon);
    }

    [Theory]
    [InlineData("4k4/9/9/9/9/9/9/9/R8/5K2R", 3, 60_000, LineSearchStatus.Found)]
    [InlineData("4k4/9/9/9/9/9/9/9/4A4/3K5", 2, 60_000, LineSearchStatus.NoWin)] // nothing to win with
    // Endgame 0 wins in six moves, far beyond a budget of a hundred computer replies.
    [InlineData("2bC5/3kc4/3Cb4/9/9/9/9/3KB4/9/3A2B2", 7, 100, LineSearchStatus.BudgetSpent)]
    public void The_line_finder_tells_a_winning_line_from_no_win_and_from_a_budget_spent(string fen, int moves, int budget, LineSearchStatus status)
    {
        var result = ComputerLineFinder.Search(fen, moves, budget);
        Assert.Equal(status, result.Status);
        // Find must return a line exactly when Search reports Found, for the same limits.
        Assert.Equal(status == LineSearchStatus.Found, ComputerLineFinder.Find(fen, moves, budget) is not null);
        if (result.Found) Assert.True(GameReplay.PlayLine(fen, result.Line).PlayerWon);
    }
}
