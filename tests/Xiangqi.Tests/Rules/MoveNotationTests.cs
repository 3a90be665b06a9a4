/*
 * Checks how moves are written and read: ICCS text such as h2e2 against board coordinates, and
 * Chinese notation against a grid. The table-driven test builds a grid from a position text, reads
 * the move with TryParseIccs and compares the Chinese text, so it depends on the parser as well.
 * Another test passes a short game to ChineseOfGame, which has to carry the position forward from
 * move to move. The remaining tests need no position and cover reading, refusing and
 * round-tripping ICCS.
 */
namespace Xiangqi.Tests.Rules;

public class MoveNotationTests
{
    private const string Opening = Utils.OpeningPosition;

    /// <summary>
    /// Each side counts files from its own right, red in Chinese numerals and black in Arabic
    /// digits. With column x running from 0 at the left, red's file is 9 - x and black's is x + 1,
    /// so h2e2 (x 7 to 4) gives 二平五 and h7e7 gives 8平5. Horses, elephants and advisors end with the
    /// destination file; the other pieces end with a step count when they go forward or back.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // what, position (upper case = red, below), move in ICCS, notation
        { "red cannon to the centre", Opening, "h2e2", "炮二平五" },
        { "red horse: the destination file", Opening, "b0c2", "马八进七" },
        { "black horse: digits from black's right", Opening, "h9g7", "马8进7" },
        { "black cannon", Opening, "h7e7", "炮8平5" },
        { "red elephant", Opening, "c0e2", "相七进五" },
        { "black elephant", Opening, "g9e7", "象7进5" },
        { "red advisor", Opening, "f0e1", "仕四进五" },
        { "black advisor", Opening, "d9e8", "士4进5" },
        { "a capture is written like any move", Opening, "b2b9", "炮八进七" },
        { "black captures", Opening, "h7h0", "炮8进7" },
        { "rook backwards by steps", "3k5/9/9/9/9/R8/9/9/9/4K4", "a4a1", "车九退三" },
        { "red general forward", "3k5/9/9/9/9/9/9/9/9/4K4", "e0e1", "帅五进一" },
        { "red general sideways", "3k5/9/9/9/9/9/9/9/9/4K4", "e0d0", "帅五平六" },
        { "black general forward", "3k5/9/9/9/9/9/9/9/9/4K4", "d9d8", "将4进1" },
        { "black general sideways", "3k5/9/9/9/9/9/9/9/9/4K4", "d9e9", "将4平5" },
        { "tandem rooks, the front one", "3k5/9/9/9/9/4R4/9/9/4R4/3K5", "e4f4", "前车平四" },
        { "tandem rooks, the rear one", "3k5/9/9/9/9/4R4/9/9/4R4/3K5", "e1e0", "后车退一" },
        { "tandem cannons", "3k5/9/9/9/9/4C4/9/4C4/9/3K5", "e4f4", "前炮平四" },
        { "tandem cannons, the rear one", "3k5/9/9/9/9/4C4/9/4C4/9/3K5", "e2e6", "后炮进四" },
        { "tandem horses: front, destination file", "3k5/9/9/9/9/4N4/9/4N4/9/3K5", "e4d6", "前马进六" },
        { "tandem horses: rear backwards", "3k5/9/9/9/9/4N4/9/4N4/9/3K5", "e2g1", "后马退三" },
        { "black tandem rooks: front is nearer red", "3k5/1r7/9/9/1r7/9/9/9/9/3K5", "b5b4", "前车进1" },
        { "black tandem rooks: the rear one", "3k5/1r7/9/9/1r7/9/9/9/9/3K5", "b8a8", "后车平1" },
        { "tandem advisors keep the file (forward)", "3k5/9/9/9/9/9/9/5A3/9/3K1A3", "f0e1", "仕四进五" },
        { "tandem advisors keep the file (back)", "3k5/9/9/9/9/9/9/5A3/9/3K1A3", "f2e1", "仕四退五" },
        { "two soldiers on a file: front", "3k5/9/9/P3P4/4P4/9/9/9/9/3K5", "e6e7", "前兵进一" },
        { "two soldiers on a file: rear", "3k5/9/9/P3P4/4P4/9/9/9/9/3K5", "e5f5", "后兵平四" },
        { "a lone soldier beside them", "3k5/9/9/P3P4/4P4/9/9/9/9/3K5", "a6a7", "兵九进一" },
        { "three soldiers: front", "3k5/9/4P4/4P4/4P4/9/9/9/9/3K5", "e7d7", "前兵平六" },
        { "three soldiers: middle", "3k5/9/4P4/4P4/4P4/9/9/9/9/3K5", "e6f6", "中兵平四" },
        { "three soldiers: rear", "3k5/9/4P4/4P4/4P4/9/9/9/9/3K5", "e5d5", "后兵平六" },
        { "four soldiers: the front one", "3k5/4P4/4P4/4P4/4P4/9/9/9/9/3K5", "e8e9", "前兵进一" },
        { "four soldiers: the second", "3k5/4P4/4P4/4P4/4P4/9/9/9/9/3K5", "e7f7", "二兵平四" },
        { "four soldiers: the third", "3k5/4P4/4P4/4P4/4P4/9/9/9/9/3K5", "e6d6", "三兵平六" },
        { "four soldiers: the rear one", "3k5/4P4/4P4/4P4/4P4/9/9/9/9/3K5", "e5d5", "后兵平六" },
        { "tandem soldiers on two files: place and file", "3k5/9/6P2/2P3P2/2P6/9/9/9/9/3K5", "c6d6", "前七平六" },
        { "tandem soldiers on two files: the other file", "3k5/9/6P2/2P3P2/2P6/9/9/9/9/3K5", "g6h6", "后三平二" },
        { "black tandem soldiers on two files", "3k5/9/9/9/9/2p6/2p3p2/6p2/9/3K5", "c3c2", "前3进1" },
        { "black tandem soldiers, the other file", "3k5/9/9/9/9/2p6/2p3p2/6p2/9/3K5", "g3f3", "后7平6" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Chinese_notation_of_a_move(string what, string position, string iccs, string expected)
    {
        var grid = DB.greatArrayString(Utils.KeysFromText(position));
        Assert.True(MoveNotation.TryParseIccs(iccs, out var m), iccs);
        // The grid is indexed row first. An empty start cell means a mistake in the table row, so
        // it is reported apart from a wrong notation.
        Assert.True(grid[m.FromY, m.FromX] != "", $"{what}: no piece on {iccs}");
        // The grid still shows the position before the move, because the words for front, middle
        // and rear depend on which like pieces share the file at that moment.
        Assert.Equal(expected, MoveNotation.Chinese(grid, m.FromX, m.FromY, m.ToX, m.ToY));
    }

    [Fact]
    public void Notation_of_a_game_follows_the_position_move_by_move()
    {
        var start = DB.greatArrayString(Utils.KeysFromText(Opening));
        // A text that failed to parse would turn into the default move here and could show up only
        // in the comparison below.
        var moves = new[] { "h2e2", "h9g7", "h0g2", "i9h9", "i0h0", "b7b3" }
            .Select(t => MoveNotation.TryParseIccs(t, out var m) ? m : default);
        // The last move, b7b3, runs from row 2 to row 6 on black's second file, hence four steps:
        // 炮2进4.
        Assert.Equal(["炮二平五", "马8进7", "马二进三", "车9平8", "车一平二", "炮2进4"],
            MoveNotation.ChineseOfGame(start, moves));
    }

    /// <summary>
    /// The letter gives the column from a = 0 and the digit counts rows from the bottom, so y is 9
    /// minus the digit: a0i9 is (0, 9) to (8, 0). Upper case, a hyphen between the cells and outer
    /// blanks are accepted.
    /// </summary>
    [Theory]
    [InlineData("h2e2", 7, 7, 4, 7)]
    [InlineData("H2-E2", 7, 7, 4, 7)]
    [InlineData("a0i9", 0, 9, 8, 0)]
    [InlineData(" e9e8 ", 4, 0, 4, 1)]
    public void Iccs_reads_coordinates(string text, int qx, int qy, int mx, int my)
    {
        Assert.True(MoveNotation.TryParseIccs(text, out var move));
        Assert.Equal(Move.Of(qx, qy, mx, my), move);
    }

    /// <summary>
    /// Some of these sit just past a range: j follows i, and the colon follows 9 in ASCII. 7747 is
    /// the digit form of h2e2, which Move.Parse reads but this parser must refuse.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("j2e2")]
    [InlineData("h2e")]
    [InlineData("h2e:")]
    [InlineData("h2xe2")]
    [InlineData("7747")]
    public void Iccs_refuses_what_is_not_a_move_on_the_board(string? text) =>
        Assert.False(MoveNotation.TryParseIccs(text, out _));

    [Fact]
    public void Iccs_writes_and_reads_back_every_pair_of_cells()
    {
        // The 90 * 90 pairs include a cell paired with itself, since the text form does not depend
        // on a move being legal.
        for (int q = 0; q < 90; q++)
            for (int m = 0; m < 90; m++)
            {
                var move = new Move(q, m);
                string text = MoveNotation.Iccs(move.FromX, move.FromY, move.ToX, move.ToY);
                Assert.True(MoveNotation.TryParseIccs(text, out var back), text);
                Assert.Equal(move, back);
            }
        // A round trip would also pass if writer and reader were mirrored in the same way; this
        // fixed value pins the orientation.
        Assert.Equal("h2e2", MoveNotation.Iccs(7, 7, 4, 7));
    }
}
