/*
 * Checks Perft, which counts legal move sequences of a fixed length, against known totals for the
 * opening and five middlegame positions. CountFrom loads a fresh board from a position text and
 * hands the side to Count; CountFromOpening calls it with side 1. The costliest depths carry the
 * two attributes at the end, which set Skip unless an environment variable asks for the run.
 * Divide is checked by its order and its sum.
 */
using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

public class PerftTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, which is why this name and the position
    /// texts are const.
    /// </summary>
    private const string LongTestsVariable = "XIANGQI_LONG_TESTS";

    private static long CountFromOpening(int depth) => CountFrom(TestPositions.Opening, 1, depth);

    /// <summary>
    /// Depth 2 gives 1920 rather than 44 * 44 = 1936, because the first move changes which replies
    /// exist.
    /// </summary>
    [Theory]
    [InlineData(1, 44L)]
    [InlineData(2, 1920L)]
    [InlineData(3, 79666L)]
    [InlineData(4, 3290240L)]
    public void Opening_counts_match_the_published_values(int depth, long nodes) =>
        Assert.Equal(nodes, CountFromOpening(depth));

    // Middlegame positions, each count confirmed by Fairy-Stockfish's perft.
    private const string Middlegame1 = "r1bakabr1/9/2n3nc1/p3p1p1p/2p6/2P6/Pc2P1P1P/1CN1C1N2/9/R1BAKABR1";
    private const string Middlegame2 = "1rbakab1r/9/1cn3n2/p1p1p3p/2P6/9/P3P1pcP/N1C3NC1/9/1RBAKAB1R";
    private const string Middlegame3 = "rn1ak1r2/4an1C1/4b4/c3p4/p1b3p1R/3Nc1P2/P3N4/3CB4/4A4/1R1AK1B2";
    private const string Middlegame4 = "r2akab1r/9/1cn1b1n2/p1p1p1p1p/9/2P3P2/P3P3P/1CN1B1N1C/9/R2AKAB1R";
    private const string Middlegame5 = "2bakab2/4r4/n1c3n2/p3p1C1p/2p3r2/4P1P2/P1P5P/2N1C1N2/4A4/R1BAK1B1R";

    private static long CountFrom(string board, int side, int depth)
    {
        var arrayBoard = new ArrayBoard();
        arrayBoard.Load(TestPositions.NewGame(board).dicChessInfos);
        return new Perft(arrayBoard).Count(depth, side);
    }

    /// <summary>
    /// The position text carries no side to move, so it is a separate argument; -1 lets the top
    /// side, in lower case, begin.
    /// </summary>
    [Theory]
    [InlineData(Middlegame1, 1, 3, 47931L)]
    [InlineData(Middlegame2, 1, 3, 56423L)]
    [InlineData(Middlegame3, 1, 3, 95113L)]
    [InlineData(Middlegame4, -1, 3, 32989L)]
    [InlineData(Middlegame5, -1, 3, 41998L)]
    public void Middlegame_counts_match_an_independent_engine(string board, int side, int depth, long nodes) =>
        Assert.Equal(nodes, CountFrom(board, side, depth));

    [SkippableLongTheory(LongTestsVariable)]
    [Trait("Category", "Long")]
    [InlineData(Middlegame1, 1, 1877489L)]
    [InlineData(Middlegame2, 1, 2242664L)]
    [InlineData(Middlegame3, 1, 3079780L)]
    [InlineData(Middlegame4, -1, 1153762L)]
    [InlineData(Middlegame5, -1, 1476247L)]
    public void Middlegame_depth_four_matches_an_independent_engine(string board, int side, long nodes) =>
        Assert.Equal(nodes, CountFrom(board, side, 4));

    [Fact]
    public void Divide_lists_the_legal_root_moves_in_order_and_adds_up()
    {
        var board = new ArrayBoard();
        board.Load(TestPositions.NewGame(TestPositions.Opening).dicChessInfos);
        var perft = new Perft(board);
        // Each entry counts the sequences under one root move, so the number of entries equals the
        // depth 1 total and their sum the depth 3 total.
        var divide = perft.Divide(3, 1);
        Assert.Equal(44, divide.Count);
        Assert.Equal("0605", divide[0].Move.Text);
        Assert.Equal("8987", divide[^1].Move.Text);
        Assert.Equal(79666L, divide.Sum(d => d.Count));
    }

    [SkippableLongFact(LongTestsVariable)]
    [Trait("Category", "Long")]
    public void Opening_depth_five_matches_the_published_value() =>
        Assert.Equal(133312995L, CountFromOpening(5));
}

/// <summary>A fact that runs only when the named environment variable is set to 1.</summary>
public sealed class SkippableLongFactAttribute : FactAttribute
{
    public SkippableLongFactAttribute(string variable)
    {
        // xUnit skips a test whose Skip is not null. The variable is read when the attribute is
        // constructed and must be exactly "1"; unset or "true" leaves the test skipped.
        if (Environment.GetEnvironmentVariable(variable) != "1")
            Skip = $"long test: set {variable}=1 to run it";
    }
}

/// <summary>A theory that runs only when the named environment variable is set to 1.</summary>
public sealed class SkippableLongTheoryAttribute : TheoryAttribute
{
    public SkippableLongTheoryAttribute(string variable)
    {
        // With Skip set here the theory is skipped as a whole, not row by row.
        if (Environment.GetEnvironmentVariable(variable) != "1")
            Skip = $"long test: set {variable}=1 to run it";
    }
}
