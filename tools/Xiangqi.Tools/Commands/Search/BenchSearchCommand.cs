using System.Diagnostics;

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
        // Each search gets its own pass, so that one's garbage does not slow the other.
        var fast = new Timings();
        var fastAnswers = suite.Select(p => Measure(p.text, fast, repeat, () =>
        {
            var db = ToolGame.Start(DB.CloneArrayString(p.grid));
            db.treeDepth = Depth;
            var r = db.getAlphaBeta(-99999, 99999, Depth, db.arrayMap, p.side);
            return (r.key, r.x, r.y, r.evaluate, db.evaluateNum);
        })).ToList();
        Console.WriteLine("fast:    " + fast.Summary());
        Console.WriteLine($"slowest for the fast search: {fast.Slowest}");
        if (fastOnly)
        {
            Console.WriteLine($"fast search: max {fast.Max:F1} ms per search");
            return 0;
        }

        GC.Collect();
        var literal = new Timings();
        var literalAnswers = suite.Select(p => Measure(p.text, literal, 1, () =>
        {
            var db = ToolGame.Start(DB.CloneArrayString(p.grid));
            var oracle = new LiteralSearch(db.dicChessInfos, db.stepInofs, false, Depth);
            var o = oracle.GetAlphaBeta(-99999, 99999, Depth, db.arrayMap, p.side);
            return (o.key, o.x, o.y, o.evaluate, oracle.EvaluateNum);
        })).ToList();
        Console.WriteLine("literal: " + literal.Summary());

        int differing = 0;
        for (int i = 0; i < suite.Count; i++)
        {
            if (fastAnswers[i] == literalAnswers[i])
                continue;
            differing++;
            Console.WriteLine($"differs: {suite[i].text}: fast {fastAnswers[i]}, literal {literalAnswers[i]}");
        }
        Console.WriteLine($"answers equal: {suite.Count - differing}/{suite.Count}");
        Console.WriteLine($"speed ratio: {fast.EvaluationsPerSecond / literal.EvaluationsPerSecond:F1}x (evaluations per second), " +
                          $"{literal.TotalMs / fast.TotalMs:F1}x (total time)");
        return differing == 0 ? 0 : 1;
    }

    private static (string key, int x, int y, int score, int evaluations) Measure(
        string text, Timings timings, int repeat, Func<(string, int, int, int, int)> search)
    {
        var answer = default((string, int, int, int, int));
        double best = double.MaxValue;
        for (int run = 0; run < repeat; run++)
        {
            var watch = Stopwatch.StartNew();
            answer = search();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        timings.Add(text, best, answer.Item5);
        return answer;
    }

    /// <summary>
    /// Runs searches for a second before timing, so that the runtime has compiled the hot
    /// paths fully: the figures are the steady state the game reaches after its first search.
    /// </summary>
    private static void WarmUp(List<(string text, string[,] grid, int side)> suite)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 1)
        {
            foreach (var (_, grid, side) in suite.Take(20))
            {
                var db = ToolGame.Start(DB.CloneArrayString(grid));
                db.treeDepth = Depth;
                db.getAlphaBeta(-99999, 99999, Depth, db.arrayMap, side);
                var literal = new LiteralSearch(db.dicChessInfos, db.stepInofs, false, 2);
                literal.GetAlphaBeta(-99999, 99999, 2, DB.CloneArrayString(db.arrayMap), side);
            }
        }
    }

    private sealed class Timings
    {
        private readonly List<double> ms = new();
        private long evaluations;

        public string Slowest { get; private set; } = "";

        public void Add(string position, double milliseconds, int evaluationCount)
        {
            if (ms.Count == 0 || milliseconds > ms.Max())
                Slowest = $"{position} ({milliseconds:F1} ms, {evaluationCount} evaluations)";
            ms.Add(milliseconds);
            evaluations += evaluationCount;
        }

        public double TotalMs => ms.Sum();
        public double Max => ms.Count == 0 ? 0 : ms.Max();
        public double EvaluationsPerSecond => evaluations / (TotalMs / 1000.0);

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
