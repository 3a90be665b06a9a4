/*
 * Runs getAlphaBeta and LiteralSearch on the same seeded position with the same settings and
 * reports any difference. Batches supplies seed ranges, the theory spreads each range over
 * threads, and CompareOne builds one case, runs both searches and returns null or a description of
 * the mismatch. The fast search runs first and the position is snapshotted before, between and
 * after, so a change can be seen and the literal search starts from a checked state.
 */
using System.Collections.Concurrent;
using Xiangqi.Tests.Rules;

namespace Xiangqi.Tests.Search;

/// <summary>
/// The fast search against the literal one: same key, cell, score and number of
/// evaluations on thousands of reproducible positions, and the position untouched after.
/// </summary>
public class SearchDifferentialTests
{
    /// <summary>
    /// Private, so the public theory can't take it as a parameter; the batches pass the member's
    /// name and the test parses it back.
    /// </summary>
    private enum Family { Opening, Endgame, Crowded, Wild }

    public static TheoryData<string, int, int> Batches => new()
    {
        // family, first seed, count
        { nameof(Family.Opening), 0, 600 },
        { nameof(Family.Opening), 10_000, 600 },
        { nameof(Family.Endgame), 20_000, 500 },
        { nameof(Family.Endgame), 30_000, 500 },
        { nameof(Family.Crowded), 40_000, 200 },
        { nameof(Family.Wild), 50_000, 200 },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void Fast_search_answers_exactly_as_the_literal_one(string family, int firstSeed, int count)
    {
        // The loop body runs on several threads at once, so failures need a collection that
        // accepts concurrent additions.
        var failures = new ConcurrentQueue<string>();
        Parallel.For(firstSeed, firstSeed + count, seed =>
        {
            string? failure = CompareOne(Enum.Parse<Family>(family), seed);
            if (failure is not null)
                failures.Enqueue(failure);
        });
        Assert.True(failures.IsEmpty, $"{failures.Count} of {count} differ:\n" + string.Join("\n", failures.Take(10)));
    }

    private static string? CompareOne(Family family, int seed)
    {
        // All choices for a case are drawn from this one generator in a fixed order. Adding,
        // removing or moving a draw changes the later choices, and a seed reported earlier would
        // then no longer give the same case.
        var random = new Random(seed);
        var position = family switch
        {
            Family.Opening => RandomPositions.FromOpening(random, maxPlies: 70),
            Family.Endgame => RandomPositions.EndgameLike(random),
            Family.Crowded => RandomPositions.Crowded(random),
            _ => RandomPositions.Wild(random),
        };
        var db = position.Db;
        if (random.Next(3) == 0)
            RandomPositions.SwapSlots(db, random);
        // In about a quarter of the cases the side that is not to move is searched.
        int side = random.Next(4) == 0 ? -position.SideToMove : position.SideToMove;
        // Middlegames at depth 4 are slow for the literal search: keep them to a share.
        int depth = random.Next(100) switch { < 25 => 1, < 55 => 2, < 80 => 3, _ => 4 };
        // Halves the opening cases at depth 4, from 20 in 100 to about 10.
        if (family == Family.Opening && depth == 4 && random.Next(2) == 0)
            depth = 3;
        // The upper bound of Next is exclusive: at depth 3 the middle arm gives 1 to 3 and the
        // last gives 4 or 5.
        int treeDepth = random.Next(100) switch
        {
            < 60 => depth,
            < 85 => random.Next(1, depth + 1),
            _ => depth + random.Next(1, 3), // no node keeps a best move
        };
        bool perpetual = random.Next(3) == 0;
        db.stepInofs = HistoryThatBarsACheck(db, side, random);
        db.jiang135AndSame15Bool = perpetual;
        db.treeDepth = treeDepth;
        // The search adds to this counter, while the literal search is compared by its own count,
        // so it must start at zero.
        db.evaluateNum = 0;

        // Taken after all set-up, including any swapped slots, so that a later difference can only
        // come from searching.
        string before = TestPositions.Snapshot(db);
        var grid = DB.CloneArrayString(db.arrayMap);
        var fast = db.getAlphaBeta(-99999, 99999, depth, grid, side);
        // Must be taken before the literal search, which works on the same dictionary and could
        // otherwise be mistaken for the cause of a change.
        string afterFast = TestPositions.Snapshot(db);
        int fastCount = db.evaluateNum;

        var oracle = new LiteralSearch(db.dicChessInfos, db.stepInofs, perpetual, treeDepth);
        var literal = oracle.GetAlphaBeta(-99999, 99999, depth, DB.CloneArrayString(db.arrayMap), side);
        string afterLiteral = TestPositions.Snapshot(db);

        string setting = $"seed {seed} {position.Summary} side={side} depth={depth} treeDepth={treeDepth} perpetual={perpetual}";
        if ((fast.key, fast.x, fast.y, fast.evaluate, fastCount) != (literal.key, literal.x, literal.y, literal.evaluate, oracle.EvaluateNum))
            return $"{setting}: fast {fast.key} ({fast.x},{fast.y}) {fast.evaluate} n={fastCount}, literal {literal.key} ({literal.x},{literal.y}) {literal.evaluate} n={oracle.EvaluateNum}";
        // The grid handed to the fast search is a separate copy, so it needs its own check that
        // all moves were taken back.
        if (afterFast != before || afterLiteral != before || !grid.Cast<string>().SequenceEqual(db.arrayMap.Cast<string>()))
            return $"{setting}: position changed by the search";
        return null;
    }

    /// <summary>
    /// Six to nine entries whose entry n-4 is a checking move of the side to search when it
    /// has one, so that the perpetual-check skip fires when the pattern flag is on.
    /// </summary>
    private static List<StepInof> HistoryThatBarsACheck(GamePosition db, int side, Random random)
    {
        var candidates = DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, side);
        var checks = candidates
            .Where(m => db.jiangJun(m.key, m.x, m.y, m.newX, m.newY, side, DB.CloneArrayString(db.arrayMap)))
            .ToList();
        // With no checking move, any candidate is used; with no candidate at all, the text stays
        // "0000".
        var pool = checks.Count > 0 ? checks : candidates;
        string barred = pool.Count > 0 ? StepInof.MoveText(pool[0].x, pool[0].y, pool[0].newX, pool[0].newY) : "0000";
        if (pool.Count > 0)
        {
            var pick = pool[random.Next(pool.Count)];
            barred = StepInof.MoveText(pick.x, pick.y, pick.newX, pick.newY);
        }
        int n = random.Next(6, 10);
        var history = Enumerable.Range(0, n).Select(_ => new StepInof { stepString = "0000", jiangjun = "1" }).ToList();
        // With n from 6 to 9 this is index 2 to 5. Each entry is its own object, so only this one
        // takes the barred move while the others keep "0000".
        history[n - 4].stepString = barred;
        return history;
    }
}
