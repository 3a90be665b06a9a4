using System.Diagnostics;

namespace Xiangqi.Tools.Strength;

/// <summary>
/// "bench strength": the strong engine against Fairy-Stockfish at fixed depths (1 s a move by
/// default), the time of its depth-7 search on middlegame positions, and with --ladder the
/// ladder's steps played against each other in a chain (step n against step n+1) and the
/// top step against Fairy-Stockfish, from which each step's rating follows.
/// </summary>
public static class BenchStrengthCommand
{
    public const string Usage = "bench strength [--games N] [--movetime MS] [--depths 8,10] [--parallel N] [--timing-only] [--ladder [--ladder-games N] [--ladder-from A --ladder-to B]]";

    public static int Run(string[] args)
    {
        int games = Option(args, "--games", 40);
        int movetime = Option(args, "--movetime", 1000);
        int parallel = Math.Clamp(Option(args, "--parallel", 4), 1, 4);
        int[] depths = (OptionText(args, "--depths") ?? "8,10").Split(',').Select(d => ToolArguments.ParseCount(d, "depth", 1)).ToArray();
        bool timingOnly = args.Contains("--timing-only");
        if (!timingOnly && !File.Exists(UciEngineProcess.FairyStockfish))
            throw new ToolInputException($"{UciEngineProcess.FairyStockfish} is missing; {UciEngineProcess.InstallHint}");

        bool met = DepthSevenTiming();
        if (timingOnly)
            return met ? 0 : 1;

        if (args.Contains("--ladder"))
        {
            LadderRatings.Measure(Option(args, "--ladder-games", 20), parallel, movetime, Option(args, "--ladder-from", 1), Option(args, "--ladder-to", 10));
            return 0;
        }

        var goals = new Dictionary<int, double> { [8] = 0.75, [10] = 0.50 };
        foreach (int depth in depths)
        {
            Console.WriteLine($"at {movetime} ms a move against Fairy-Stockfish depth {depth}, {games} games:");
            var score = Match.Run(
                game => new OwnEnginePlayer("engine", (e, p) => e.Think(p, SearchLimits.ForTime(TimeSpan.FromMilliseconds(movetime))), game),
                _ => new FairyPlayer($"depth {depth}"), games, parallel, Console.WriteLine);
            string goal = goals.TryGetValue(depth, out double need) ? $" (goal ≥ {need * 100:F0} %: {(score.Fraction >= need ? "met" : "not met")})" : "";
            Console.WriteLine($"goal: at {movetime} ms a move against Fairy-Stockfish depth {depth}: {score}{goal}");
            met &= score.Fraction >= (goals.TryGetValue(depth, out need) ? need : 0);
        }
        return met ? 0 : 1;
    }

    /// <summary>Depth 7 on middlegame positions, each with a fresh engine; the median within 0.3 s is the goal.</summary>
    private static bool DepthSevenTiming()
    {
        var times = new List<double>();
        foreach (var position in BenchOpenings.Middlegames(30))
        {
            var engine = new StrongEngine();
            var clock = Stopwatch.StartNew();
            engine.Think(position, SearchLimits.ForDepth(7));
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        double median = times[times.Count / 2];
        bool met = median <= 300;
        Console.WriteLine($"goal: depth 7 median {median:F0} ms on {times.Count} middlegame positions, worst {times[^1]:F0} ms (goal ≤ 300 ms: {(met ? "met" : "not met")})");
        return met;
    }

    private static int Option(string[] args, string name, int fallback) =>
        OptionText(args, name) is { } text ? ToolArguments.ParseCount(text, name, 1) : fallback;

    private static string? OptionText(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
