namespace Xiangqi.Tests.Rules;

public class CheckRulesTests
{
    private static ChessInfo Move(GamePosition db, int qx, int qy, int mx, int my) =>
        new() { key = db.arrayMap[qy, qx], x = qx, y = qy, newX = mx, newY = my };

    [Fact]
    public void Facing_test_refuses_only_moves_that_open_the_file()
    {
        // Generals on (4, 0) and (4, 9), a bottom rook on (4, 5), nothing else on the file.
        var db = TestPositions.NewGame("4k4/9/9/9/9/4R4/9/9/9/4K4");
        foreach (var d in Utils.bylaw("c0", 4, 5, db.arrayMap, db.dicChessInfos, 1)!)
        {
            bool offTheFile = d[0] != 4;
            bool takesGeneral = d[0] == 4 && d[1] == 0;
            Assert.Equal(offTheFile && !takesGeneral, Utils.jvj(db.dicChessInfos, db.arrayMap, Move(db, 4, 5, d[0], d[1])));
        }
        Assert.False(Utils.jvj(db.dicChessInfos, db.arrayMap, Move(db, 4, 5, 4, 0)));
    }

    [Fact]
    public void Facing_test_restores_position_and_slot_order_after_a_capture()
    {
        // The bottom rook leaves the file by taking the top rook beside it.
        var db = TestPositions.NewGame("4k4/9/9/9/9/3rR4/9/9/9/4K4");
        var topRook = db.dicChessInfos["C0"];
        var topGeneral = db.dicChessInfos["J0"];
        // Trade the slots of J0 and C0, so that the order is no longer reading order.
        db.dicChessInfos.Remove("J0");
        db.dicChessInfos.Remove("C0");
        db.dicChessInfos.Add("J0", topGeneral);
        db.dicChessInfos.Add("C0", topRook);
        Assert.Equal("C0 J0 c0 j0", string.Join(" ", db.dicChessInfos.Keys));
        string before = TestPositions.Snapshot(db);
        Assert.True(Utils.jvj(db.dicChessInfos, db.arrayMap, Move(db, 4, 5, 3, 5)));
        Assert.Equal(before, TestPositions.Snapshot(db));
        Assert.Same(topRook, db.dicChessInfos["C0"]);
    }

    public static TheoryData<string, int, int, int, int, bool> SongJiangCases => new()
    {
        // position, move of the human, refused?
        { "4k4/9/9/9/9/9/9/9/9/4K4", 4, 9, 4, 8, true },  // still facing
        { "4k4/9/9/9/9/9/9/9/9/4K4", 4, 9, 3, 9, false },
        { "3k5/9/9/9/9/4r4/9/3N5/9/4K4", 3, 7, 4, 5, false }, // the horse takes the attacking rook
        { "3k5/9/9/9/9/4r4/9/3N5/9/4K4", 3, 7, 5, 5, true },  // the horse moves elsewhere: file stays open
        { "3k5/9/9/9/9/4r4/9/3N5/9/4K4", 4, 9, 3, 9, false }, // the general steps aside
        { "3k5/9/9/9/9/4r4/9/3N5/9/4K4", 4, 9, 4, 8, true },  // still on the rook's file
        { "3k5/9/9/9/9/9/4n4/9/9/3K5", 3, 9, 3, 8, true },    // into the horse's jump
        { "4k4/9/9/9/9/9/9/9/4A4/4K4", 4, 8, 5, 7, true },    // the advisor leaves the file between generals
        { "4k4/9/9/9/9/9/9/9/4A4/4K4", 4, 8, 9, 7, true },    // off the board: refused, not a crash
        { "4k4/9/9/9/9/9/9/9/4A4/4K4", 4, 8, 4, 10, true },
    };

    [Theory]
    [MemberData(nameof(SongJiangCases))]
    public void Moving_into_check_or_facing_is_refused(string position, int qx, int qy, int mx, int my, bool refused)
    {
        var db = TestPositions.NewGame(position);
        string before = TestPositions.Snapshot(db);
        Assert.Equal(refused, db.songJiang(db.arrayMap[qy, qx], qx, qy, mx, my, 1));
        Assert.Equal(before, TestPositions.Snapshot(db));
    }

    [Theory]
    [InlineData("3k5/9/9/9/9/9/9/9/9/R3K4", 0, 9, 3, 9, 1, true)]   // rook onto the top general's file
    [InlineData("3k5/9/9/9/9/9/9/9/9/R3K4", 0, 9, 2, 9, 1, false)]
    [InlineData("3k5/9/9/3N5/9/3R5/9/9/9/4K4", 3, 3, 5, 2, 1, false)] // uncovering the rook is not counted
    [InlineData("3k5/9/9/9/9/9/9/9/9/5K3", 3, 0, 4, 0, -1, false)]
    [InlineData("5k3/9/9/9/9/9/9/9/2n6/5K3", 2, 8, 4, 7, -1, true)] // the top horse checks from (4, 7)
    [InlineData("3k5/9/9/9/9/9/9/9/9/R3K4", 0, 9, 3, 9, 0, false)]  // no side, no check
    [InlineData("3k5/9/9/9/9/9/9/9/9/R3K4", 0, 9, -1, 9, 1, false)] // off the board: no check, no crash
    public void Check_counts_only_the_moved_piece(string position, int qx, int qy, int mx, int my, int side, bool check)
    {
        var db = TestPositions.NewGame(position);
        var copy = DB.CloneArrayString(db.arrayMap);
        string before = string.Join(",", copy.Cast<string>());
        Assert.Equal(check, db.jiangJun(copy[qy, qx], qx, qy, mx, my, side, copy));
        Assert.Equal(before, string.Join(",", copy.Cast<string>()));
    }

    private static List<StepInof> History(params (string text, string check)[] entries) =>
        entries.Select(e => new StepInof { stepString = e.text, jiangjun = e.check }).ToList();

    public static TheoryData<List<StepInof>, bool> PatternCases => new()
    {
        { History(("0939", "1"), ("4041", "0"), ("3949", "1"), ("4140", "0"), ("0939", "1"), ("4041", "0")), true },
        { History(("0939", "1"), ("4041", "0"), ("3949", "0"), ("4140", "0"), ("0939", "1"), ("4041", "0")), false },
        { History(("0939", "1"), ("4041", "0"), ("3949", "1"), ("4140", "0"), ("0838", "1"), ("4041", "0")), false },
        { History(("4041", "0"), ("3949", "1"), ("4140", "0"), ("0939", "1"), ("4041", "0")), false },
        { History(), false },
    };

    [Theory]
    [MemberData(nameof(PatternCases))]
    public void Perpetual_pattern_needs_three_checks_with_first_and_last_equal(List<StepInof> history, bool holds)
    {
        var db = new GamePosition { stepInofs = history };
        Assert.Equal(holds, db.jiang135AndSame15Fun());
    }

    private static readonly List<StepInof> RookShuttle =
        History(("0939", "1"), ("3040", "0"), ("3909", "1"), ("4030", "0"), ("0939", "1"), ("3040", "0"));

    [Theory]
    [InlineData("k8/9/9/9/9/9/9/9/9/3R1K3", 3, 9, 0, 9, 6, true)]   // entry n-4 again, giving check
    [InlineData("3k5/9/9/9/9/9/9/9/9/3R1K3", 3, 9, 0, 9, 6, false)] // entry n-4 again, no check now
    [InlineData("k8/9/9/9/9/9/9/9/9/3R1K3", 3, 9, 0, 8, 6, false)]  // another move text
    [InlineData("k8/9/9/9/9/9/9/9/9/3R1K3", 3, 9, 0, 9, 5, false)]  // five entries: never
    public void Repeating_the_middle_check_is_barred_only_when_it_checks_again(
        string position, int qx, int qy, int mx, int my, int entries, bool barred)
    {
        var db = TestPositions.NewGame(position);
        db.stepInofs = RookShuttle.Take(entries).ToList();
        var copy = DB.CloneArrayString(db.arrayMap);
        Assert.Equal(barred, db.same37AndJiang7(copy[qy, qx], qx, qy, mx, my, 1, copy));
        Assert.Equal(TestPositions.Snapshot(db).Split('|')[1], string.Join(",", copy.Cast<string>()));
    }
}
