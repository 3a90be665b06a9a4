/*
 * Fixes the evaluation to known numbers: the score after played moves, the piece-square tables
 * themselves, and positions with few pieces whose score can be read from a table cell.
 */
using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

public class EvaluationTests
{
    /// <summary>
    /// The cannon gains 101 - 96 = 5 for the bottom; the horse then gains 94 - 85 = 9 for the top,
    /// leaving 5 - 9 = -4.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("7747", 5)] // cannon from 96 on (7, 7) to 101 on (4, 7)
    [InlineData("7747 7062", -4)] // the top horse from 85 on (7, 0) to 94 on (6, 2)
    public void Score_is_the_bottom_sides_advantage_turned_to_the_side_asked(string moves, int forBottom)
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        foreach (string move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            TestPositions.Play(db, move);
        Assert.Equal(forBottom, db.evaluate(db.dicChessInfos, 1));
        Assert.Equal(-forBottom, db.evaluate(db.dicChessInfos, -1));
        // Each of the two calls above adds one to the counter.
        Assert.Equal(2, db.evaluateNum);
    }

    [Fact]
    public void Top_tables_are_the_bottom_ones_upside_down()
    {
        foreach (var (bottom, top) in new[] { (Utils.c, Utils.C), (Utils.m, Utils.M), (Utils.p, Utils.P), (Utils.z, Utils.Z) })
            for (int y = 0; y < 10; y++)
                for (int x = 0; x < 9; x++)
                    Assert.Equal(bottom[9 - y, x], top[y, x]);
        // The mirror check alone would miss an error made in both tables of a pair, so one row of
        // two tables is pinned to literal values.
        Assert.Equal(new[] { 194, 206, 204, 212, 200, 212, 204, 206, 194 }, Enumerable.Range(0, 9).Select(x => Utils.C[0, x]));
        Assert.Equal(new[] { 9, 9, 9, 11, 13, 11, 9, 9, 9 }, Enumerable.Range(0, 9).Select(x => Utils.Z[9, x]));
    }

    [Fact]
    public void Single_pieces_are_worth_their_table_cell()
    {
        var bottomRook = TestPositions.NewGame("3k5/4R4/9/9/9/9/9/9/9/5K3");
        Assert.Equal(233, bottomRook.evaluate(bottomRook.dicChessInfos, 1));
        var topRook = TestPositions.NewGame("3k5/9/9/9/9/9/9/9/4r4/5K3");
        Assert.Equal(233, topRook.evaluate(topRook.dicChessInfos, -1));
        // Elephants share a table that is not symmetric between the halves.
        var elephants = TestPositions.NewGame("3k5/9/b8/9/9/9/9/B8/9/5K3");
        // Row 7 mirrors row 2 (9 - 2 = 7), yet the two elephants don't cancel and 18 remains for
        // the bottom.
        Assert.Equal(18, elephants.evaluate(elephants.dicChessInfos, 1));
    }
}
