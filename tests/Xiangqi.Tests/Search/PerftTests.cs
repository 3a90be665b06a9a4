/*
 * Checks move generation and legality as a whole by counting the leaf nodes of the opening's move
 * tree and comparing them with known totals. The deepest count runs only on request, through a
 * fact attribute that reads an environment variable.
 */
using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

public class PerftTests
{
    private const string LongTestsVariable = "XIANGQI_LONG_TESTS";

    private static long CountFromOpening(int depth)
    {
        var board = new ArrayBoard();
        board.Load(TestPositions.NewGame(TestPositions.Opening).dicChessInfos);
        return new Perft(board).Count(depth, 1);
    }

    [Theory]
    [InlineData(1, 44L)]
    [InlineData(2, 1920L)]
    [InlineData(3, 79666L)]
    [InlineData(4, 3290240L)]
    public void Opening_counts_match_the_published_values(int depth, long nodes) =>
        Assert.Equal(nodes, CountFromOpening(depth));

    [Fact]
    public void Divide_lists_the_legal_root_moves_in_order_and_adds_up()
    {
        var board = new ArrayBoard();
        board.Load(TestPositions.NewGame(TestPositions.Opening).dicChessInfos);
        var perft = new Perft(board);
        var divide = perft.Divide(3, 1);
        // The root moves must number the same as the depth 1 count, and their subtree counts must
        // add up to the depth 3 count, 79666.
        Assert.Equal(44, divide.Count);
        Assert.Equal((ArrayBoard.Square(0, 6), ArrayBoard.Square(0, 5)), (divide[0].from, divide[0].to));
        Assert.Equal((ArrayBoard.Square(8, 9), ArrayBoard.Square(8, 7)), (divide[^1].from, divide[^1].to));
        Assert.Equal(79666L, divide.Sum(d => d.count));
    }

    [SkippableLongFact(LongTestsVariable)]
    [Trait("Category", "Long")]
    public void Opening_depth_five_matches_the_published_value() =>
        Assert.Equal(133312995L, CountFromOpening(5));
}

/// <summary>A fact that runs only when the named environment variable is set to 1.</summary>
public sealed class SkippableLongFactAttribute : FactAttribute
{
    /// <summary>
    /// A non-null Skip makes xUnit report the test as skipped. The variable is read when the
    /// attribute is constructed, so it must be set before the tests are discovered.
    /// </summary>
    public SkippableLongFactAttribute(string variable)
    {
        if (Environment.GetEnvironmentVariable(variable) != "1")
            Skip = $"long test: set {variable}=1 to run it";
    }
}
