
namespace Xiangqi.Tests.Endgames;

public class MateSolverTests
{
    // Top general on (4,0), a bottom rook on row 1; the other rook mates on row 0, or either
    // rook shuts the last free point (3,0) from column 3 without check.
    private const string MateInOne = "4k4/8R/9/9/9/9/9/9/R8/5K3";
    // The top general's only free point (3,1) gets covered: no check, yet no legal move.
    private const string NoSavingMove = "3k5/9/9/9/9/9/9/9/9/4K3R";

    private static List<string> WinningFirstMoves(string fen, int moves, bool checksOnly, PlayerCheckHistory history = default) =>
        new MateSolver(checksOnly).WinningFirstMoves(EndgameBoard.FromFen(fen)!, moves, history).Select(m => Move.FromCode(m).Text).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Mate_in_one_and_the_quiet_shut_in_are_the_only_wins(bool checksOnly)
    {
        Assert.Equal(new[] { "8131", "0838", "0800" }, WinningFirstMoves(MateInOne, 1, checksOnly));
        Assert.Equal((1, Move.Parse("8131")!.Value.Code), new MateSolver(checksOnly).ShortestWin(EndgameBoard.FromFen(MateInOne)!, 3));
    }

    [Fact]
    public void A_position_without_a_saving_move_is_a_win_without_check()
    {
        Assert.Equal(new[] { "8981" }, WinningFirstMoves(NoSavingMove, 1, checksOnly: false));
    }

    [Theory]
    [InlineData("4k4/9/9/9/9/9/9/9/4A4/3K5", 3)]          // nothing to attack with
    [InlineData("3ak4/4a4/9/9/9/9/9/9/9/3K4R", 2)]        // a lone rook cannot break two advisors this fast
    public void No_win_is_claimed_where_there_is_none(string fen, int moves)
    {
        Assert.Equal((0, -1), new MateSolver(checksOnly: false).ShortestWin(EndgameBoard.FromFen(fen)!, moves));
    }

    [Fact]
    public void The_perpetual_check_rule_forbids_repeating_the_checking_pair()
    {
        // The player's last checks were A, 0800, A: 0800 with check is now forbidden.
        int other = Move.Parse("8180")!.Value.Code;
        var history = new PlayerCheckHistory(other, Move.Parse("0800")!.Value.Code, other);
        Assert.Equal(new[] { "8131", "0838" }, WinningFirstMoves(MateInOne, 1, checksOnly: true, history));
    }

    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(50L)] // also when the search gives up half way
    public void The_search_leaves_the_board_as_it_found_it(long budget)
    {
        var board = EndgameBoard.FromFen("3ak4/4a4/4b4/9/2N6/6C2/9/4B4/9/3K4R")!;
        ulong hash = board.Hash;
        var solver = new MateSolver(checksOnly: false) { NodeBudget = budget };
        bool aborted = false;
        try
        {
            solver.ShortestWin(board, 3);
        }
        catch (SearchAbortedException)
        {
            aborted = true;
        }
        Assert.Equal(budget != long.MaxValue, aborted);
        Assert.Equal("3ak4/4a4/4b4/9/2N6/6C2/9/4B4/9/3K4R", board.ToFen());
        Assert.Equal(hash, board.Hash);
    }
}
