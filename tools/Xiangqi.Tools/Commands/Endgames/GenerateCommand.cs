/*
 * Generates endgames, puts the first three of the current list in front of them, and writes the
 * positions source and the solutions file. Run turns up to three optional numbers into options,
 * and Generate does the work in a fixed order: generate, stop if too few were found, search lines
 * for the given endgames, write, summarise. Both files are written only after the searches end, so
 * a run that falls short leaves them as they were.
 */
using System.Diagnostics;

namespace Xiangqi.Tools;

/// <summary>"endgames generate": writes endgames 3 onwards and their winning lines.</summary>
public static class GenerateCommand
{
    public static readonly EndgameGenerator.Options Defaults = new(
        Seed: 7, Candidates: 1_200_000, MaxMoves: 11, ConfirmFullWidth: SolverLimits.FullWidthMoves, NodeBudget: 2_000_000);

    /// <summary>How deep to look for a line that beats the computer in the given endgames (not forced wins).</summary>
    public const int GivenLineMoves = 6;

    /// <summary>Computer replies the line search may spend on each given endgame: endgame 0's six-move line needs about 230 000.</summary>
    public const int GivenLineBudget = 400_000;

    /// <summary>
    /// The arguments are candidates, seed and the move limit for the given endgames, in that order;
    /// a missing one keeps its default.
    /// </summary>
    public static int Run(string[] args) => Generate(
        Defaults with
        {
            Candidates = EndgameArguments.IntArgument(args, 0, Defaults.Candidates),
            Seed = EndgameArguments.IntArgument(args, 1, Defaults.Seed),
        },
        EndgameArguments.IntArgument(args, 2, GivenLineMoves));

    private static int Generate(EndgameGenerator.Options options, int givenLineMoves)
    {
        var clock = Stopwatch.StartNew();
        string root = RepositoryRoot.Find();
        var given = EndgamePositions.Texts.Take(3).ToList();
        var generator = new EndgameGenerator(options, Console.Out);
        var endgames = generator.Generate(given, (fen, proved, solvers) =>
        {
            // Winning the proof is not enough: it is replayed against the computer, and null
            // reports that the player did not win that game.
            var outcome = GameReplay.PlayProof(fen, proved, solvers.Checks);
            return outcome.PlayerWon ? outcome.Moves : null;
        });

        // The schedule's counts add up to the number required; even one endgame fewer ends the run
        // with exit code 1.
        int wanted = EndgameGenerator.Schedule.Sum(s => s.count);
        if (endgames.Count < wanted)
        {
            Console.WriteLine($"only {endgames.Count} of {wanted} endgames found: nothing written (draw more candidates)");
            return 1;
        }

        // The given endgames are no forced wins; where a line beats the game's computer, keep it as their hint.
        var givenLines = new SortedDictionary<int, IReadOnlyList<string>>();
        for (int id = 0; id < given.Count; id++)
        {
            // A limit of 0 skips this search, which can take up to GivenLineBudget computer
            // replies per endgame.
            var line = givenLineMoves == 0 ? null : ComputerLineFinder.Find(given[id], givenLineMoves, GivenLineBudget);
            Console.WriteLine($"given endgame {id}: " + (line is null ? $"no line beats the computer within {givenLineMoves} moves" : "line " + string.Join(" ", line)));
            if (line is not null) givenLines[id] = line;
        }

        File.WriteAllText(Path.Combine(root, EndgameFiles.PositionsPath), EndgameFiles.PositionsSource(given, endgames));
        string solutions = Path.Combine(root, EndgameFiles.SolutionsPath);
        // WriteAllText creates no folders, so the one for the solutions has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(solutions)!);
        File.WriteAllText(solutions, EndgameFiles.SolutionsText(givenLines, given.Count, endgames));

        PrintSummary(endgames);
        Console.WriteLine($"generated {endgames.Count} endgames in {clock.Elapsed.TotalSeconds:F0} s (seed {options.Seed}, {options.Candidates} candidates)");
        return 0;
    }

    private static void PrintSummary(List<EndgameGenerator.Endgame> endgames)
    {
        // Winning first moves read as value x count: "1x4,2x3" means four endgames with one such
        // move and three with two.
        foreach (var group in endgames.GroupBy(e => e.Analysis.ShortestWin))
            Console.WriteLine($"  win in {group.Key}: {group.Count()} endgames, winning first moves "
                + string.Join(",", group.GroupBy(e => e.Analysis.WinningFirstMoves).OrderBy(g => g.Key).Select(g => $"{g.Key}x{g.Count()}"))
                + $", with a counter-threat {group.Count(e => e.Analysis.TopThreat > 0)}");
        // The signature has two parts around '|': the first is the attacker's material, the second
        // the top side's, empty when it has no attacking pieces.
        var attackers = endgames.GroupBy(e => Material.Signature(EndgameBoard.FromFen(e.Fen)!).Split('|')[0]).OrderByDescending(g => g.Count());
        Console.WriteLine("  attacking material: " + string.Join(" ", attackers.Select(g => $"{g.Key}:{g.Count()}")));
        Console.WriteLine($"  top side with attacking pieces: {endgames.Count(e => Material.Signature(EndgameBoard.FromFen(e.Fen)!).Split('|')[1] != "")}");
    }
}
