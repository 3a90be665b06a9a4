using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

public class SearchCaseTests
{
    private static (ChessInfo result, int evaluations) Search(GamePosition db, int depth, int side, int? treeDepth = null)
    {
        db.treeDepth = treeDepth ?? depth;
        db.evaluateNum = 0;
        string before = TestPositions.Snapshot(db);
        var copy = DB.CloneArrayString(db.arrayMap);
        var result = db.getAlphaBeta(-99999, 99999, depth, copy, side);
        Assert.Equal(before, TestPositions.Snapshot(db));
        Assert.Equal(db.arrayMap.Cast<string>(), copy.Cast<string>());
        return (result, db.evaluateNum);
    }

    public static TheoryData<string, string, int, int, string, int, int, int, int> Cases => new()
    {
        // position, moves played, depth, side, answer: key, x, y, score, evaluations (-1: not fixed here)
        { TestPositions.Opening, "7747", 2, -1, "M0", 2, 2, -10, 498 },
        { TestPositions.Opening, "7747", 4, -1, "M0", 2, 2, -10, 52412 },
        { "2b6/5k3/9/9/2b6/3R2B2/9/4K4/4A1n2/4R4", "", 4, -1, "M0", 4, 7, 8888, -1 },
        // depth 0: only the evaluation
        { TestPositions.Opening, "7747", 0, -1, "", 0, 0, -5, 1 },
        // the top rook can take the bottom general: the first such candidate, 8888
        { "3k5/9/9/9/9/9/9/9/9/r3K4", "", 3, -1, "C0", 4, 9, 8888, -1 },
        // the top general in its palace corner, held by two rooks: every move loses it
        { "3k4R/9/9/9/9/9/9/9/9/3R1K3", "", 2, -1, "J0", 3, 1, -8888, -1 },
        // the generals face; the top elephants cannot block and the general's steps keep
        // the file or are blocked: every candidate is skipped
        { "3bkb3/9/9/9/9/9/9/9/9/4K4", "", 2, -1, "", 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Search_answers_as_the_rules_say(string position, string moves, int depth, int side,
        string key, int x, int y, int score, int evaluations)
    {
        var db = TestPositions.NewGame(position);
        foreach (string move in moves.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            TestPositions.Play(db, move);
        var (result, count) = Search(db, depth, side);
        Assert.Equal((key, x, y, score), (result.key, result.x, result.y, result.evaluate));
        if (evaluations >= 0)
            Assert.Equal(evaluations, count);
    }

    [Fact]
    public void A_search_deeper_than_the_tree_depth_answers_its_last_candidate_and_alpha()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        TestPositions.Play(db, "7747");
        TestPositions.Play(db, "1022");
        var (fast, count) = Search(db, 4, 1, treeDepth: 2);
        var oracle = new LiteralSearch(db.dicChessInfos, db.stepInofs, false, 2);
        var literal = oracle.GetAlphaBeta(-99999, 99999, 4, DB.CloneArrayString(db.arrayMap), 1);
        Assert.Equal((literal.key, literal.x, literal.y, literal.evaluate), (fast.key, fast.x, fast.y, fast.evaluate));
        Assert.Equal(oracle.EvaluateNum, count);
        // The last candidate of the bottom side in generation order is c1's last move.
        Assert.Equal("c1", fast.key);
    }

    [Fact]
    public void Evaluations_add_up_over_searches()
    {
        var db = TestPositions.NewGame(TestPositions.Opening);
        TestPositions.Play(db, "7747");
        db.treeDepth = 2;
        db.evaluateNum = 7;
        db.getAlphaBeta(-99999, 99999, 2, DB.CloneArrayString(db.arrayMap), -1);
        Assert.Equal(7 + 498, db.evaluateNum);
    }

    [Fact]
    public void The_perpetual_check_skip_bars_the_repeated_checking_move()
    {
        // The top side checked with A, B, A (entries 1, 3, 5); B is "0809": the top rook takes
        // the bottom rook on (0, 9) and checks along row 9. It is the best move unless barred.
        var db = TestPositions.NewGame("3k5/9/9/9/9/9/9/9/r8/R3K4");
        db.stepInofs = new[]
        {
            ("4948", "0"), ("0908", "1"), ("4849", "0"), ("0809", "1"), ("4948", "0"), ("0908", "1"), ("4849", "0"),
        }.Select(e => new StepInof { stepString = e.Item1, jiangjun = e.Item2 }).ToList();
        Assert.True(db.jiang135AndSame15Fun());

        db.jiang135AndSame15Bool = false;
        var (free, _) = Search(db, 1, -1);
        Assert.Equal(("C0", 0, 9), (free.key, free.x, free.y));

        db.jiang135AndSame15Bool = true;
        var (barred, barredCount) = Search(db, 1, -1);
        Assert.NotEqual(("C0", 0, 9), (barred.key, barred.x, barred.y));
        var oracle = new LiteralSearch(db.dicChessInfos, db.stepInofs, true, 1);
        var literal = oracle.GetAlphaBeta(-99999, 99999, 1, DB.CloneArrayString(db.arrayMap), -1);
        Assert.Equal((literal.key, literal.x, literal.y, literal.evaluate), (barred.key, barred.x, barred.y, barred.evaluate));
        Assert.Equal(oracle.EvaluateNum, barredCount);
    }
}
