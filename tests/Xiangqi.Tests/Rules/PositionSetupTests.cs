/*
 * Follows a position from text to a playable state. Utils.getStringKeys picks the text,
 * KeysFromText expands it to rows of piece keys, greatArrayString turns the rows into a 10 by 9
 * grid, and initDicChessInfos builds one record per piece from that grid. The grid is indexed [y,
 * x], while methods and records name x first. Bad or short text is meant to yield a full grid
 * rather than an exception, and the tests hold each stage to that.
 */
namespace Xiangqi.Tests.Rules;

public class PositionSetupTests
{
    [Fact]
    public void Opening_gives_the_grid_and_the_dictionary_in_reading_order()
    {
        var rows = Utils.getKeys("renji", 3);
        Assert.Equal(10, rows.Count);
        Assert.All(rows, r => Assert.Equal(9, r.Count));
        // Dots are empty cells, and an empty string is shorthand for a whole empty row.
        string[] expected =
        {
            "C0 M0 X0 S0 J0 S1 X1 M1 C1", "", ". P0 . . . . . P1 .", "Z0 . Z1 . Z2 . Z3 . Z4", "",
            "", "z0 . z1 . z2 . z3 . z4", ". p0 . . . . . p1 .", "", "c0 m0 x0 s0 j0 s1 x1 m1 c1",
        };
        for (int y = 0; y < 10; y++)
        {
            string want = expected[y] == "" ? ". . . . . . . . ." : expected[y];
            Assert.Equal(want, string.Join(" ", rows[y].Select(k => k == "" ? "." : k)));
        }

        // The grid must exist first, because the dictionary is filled by scanning it from the top
        // left; that scan fixes the key order.
        var db = new GamePosition { arrayMap = GamePosition.greatArrayString(rows) };
        db.initDicChessInfos(db.arrayMap);
        Assert.Equal(
            "C0 M0 X0 S0 J0 S1 X1 M1 C1 P0 P1 Z0 Z1 Z2 Z3 Z4 z0 z1 z2 z3 z4 p0 p1 c0 m0 x0 s0 j0 s1 x1 m1 c1",
            string.Join(" ", db.dicChessInfos.Keys));
        var j0 = db.dicChessInfos["j0"];
        Assert.Equal((4, 9, 1), (j0.x, j0.y, j0.side));
        Assert.Equal(-1, db.dicChessInfos["Z3"].side);
    }

    /// <summary>
    /// Without separate copies, changing the table of one rook would change the other rook's and
    /// the static one too. Rooks have a table per side, while the top X1 and J0 carry the values of
    /// the lower-case x and j.
    /// </summary>
    [Fact]
    public void Each_record_gets_its_own_copy_of_its_table()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        var (c0, c1, cTop) = (db.dicChessInfos["c0"], db.dicChessInfos["c1"], db.dicChessInfos["C0"]);
        Assert.NotSame(Utils.c, c0.arrays);
        Assert.NotSame(c0.arrays, c1.arrays);
        Assert.Equal(Utils.c, c0.arrays);
        Assert.Equal(Utils.C, cTop.arrays);
        Assert.Equal(Utils.x, db.dicChessInfos["X1"].arrays);
        Assert.Equal(Utils.j, db.dicChessInfos["J0"].arrays);
    }

    /// <summary>
    /// Case flips between text and keys: an upper-case letter is a bottom piece and gets a
    /// lower-case key. Letters change too, so C becomes p0 and n becomes M0. Indexes count per side
    /// and kind in reading order, which makes the n on (8, 6) M1.
    /// </summary>
    [Fact]
    public void Endgame_text_places_each_piece_with_its_index()
    {
        var rows = Utils.KeysFromText("1C4n2/3N5/3k5/9/9/9/8n/9/5K3/3A1A3");
        var grid = DB.greatArrayString(rows);
        var expected = new Dictionary<(int, int), string>
        {
            [(1, 0)] = "p0", [(6, 0)] = "M0", [(3, 1)] = "m0", [(3, 2)] = "J0",
            [(8, 6)] = "M1", [(5, 8)] = "j0", [(3, 9)] = "s0", [(5, 9)] = "s1",
        };
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 9; x++)
                Assert.Equal(expected.GetValueOrDefault((x, y), ""), grid[y, x]);
    }

    [Theory]
    [InlineData("9", ". . . . . . . . .")]
    [InlineData("4k4", ". . . . J0 . . . .")]
    [InlineData("R0N7", "c0 m0 . . . . . . .")] // "0" is no digit of the notation: dropped
    [InlineData("RxN7", "c0 m0 . . . . . . .")] // an unknown letter is dropped too
    [InlineData("RRRRRRRRRRR", "c0 c1 c2 c3 c4 c5 c6 c7 c8")] // at most 9 cells per row
    public void A_row_expands_leniently(string row, string expected)
    {
        var rows = Utils.KeysFromText(row + "/9/9/9/9/9/9/9/9/9");
        Assert.Equal(expected, string.Join(" ", rows[0].Select(k => k == "" ? "." : k)));
    }

    /// <summary>
    /// The first row has only five cells and eight rows are missing; the gaps must be "" and not
    /// null.
    /// </summary>
    [Fact]
    public void Short_text_leaves_missing_cells_empty_instead_of_failing()
    {
        var grid = DB.greatArrayString(Utils.KeysFromText("4k/9"));
        Assert.Equal("J0", grid[0, 4]);
        Assert.Equal("", grid[0, 5]);
        Assert.Equal("", grid[9, 8]);
    }

    /// <summary>
    /// Equal counts also show that keys stay unique: twelve k are cut to nine cells and become J0
    /// to J8, so none overwrites another in the dictionary.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("///////////////")]
    [InlineData("kkkkkkkkkkkk/KKKKKKKKKKKK")]
    [InlineData("中国象棋/9")]
    [InlineData("99999999/0/-/ w - - 0 1")]
    public void Any_text_gives_a_full_grid_and_a_dictionary(string text)
    {
        var db = TestPositions.NewGame(text);
        Assert.Equal(90, db.arrayMap.Length);
        Assert.All(db.arrayMap.Cast<string>(), cell => Assert.NotNull(cell));
        Assert.Equal(db.arrayMap.Cast<string>().Count(c => c != ""), db.dicChessInfos.Count);
    }

    [Fact]
    public void A_key_outside_the_table_gets_side_zero_and_no_table()
    {
        var db = TestPositions.NewGame("RRR1k4/9/9/9/9/9/9/9/9/4K4");
        var extra = db.dicChessInfos["c2"];
        Assert.Equal(0, extra.side);
        Assert.Null(extra.arrays);
        // Evaluation has to skip a record without a table. The two rooks on (0, 0) and (1, 0)
        // account for the whole score, so c2 adds nothing and the generals cancel out.
        Assert.Equal(0, db.evaluate(db.dicChessInfos, 1) - (Utils.c[0, 0] + Utils.c[0, 1]));
    }

    /// <summary>
    /// The index is checked per kind: soldiers go up to 4, advisors to 1, and a general has only 0,
    /// so J1 belongs to nobody. A key without an index is refused as well.
    /// </summary>
    [Theory]
    [InlineData("J0", -1)]
    [InlineData("S1", -1)]
    [InlineData("Z4", -1)]
    [InlineData("z4", 1)]
    [InlineData("j0", 1)]
    [InlineData("", 0)]
    [InlineData("c2", 0)]
    [InlineData("J1", 0)]
    [InlineData("z5", 0)]
    [InlineData("J", 0)]
    public void GetSide_knows_exactly_the_32_keys(string key, int side) => Assert.Equal(side, Chess.GetSide(key));

    [Fact]
    public void Cells_outside_the_board_read_empty_and_ignore_writes()
    {
        // x ends at 8 and y at 9, so (9, 0) and (0, 10) are each one step outside.
        var db = TestPositions.NewGame(TestPositions.Opening);
        Assert.Equal("", db.getKey(9, 0));
        Assert.Equal("", db.getKey(0, 10));
        Assert.Equal("", db.getKey(-1, 0));
        Assert.Equal("C0", db.getKey(0, 0));
        string before = TestPositions.Snapshot(db);
        db.changeKeys(9, 0, "z0");
        db.changeKeys(0, -1, "z0");
        Assert.Equal(before, TestPositions.Snapshot(db));
        // A write inside the board must still land, or a method that did nothing would pass.
        db.changeKeys(4, 4, "z0");
        Assert.Equal("z0", db.arrayMap[4, 4]);
    }

    /// <summary>
    /// The level is an index from zero, so 1 picks "second" and 2 is already past the end. Mode
    /// renji ignores the list.
    /// </summary>
    [Theory]
    [InlineData("renji", 0, Utils.OpeningPosition)]
    [InlineData("canju", 1, "second")]
    [InlineData("canju", 2, Utils.OpeningPosition)] // outside the list: the opening, not a crash
    [InlineData("canju", -1, Utils.OpeningPosition)]
    public void Position_text_comes_from_the_endgame_list_for_canju(string mode, int level, string expected)
    {
        Assert.Equal(expected, Utils.getStringKeys(mode, level, new List<string> { "first", "second" }));
    }

    /// <summary>
    /// Takes a single digit from 1 to 9 and gives that many zeros. "12" is refused because row text
    /// is read one character at a time, and isNum must agree with whether anything was expanded.
    /// </summary>
    [Theory]
    [InlineData("1", "0")]
    [InlineData("9", "000000000")]
    [InlineData("0", "")]
    [InlineData("a", "")]
    [InlineData("12", "")]
    public void Digits_expand_to_empty_cells(string text, string expected)
    {
        Assert.Equal(expected, Utils.get000(text));
        Assert.Equal(expected != "", Utils.isNum(text));
    }

    [Fact]
    public void Clones_are_independent()
    {
        var grid = DB.greatArrayString(Utils.getKeys("renji", 0));
        var copy = DB.CloneArrayString(grid);
        copy[0, 0] = "";
        Assert.Equal("C0", grid[0, 0]);
        var table = DB.CloneArrayInt(Utils.c);
        table[0, 0] = -1;
        // The static table has to keep its value, since later evaluations and other tests read it.
        Assert.Equal(206, Utils.c[0, 0]);
        var rows = Utils.getKeys("renji", 0);
        var rowsCopy = Utils.CloneListString(rows);
        // Copying only the outer list would share the inner rows, and this write would then reach
        // the source.
        rowsCopy[0][0] = "";
        Assert.Equal("C0", rows[0][0]);
    }
}
