/*
 * Checks the position text parser from both sides: texts that break a rule must be refused with an
 * error naming the cause, and valid ones must give the string grid the game itself uses. The
 * refusal cases go through one theory that looks for a fragment of the error, while acceptance is
 * compared cell by cell.
 */
namespace Xiangqi.Tests.Rules;

public class PositionTextTests
{
    [Theory]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9", "9 rows")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR/9", "11 rows")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABN", "8 cells")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR1", "10 cells")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAQABNR", "'Q'")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBA0ABNR", "'0'")]
    [InlineData("rnba1abnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR", "general 'k'")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBA1ABNR", "general 'K'")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABRR", "letter 'R'")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/p8/9/P1P1P1P1P/1C5C1/9/RNBAKABNR", "letter 'p'")]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/4K4/RNBAKABNR", "letter 'K'")]
    [InlineData("", "empty")]
    public void Refuses_what_is_not_a_position(string text, string reason)
    {
        Assert.False(PositionText.TryParse(text, out _, out string error));
        // Only a fragment has to match, so the wording of the error may change as long as the
        // count, letter or general stays in it.
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Accepts_a_position_and_builds_the_games_grid()
    {
        Assert.True(PositionText.TryParse(Utils.OpeningPosition, out var grid, out string error), error);
        // Cast flattens both two-dimensional arrays row by row, so equal sequences mean equal
        // cells.
        Assert.Equal(DB.greatArrayString(Utils.getKeys("renji", 0)).Cast<string>(), grid.Cast<string>());
        Assert.True(PositionText.TryParse("2b6/5k3/9/9/2b6/3R2B2/9/4K4/4A1n2/4R4", out grid, out _));
        // The grid is indexed row first: in row 8, "4A1n2", the n comes after 4 + 1 + 1 cells, at
        // column 6.
        Assert.Equal("M0", grid[8, 6]);
    }
}
