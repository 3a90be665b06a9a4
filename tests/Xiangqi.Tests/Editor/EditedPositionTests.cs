namespace Xiangqi.Tests.Editor;

public sealed class EditedPositionTests
{
    [Theory]
    // A sound position, red or black to move.
    [InlineData("3k5/9/9/9/9/9/9/9/9/4K4", "w", "")]
    [InlineData(Utils.OpeningPosition, "b", "")]
    // One general each.
    [InlineData("9/9/9/9/9/9/9/9/9/4K4", "w", "黑方没有将")]
    [InlineData("3k5/9/9/9/9/9/9/9/9/9", "w", "红方没有帅")]
    [InlineData("3k5/9/9/9/9/9/9/9/4K4/4K4", "w", "红方的帅多于1个")]
    // Inside its palace.
    [InlineData("3k5/9/9/9/9/9/9/K8/9/9", "w", "红方的帅不能在a2")]
    // Advisors and elephants on their own points.
    [InlineData("3k5/9/9/9/9/9/9/9/3A5/4K4", "w", "红方的仕不能在d1")]
    [InlineData("3k5/9/9/9/9/9/2B6/9/9/4K4", "w", "红方的相不能在c3")]
    [InlineData("3k5/9/9/9/9/2B6/9/9/9/4K4", "w", "")]
    [InlineData("3k1b3/9/9/9/9/9/9/9/9/4K4", "w", "黑方的象不能在f9")]
    // Soldiers never behind their starting rank, nor off it on a file without one.
    [InlineData("3k5/9/9/9/9/9/9/4P4/9/4K4", "w", "红方的兵不能在e2（未过河的兵卒不会在兵行之后）")]
    [InlineData("3k5/9/9/9/9/9/1P7/9/9/4K4", "w", "红方的兵不能在b3（未过河的兵卒不会在兵行之后）")]
    [InlineData("3k5/9/9/p8/9/9/9/9/9/4K4", "w", "")]
    // At most the standard number of each kind.
    [InlineData("3k5/9/9/9/9/9/9/9/RRR6/4K4", "w", "红方的车多于2个")]
    [InlineData("3k5/9/9/pppppp3/9/9/9/9/9/4K4", "w", "黑方的卒多于5个")]
    // The generals not facing.
    [InlineData("4k4/9/9/9/9/9/9/9/9/4K4", "w", "将帅照面")]
    // The side not to move not in check.
    [InlineData("3k5/9/9/9/9/9/9/9/9/3RK4", "w", "黑方正被将军，不能轮到红方走")]
    [InlineData("3k5/9/9/9/9/9/9/9/9/3RK4", "b", "")]
    public void The_editor_refuses_each_fault_by_name(string board, string side, string fault)
    {
        var position = EditedPosition.FromText(board, side == "w" ? BoardState.Red : BoardState.Black);
        var faults = position.Faults();
        if (fault == "") Assert.Empty(faults);
        else Assert.Contains(fault, faults);
    }

    [Fact]
    public void A_sound_position_is_written_as_the_fen_it_was_read_from()
    {
        var position = EditedPosition.Standard();
        position.Set(7, 7, ' ');
        position.Set(4, 7, 'C');
        position.SideToMove = BoardState.Black;
        Assert.Equal("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b", position.Fen);
        Assert.Empty(position.Faults());
    }
}
