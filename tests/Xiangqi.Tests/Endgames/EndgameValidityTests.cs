
/*
 * Tests EndgameValidity.Problems, which returns nothing for a valid position and otherwise a
 * message for what is wrong. One theory feeds it broken positions and looks for the expected
 * message, the other feeds it unusual placements that must still pass.
 */
namespace Xiangqi.Tests.Endgames;

public class EndgameValidityTests
{
    /// <summary>
    /// Rows run from the top and capitals are the bottom side. Points in messages are column,row,
    /// so the rook here stands on 8,9. The generals are on columns 4 and 3 and so do not face each
    /// other.
    /// </summary>
    private const string Valid = "4k4/4a4/9/9/9/9/9/9/4A4/3K4R";

    [Fact]
    public void The_base_position_is_valid()
    {
        Assert.Empty(EndgameValidity.Problems(Valid));
    }

    // Each row breaks exactly one rule of the base position.
    [Theory]
    [InlineData("4k4/4a4/9", "not ten rows")]
    [InlineData("4k4/4a4/9/9/9/9/9/9/4A4/3K1K2R", "bottom has 2 generals")]
    [InlineData("9/4a4/9/4k4/9/9/9/9/4A4/3K4R", "'k' cannot stand on 4,3")]
    [InlineData("4k4/4a4/9/9/9/9/9/4A4/9/3K4R", "'A' cannot stand on 4,7")]
    [InlineData("4k4/4a4/9/9/9/9/9/3B5/4A4/3K4R", "'B' cannot stand on 3,7")]
    [InlineData("4k4/4a4/9/9/2B6/9/9/9/4A4/3K4R", "'B' cannot stand on 2,4")]
    [InlineData("4k4/4a4/9/9/9/9/9/P8/4A4/3K4R", "'P' cannot stand on 0,7")]
    [InlineData("4k4/4a4/9/9/9/9/1P7/9/4A4/3K4R", "'P' cannot stand on 1,6")]
    [InlineData("4k4/4a4/9/1p7/9/9/9/9/4A4/3K4R", "'p' cannot stand on 1,3")]
    [InlineData("4k4/4a4/9/9/9/R8/R8/9/4A4/3K4R", "bottom has 3 of 'R'")]
    [InlineData("4k4/9/9/9/9/9/9/9/9/4K4", "the generals face each other")]
    [InlineData("4k4/9/9/9/9/4R4/9/9/9/3K5", "the top side is in check")]
    [InlineData("4k4/9/9/9/9/9/9/9/8r/3K5", "the bottom side has no legal move")]
    public void Each_broken_rule_is_reported(string fen, string problem)
    {
        var problems = EndgameValidity.Problems(fen);
        // The rest of the message is left free, and other problems may stand beside the expected
        // one.
        Assert.Contains(problems, p => p.StartsWith(problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("4k4/4a4/9/9/P8/9/9/9/4A4/3K4R")]  // a crossed soldier may stand on any column
    [InlineData("4k4/4a4/9/9/9/9/P8/9/4A4/3K4R")]  // and on its own half on a starting column
    [InlineData("4k4/4a4/4b4/9/9/9/9/4B4/4A4/3K4R")] // elephants on the palace file, generals apart
    public void Points_that_pieces_can_reach_are_accepted(string fen)
    {
        // The second row has its soldier on 0,6, which is a starting column; on 1,6 it is refused
        // above.
        Assert.Empty(EndgameValidity.Problems(fen));
    }
}
