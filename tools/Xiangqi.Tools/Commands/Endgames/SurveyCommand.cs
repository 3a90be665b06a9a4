/*
 * Draws positions in parallel, analyses the valid ones and prints the wins grouped by length, with
 * up to five long ones in full.
 */
using System.Diagnostics;

namespace Xiangqi.Tools;

/// <summary>Samples random candidates and prints how their forced wins are distributed.</summary>
public static class SurveyCommand
{
    public static int Run(string[] args) => Survey(
        EndgameArguments.IntArgument(args, 0, 2000), EndgameArguments.IntArgument(args, 1, 1),
        new CandidateAnalysis.Settings(
            MaxMoves: EndgameArguments.IntArgument(args, 2, 7), FullWidthMoves: 2,
            NodeBudget: EndgameArguments.IntArgument(args, 3, 2_000_000)));

    private static int Survey(int count, int seed, CandidateAnalysis.Settings settings)
    {
        var clock = Stopwatch.StartNew();
        // Each iteration writes only its own index, so the array needs no lock; entries left null
        // are filtered out before counting.
        var results = new CandidateAnalysis?[count];
        // A solver pair is reused from draw to draw, so each thread gets its own.
        var solvers = new ThreadLocal<SolverPair>(() => new SolverPair());
        int valid = 0;
        Parallel.For(0, count, i =>
        {
            // Seeding by index makes a draw independent of thread timing. Neighbouring seeds
            // overlap: with 2000 draws, seeds 1 and 2 share 1999 of them.
            var board = PositionSampler.Draw(new Random(seed + i));
            if (board is null || !EndgameValidity.IsValid(board.ToFen()) || board.InCheck(1)) return;
            Interlocked.Increment(ref valid);
            results[i] = CandidateAnalysis.Analyse(board, settings, solvers.Value!);
        });
        var won = results.Where(r => r is not null).Select(r => r!).ToList();
        Console.WriteLine($"{count} drawn, {valid} valid, {won.Count} forced wins, {clock.Elapsed.TotalSeconds:F1} s");
        foreach (var group in won.GroupBy(r => r.ShortestWin).OrderBy(g => g.Key))
            Console.WriteLine($"  win in {group.Key}: {group.Count()} (single first move: {group.Count(r => r.WinningFirstMoves == 1)}, with threat: {group.Count(r => r.TopThreat > 0)})");
        foreach (var r in won.Where(r => r.ShortestWin >= 6).Take(5)) Console.WriteLine("  " + r);
        return 0;
    }
}
