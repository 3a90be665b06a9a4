/*
 * Checks that a move's digit text, ICCS text, integer code and coordinates convert into one
 * another, and that malformed digit texts are refused.
 */
namespace Xiangqi.Tests.Rules;

/// <summary>The one move type: its text, ICCS and int forms name the same squares.</summary>
public class MoveTests
{
    /// <summary>
    /// The digits are x and y of each cell and a square is y * 9 + x, so 7747 goes from 70 to 67
    /// and has the code 70 * 256 + 67 = 17987.
    /// </summary>
    [Theory]
    [InlineData("7747", 7 * 9 + 7, 7 * 9 + 4, "h2e2")] // the central cannon
    [InlineData("0009", 0, 81, "a9a0")]
    [InlineData("8980", 89, 8, "i0i9")]
    public void The_forms_agree(string text, int from, int to, string iccs)
    {
        var move = Move.Parse(text)!.Value;
        Assert.Equal((from, to), (move.From, move.To));
        Assert.Equal(text, move.Text);
        Assert.Equal(iccs, move.Iccs);
        Assert.True(Move.TryParseIccs(iccs.ToUpperInvariant().Insert(2, "-"), out var read));
        Assert.Equal(move, read);
        Assert.Equal(from * 256 + to, move.Code);
        Assert.Equal(move, Move.FromCode(move.Code));
        Assert.Equal(move, Move.Of(move.FromX, move.FromY, move.ToX, move.ToY));
    }

    /// <summary>
    /// Parse and TryParse must refuse alike, whether the length, a column or a character is wrong.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("774")]
    [InlineData("77470")]
    [InlineData("9747")] // column 9 is off the board
    [InlineData("7797")]
    [InlineData("7a47")]
    [InlineData("-747")]
    public void Texts_that_name_no_move_are_refused(string? text)
    {
        Assert.Null(Move.Parse(text));
        Assert.False(Move.TryParse(text, out _));
    }
}
