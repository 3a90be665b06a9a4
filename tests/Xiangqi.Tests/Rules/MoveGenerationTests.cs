/*
 * Pins down which moves are generated and in what order. Utils.bylaw lists the destinations of one
 * piece, and DB.getCanMoveInfosBySide collects them for a side by walking the piece dictionary, so
 * the full list depends on dictionary order first and on each piece's own direction order second.
 * The expected strings are therefore compared in sequence, not as sets. The moves are candidates
 * only: whether one leaves the general in check or facing the other is not decided here.
 */
namespace Xiangqi.Tests.Rules;

public class MoveGenerationTests
{
    /// <summary>
    /// Writes a move as key, origin and destination: "C0 00-01" is C0 going from (0, 0) to (0, 1).
    /// Side -1 is the top and 1 the bottom.
    /// </summary>
    private static string Candidates(GamePosition db, int side) =>
        string.Join(" ", DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, side)
            .Select(m => $"{m.key} {m.x}{m.y}-{m.newX}{m.newY}"));

    [Fact]
    public void Opening_candidates_of_the_top_side_in_exact_order()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        // Pieces come in reading order of the opening. P0 shows the cannon rule: down its file it
        // slides to 16, uses the piece on 17 as a screen and takes the one on 19.
        const string expected =
            "C0 00-01 C0 00-02 M0 10-22 M0 10-02 X0 20-42 X0 20-02 S0 30-41 J0 40-41 S1 50-41 " +
            "X1 60-82 X1 60-42 M1 70-82 M1 70-62 C1 80-81 C1 80-82 " +
            "P0 12-02 P0 12-22 P0 12-32 P0 12-42 P0 12-52 P0 12-62 P0 12-11 P0 12-13 P0 12-14 P0 12-15 P0 12-16 P0 12-19 " +
            "P1 72-62 P1 72-52 P1 72-42 P1 72-32 P1 72-22 P1 72-82 P1 72-71 P1 72-73 P1 72-74 P1 72-75 P1 72-76 P1 72-79 " +
            "Z0 03-04 Z1 23-24 Z2 43-44 Z3 63-64 Z4 83-84";
        Assert.Equal(expected, Candidates(db, -1));
        var first = DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, -1)[0];
        // Generation leaves side and evaluate at zero, so a caller cannot read either from a fresh
        // candidate.
        Assert.Equal((0, 0), (first.side, first.evaluate));
    }

    [Fact]
    public void Opening_candidates_of_the_bottom_side_start_and_end_as_listed()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        var all = Candidates(db, 1).Split(' ');
        // Each move is two words once split at spaces, so 88 words are 44 moves, as many as the
        // top side has.
        Assert.Equal(88, all.Length);
        Assert.StartsWith("z0 06-05 z1 26-25 z2 46-45 z3 66-65 z4 86-85 p0 17-07 p0 17-27", Candidates(db, 1));
        Assert.EndsWith("m1 79-87 m1 79-67 c1 89-88 c1 89-87", Candidates(db, 1));
    }

    /// <summary>
    /// Pairs of rows differ in one condition. A horse on (4, 5) loses 53 and 33 when a piece stands
    /// on (4, 4), because that blocks its upward leg. The bottom soldier gains sideways moves at y
    /// = 4, the top one at y = 5, once across the river. The general on (4, 9) still lists 48
    /// although it would go on facing its opponent.
    /// </summary>
    public static TheoryData<string, string, int, int, int, string> PieceCases => new()
    {
        // position, key, x, y, side, destinations in order
        { TestPositions.Opening, "p0", 1, 7, 1, "07 27 37 47 57 67 16 15 14 13 10 18" },
        { "3k5/9/9/9/9/4N4/9/9/9/3K5", "m0", 4, 5, 1, "53 64 66 57 37 26 24 33" },
        { "N2k5/9/9/9/9/9/9/9/9/3K5", "m0", 0, 0, 1, "21 12" },
        { "3k5/9/9/9/4P4/4N4/9/9/9/3K5", "m0", 4, 5, 1, "64 66 57 37 26 24" },
        { "3k5/9/9/9/9/9/9/4B4/9/3K5", "x0", 4, 7, 1, "69 29 65 25" },
        { "3k5/9/9/9/9/2B6/9/9/9/3K5", "x0", 2, 5, 1, "47 07" },
        { "3k5/9/4b4/9/9/9/9/9/9/3K5", "X0", 4, 2, -1, "64 24 60 20" },
        { "3k5/9/9/9/9/9/9/9/4A4/3K5", "s0", 4, 8, 1, "59 57 37" },
        { "4k4/9/9/9/9/9/9/9/9/3AK4", "s0", 3, 9, 1, "48" },
        { "4k4/9/9/9/9/9/9/9/9/4K4", "j0", 4, 9, 1, "48 59 39" },
        { "3k5/9/9/9/4p4/9/9/9/9/3K5", "Z0", 4, 4, -1, "45" },
        { "3k5/9/9/9/9/4p4/9/9/9/3K5", "Z0", 4, 5, -1, "46 55 35" },
        { "3k5/9/9/9/4P4/9/9/9/9/3K5", "z0", 4, 4, 1, "43 54 34" },
        { "3k5/9/9/9/9/4P4/9/9/9/3K5", "z0", 4, 5, 1, "44" },
        { "P2k5/9/9/9/9/9/9/9/9/3K5", "z0", 0, 0, 1, "10" },
        { "3k5/9/9/9/9/9/9/9/9/3K4p", "Z0", 8, 9, -1, "79" },
        // rook: blocked by its own pieces, takes the first opposing one on each ray
        { "3k5/9/9/9/1p2R2P1/9/9/9/9/3K5", "c0", 4, 4, 1, "34 24 14 54 64 43 42 41 40 45 46 47 48 49" },
        // cannon: never takes over no screen, never takes an own piece behind the screen
        { "3k5/9/9/9/P1p1C1pP1/9/9/9/9/3K5", "p0", 4, 4, 1, "34 54 43 42 41 40 45 46 47 48 49" },
    };

    [Theory]
    [MemberData(nameof(PieceCases))]
    public void Each_piece_lists_its_destinations_in_generation_order(string position, string key, int x, int y, int side, string expected)
    {
        var db = TestPositions.NewGame(position);
        // Guards the row itself: keys are numbered in reading order, so a slip in the position
        // text would otherwise test another piece.
        Assert.Equal(key, db.arrayMap[y, x]);
        Assert.Equal(expected, TestPositions.Moves(Utils.bylaw(key, x, y, db.arrayMap, db.dicChessInfos, side)));
    }

    [Fact]
    public void Unknown_keys_and_sides_give_nothing()
    {
        // The third R becomes c2, a key with no side. Asking for its moves gives null, while a
        // zero side or an origin off the board gives an empty list.
        var db = TestPositions.NewGame("RRR1k4/9/9/9/9/9/9/9/9/4K4");
        Assert.Null(Utils.bylaw("c2", 2, 0, db.arrayMap, db.dicChessInfos, 1));
        Assert.Empty(Utils.bylawJ(4, 9, db.arrayMap, 0, db.dicChessInfos));
        Assert.Empty(Utils.bylaw("m0", -1, 3, db.arrayMap, db.dicChessInfos, 1)!);
        Assert.Empty(Utils.bylaw("z0", 4, 10, db.arrayMap, db.dicChessInfos, 1)!);
        // The side-0 rook neither moves nor blocks a capture of it.
        Assert.DoesNotContain(DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, 1), m => m.key == "c2");
        Assert.Contains("20", TestPositions.Moves(Utils.bylaw("c1", 1, 0, db.arrayMap, db.dicChessInfos, 1)));
    }

    /// <summary>
    /// A generator that tried moves on the shared grid without undoing them, or re-added pieces in
    /// another order, would fail here.
    /// </summary>
    [Fact]
    public void Generation_leaves_grid_and_dictionary_as_they_were()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        string before = TestPositions.Snapshot(db);
        DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, 1);
        DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, -1);
        Assert.Equal(before, TestPositions.Snapshot(db));
    }
}
