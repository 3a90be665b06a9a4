/*
 * Times the fast search over a suite of positions and, unless told otherwise, checks it against
 * the literal search on the same positions. After a warm-up, each position gets a fresh game for
 * each search, and both receive the same depth, window and side. Their times and evaluation counts
 * collect in two Timings, from which the summaries and speed ratios come. The exit code is 1 as
 * soon as one position gives a different answer.
 */
using System.Diagnostics;
using Xiangqi.Tests.Search.Oracle;

namespace Xiangqi.Tools;

/// <summary>
/// bench search [--suite FILE] [--fast-only] [--repeat N]: depth-4 searches over the suite
/// with the fast search and with the literal one; evaluations, speed, time per search and
/// the speed ratio. The fast search runs N times per position (default 3) and keeps its
/// best time, so that other work on the machine does not pass for slowness.
/// </summary>
public static class BenchSearchCommand
{
    private const int Depth = 4;

    public static int Run(string[] args)
    {
        var suite = SearchSuite.Load(ToolArguments.Option(args, "--suite") ?? SearchSuite.DefaultPath);
        bool fastOnly = ToolArguments.Flag(args, "--fast-only");
        string? repeatText = ToolArguments.Option(args, "--repeat");
        int repeat = repeatText is null ? 3 : ToolArguments.ParseCount(repeatText, "repeat", 1);
        Console.WriteLine($"suite: {suite.Count} positions, depth {Depth}; fast search: best of {repeat} runs");

        WarmUp(suite);
        var fast = new Timings();
        var literal = new Timings();
        var answers = new List<string>();
        int differing = 0;
        (string text, double ms, int evaluations) slowest = ("", -1, 0);
        foreach (var (text, grid, side) in suite)
        {
            // The game gets its own copy of the grid, because the literal search below starts from
            // the same suite entry and must see it unchanged.
            var db = ToolGame.Start(DB.CloneArrayString(grid));
            db.treeDepth = Depth;
            ChessInfo r = new();
            double bestMs = double.MaxValue;
            var watch = new Stopwatch();
            for (int run = 0; run < repeat; run++)
            {
                // Reset before each run, so after the loop the counter holds the evaluations of
                // one search, not the sum of all repeats, and fits the single best time stored
                // with it.
                db.evaluateNum = 0;
                watch.Restart();
                r = db.getAlphaBeta(-99999, 99999, Depth, DB.CloneArrayString(db.arrayMap), side);
                bestMs = Math.Min(bestMs, watch.Elapsed.TotalMilliseconds);
            }
            fast.Add(bestMs, db.evaluateNum);
            if (bestMs > slowest.ms)
                slowest = (text, bestMs, db.evaluateNum);
            // The literal timings stay empty in this mode, which is why the report below returns
            // before it reaches the ratios.
            if (fastOnly)
                continue;

            var oracleDb = ToolGame.Start(DB.CloneArrayString(grid));
            var oracle = new LiteralSearch(oracleDb.dicChessInfos, oracleDb.stepInofs, false, Depth);
            watch.Restart();
            var o = oracle.GetAlphaBeta(-99999, 99999, Depth, DB.CloneArrayString(oracleDb.arrayMap), side);
            literal.Add(watch.Elapsed.TotalMilliseconds, oracle.EvaluateNum);
            // The evaluation count is compared as well as the move and its score: the same move
            // found after a different number of evaluations still counts as a difference.
            if ((r.key, r.x, r.y, r.evaluate, db.evaluateNum) != (o.key, o.x, o.y, o.evaluate, oracle.EvaluateNum))
            {
                differing++;
                Console.WriteLine($"differs: {text}: fast {r.key} {r.x} {r.y} {r.evaluate} {db.evaluateNum}, literal {o.key} {o.x} {o.y} {o.evaluate} {oracle.EvaluateNum}");
            }
        }

        Console.WriteLine("fast:    " + fast.Summary());
        Console.WriteLine($"slowest for the fast search: {slowest.text} ({slowest.ms:F1} ms, {slowest.evaluations} evaluations)");
        if (fastOnly)
        {
            Console.WriteLine($"fast search: max {fast.Max:F1} ms per search");
            return 0;
        }
        Console.WriteLine("literal: " + literal.Summary());
        Console.WriteLine($"answers equal: {suite.Count - differing}/{suite.Count}");
        // When both searches made the same number of evaluations the two ratios are equal; they
        // part only when the counts differ.
        Console.WriteLine($"speed ratio: {fast.EvaluationsPerSecond / literal.EvaluationsPerSecond:F1}x (evaluations per second), " +
                          $"{literal.TotalMs / fast.TotalMs:F1}x (total time)");
        return differing == 0 ? 0 : 1;
    }

    /// <summary>
    /// Runs shallower searches, depth 3 on up to 20 positions, and discards the answers, so that
    /// just-in-time compilation weighs less on the first measured times.
    /// </summary>
    private static void WarmUp(List<(string text, string[,] grid, int side)> suite)
    {
        foreach (var (_, grid, side) in suite.Take(20))
        {
            var db = ToolGame.Start(DB.CloneArrayString(grid));
            db.treeDepth = 3;
            db.getAlphaBeta(-99999, 99999, 3, DB.CloneArrayString(db.arrayMap), side);
        }
    }

    /// <summary>
    /// Holds one time per position and the running total of evaluations for one of the two
    /// searches.
    /// </summary>
    private sealed class Timings
    {
        private readonly List<double> ms = new();
        private long evaluations;

        public void Add(double milliseconds, int evaluationCount)
        {
            ms.Add(milliseconds);
            evaluations += evaluationCount;
        }

        public double TotalMs => ms.Sum();
        public double Max => ms.Count == 0 ? 0 : ms.Max();
        /// <summary>
        /// Times are in milliseconds, hence the division: 50,000 evaluations in 250 ms are 200,000
        /// a second.
        /// </summary>
        public double EvaluationsPerSecond => evaluations / (TotalMs / 1000.0);

        /// <summary>
        /// Nearest-rank percentile, so the result is a time that was really measured. With 40
        /// times, p = 0.5 gives index 19, the 20th smallest, and p = 0.99 gives ceil(39.6) - 1 =
        /// 39, the largest.
        /// </summary>
        private double Percentile(double p)
        {
            var sorted = ms.OrderBy(v => v).ToList();
            int index = (int)Math.Ceiling(p * sorted.Count) - 1;
            return sorted[Math.Clamp(index, 0, sorted.Count - 1)];
        }

        public string Summary() =>
            $"evaluations={evaluations} evals/s={EvaluationsPerSecond:F0} median={Percentile(0.5):F2} ms " +
            $"p99={Percentile(0.99):F2} ms max={Max:F2} ms total={TotalMs / 1000.0:F2} s";
    }
}
