/*
 * Tests the reading and writing of positions in FEN, the text form with ten rows, Black's side
 * first, followed by the side to move. Sound texts must survive a round trip through Fen.TryRead
 * and Fen.Write unchanged, shorter spellings must still give the right side, and impossible
 * positions must be refused with a message that names the fault. The last test runs the stock of
 * endgames through the same reader.
 */
namespace Xiangqi.Tests.Notation;

public class FenTests
{
    [Theory]
    [InlineData(Utils.OpeningPosition + " w - - 0 1", BoardState.Red)]
    [InlineData("rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b - - 0 1", BoardState.Black)]
    [InlineData("3k5/9/9/9/9/2p6/2p3p2/6p2/9/5K3 w - - 0 1", BoardState.Red)]
    public void A_fen_reads_and_writes_back_letter_for_letter(string fen, int side)
    {
        Assert.True(Fen.TryRead(fen, out var state, out var error), error);
        Assert.Equal(side, state.SideToMove);
        Assert.Equal(fen, Fen.Write(state));
    }

    [Theory]
    [InlineData(Utils.OpeningPosition, BoardState.Red)]
    [InlineData(Utils.OpeningPosition + " r", BoardState.Red)]
    [InlineData("  " + Utils.OpeningPosition + "   B  ", BoardState.Black)]
    public void The_side_field_may_be_missing_r_or_upper_case(string fen, int side)
    {
        Assert.True(Fen.TryRead(fen, out var state, out var error), error);
        Assert.Equal(side, state.SideToMove);
    }

    /// <summary>
    /// Pairs of a text and a fragment of the expected message; an empty fragment means that the
    /// text must be accepted. Squares are named by file a to i and rank 9 to 0 from the top row
    /// down, so P8 in the seventh row is a soldier on a3. That is allowed, while b3 is not: a
    /// soldier that has not crossed the river stands on file a, c, e, g or i.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "", "empty" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/RNBAKABNR w", "9 rows" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABN w", "8 cells" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNRR w", "10 cells" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNX w", "'X'" },
        { "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR x", "side to move" },
        { "3k5/9/9/9/9/9/9/9/4K4/3K5 w", "too many pieces of the letter 'K'" },
        { "3k5/9/9/9/9/9/9/9/9/9 w", "'K' is missing" },
        { "3k5/9/9/9/4K4/9/9/9/9/9 w", "red general cannot stand on e5" },
        { "3k5/9/9/9/9/9/9/9/3A5/5K3 w", "red advisor cannot stand on d1" },
        { "3k5/9/9/9/9/9/9/9/1B7/5K3 w", "red elephant cannot stand on b1" },
        { "3k5/9/9/9/9/9/P8/9/9/5K3 w", "" },
        { "3k5/9/9/9/9/9/1P7/9/9/5K3 w", "red soldier cannot stand on b3" },
        { "3k5/9/9/9/9/9/9/P8/9/5K3 w", "red soldier cannot stand on a2" },
        { "3k5/9/9/p8/9/9/9/9/9/5K3 w", "" },
        { "3k5/9/9/1p7/9/9/9/9/9/5K3 w", "black soldier cannot stand on b6" },
        { "4k4/9/9/9/9/9/9/9/9/4K4 w", "the generals face each other" },
        { "3k5/9/9/9/9/9/9/9/9/3RK4 w", "black is in check with red to move" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fen_that_cannot_be_a_position_is_refused_naming_the_fault(string fen, string fault)
    {
        bool read = Fen.TryRead(fen, out var state, out var error);
        if (fault == "")
        {
            Assert.True(read, error);
            return;
        }
        Assert.False(read);
        Assert.Contains(fault, error);
        Assert.DoesNotContain('\n', error);
        // A refused text still yields a usable state, the opening position, not a half-read board.
        Assert.Equal(BoardState.Opening.Board, state.Board);
    }

    [Fact]
    public void Every_endgame_and_the_opening_are_sound_positions()
    {
        // The stored texts hold only the board, so the side is appended. With Red to move, a
        // position that has Black in check would be refused.
        foreach (var text in EndgamePositions.Texts.Append(Utils.OpeningPosition))
            Assert.True(Fen.TryRead(text + " w", out _, out var error), $"{text}: {error}");
    }
}
