/*
 * Keeps the first three endgame texts already in the program, has the generator find the rest, and
 * writes the positions source and the solutions text into the repository. Run lends the generator
 * a callback that replays each proved line through the game and turns down a line the player does
 * not win. The number found is checked before the first write, so a short result leaves both files
 * as they were. PrintSummary then reports on the new endgames from their analysis and board
 * material.
 */
using System.Diagnostics;

namespace Xiangqi.Tools.Endgames;

/// <summary>"endgames generate": writes endgames 3 onwards and their winning lines.</summary>
public static class GenerateCommand
{
    public static readonly EndgameGenerator.Options Defaults = new(
        Seed: 7, Candidates: 300_000, MaxMoves: 11, ConfirmFullWidth: 3, NodeBudget: 2_000_000);

    public static int Run(EndgameGenerator.Options options)
    {
        var clock = Stopwatch.StartNew();
        string root = EndgameFiles.FindRepositoryRoot();
        var given = EndgamePositions.Texts.Take(3).ToList();
        var generator = new EndgameGenerator(options, Console.Out);
        // The endgame takes the moves the replay returns, not the proof itself; null tells the
        // generator that the replay did not end in a player win.
        var endgames = generator.Generate(given, (fen, proved, solvers) =>
        {
            var outcome = GameReplay.PlayProof(fen, proved, solvers.Checks);
            return outcome.PlayerWon ? outcome.Moves : null;
        });

        // The target is the sum of the schedule's counts: entries of 5 and 10 would ask for 15,
        // and 14 found would end with exit code 1.
        int wanted = EndgameGenerator.Schedule.Sum(s => s.count);
        if (endgames.Count < wanted)
        {
            Console.WriteLine($"only {endgames.Count} of {wanted} endgames found: nothing written (draw more candidates)");
            return 1;
        }

        File.WriteAllText(Path.Combine(root, EndgameFiles.PositionsPath), EndgameFiles.PositionsSource(given, endgames));
        string solutions = Path.Combine(root, EndgameFiles.SolutionsPath);
        // WriteAllText does not create missing folders, so the solutions folder has to exist
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(solutions)!);
        File.WriteAllText(solutions, EndgameFiles.SolutionsText(given.Count, endgames));

        PrintSummary(endgames);
        Console.WriteLine($"generated {endgames.Count} endgames in {clock.Elapsed.TotalSeconds:F0} s (seed {options.Seed}, {options.Candidates} candidates)");
        return 0;
    }

    private static void PrintSummary(List<EndgameGenerator.Endgame> endgames)
    {
        foreach (var group in endgames.GroupBy(e => e.Analysis.ShortestWin))
            Console.WriteLine($"  win in {group.Key}: {group.Count()} endgames, winning first moves "
                + string.Join(",", group.GroupBy(e => e.Analysis.WinningFirstMoves).OrderBy(g => g.Key).Select(g => $"{g.Key}x{g.Count()}"))
                + $", with a counter-threat {group.Count(e => e.Analysis.TopThreat > 0)}");
        // A signature has two halves around '|': the first is the player's attacking material, the
        // second the top side's, which is empty when that side has no attacking pieces.
        var attackers = endgames.GroupBy(e => Material.Signature(MateBoard.FromFen(e.Fen)!).Split('|')[0]).OrderByDescending(g => g.Count());
        Console.WriteLine("  attacking material: " + string.Join(" ", attackers.Select(g => $"{g.Key}:{g.Count()}")));
        Console.WriteLine($"  top side with attacking pieces: {endgames.Count(e => Material.Signature(MateBoard.FromFen(e.Fen)!).Split('|')[1] != "")}");
    }
}
