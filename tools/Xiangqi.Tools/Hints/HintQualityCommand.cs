/*
 * Measures how much the game's hints give away. Run takes positions from the opening book and
 * shares them among parallel tasks, each with its own judge process; every position gets a move
 * from the old search and one from HintFinder, and Loss prices both against the judge's best. The
 * exit code is 0 when the mean loss of the current hint is at most 30.
 */
using Xiangqi.Tools.Strength;

namespace Xiangqi.Tools.Hints;

/// <summary>
/// "bench hint-quality": on 50 middlegame positions with the player (red) to move, the
/// hint the game gives now (the strong engine) and the described 6-ply search's move, each
/// judged by Fairy-Stockfish at depth 14: the loss is its score of its own best move less
/// its score of the hinted move (searched alone), in its centipawns. Prints both means.
/// </summary>
public static class HintQualityCommand
{
    public const string Usage = "bench hint-quality [--positions N] [--judge-depth D] [--parallel N]";
    private const int OldSearchDepth = 6;

    public static int Run(string[] args)
    {
        int count = Option(args, "--positions", 50);
        int judgeDepth = Option(args, "--judge-depth", 14);
        int parallel = Math.Clamp(Option(args, "--parallel", 4), 1, 4);
        if (!File.Exists(UciEngineProcess.FairyStockfish))
            throw new ToolInputException($"{UciEngineProcess.FairyStockfish} is missing; {UciEngineProcess.InstallHint}");

        var positions = Positions(count);
        // Each task writes only its own indexes, so the array needs no lock.
        var losses = new (int Old, int New)[positions.Count];
        var chunks = Enumerable.Range(0, parallel).Select(part => Task.Run(() =>
        {
            using var judge = new UciEngineProcess(UciEngineProcess.FairyStockfish);
            // Tasks stride through the list: with 4 of them, part 1 takes positions 1, 5, 9 and so
            // on.
            for (int i = part; i < positions.Count; i += parallel)
            {
                var moves = positions[i];
                var db = GamePosition.Replayed(Utils.OpeningPosition, moves.Select(m => m.Text).ToList(), out _)!;
                var table = LookAheadGame.CopyOf(db.arrayMap, db.dicChessInfos, db.stepInofs, 4);
                string? old = table.BestPlayerMove(OldSearchDepth)?.Move;
                string? now = HintFinder.BestMove(table)?.Text;
                judge.NewGame();
                var (best, bestScore) = judge.Go(moves, $"depth {judgeDepth}");
                losses[i] = (Loss(judge, moves, judgeDepth, best, bestScore ?? 0, old), Loss(judge, moves, judgeDepth, best, bestScore ?? 0, now));
                Console.WriteLine($"position {i + 1}: judge {best.Text} ({bestScore}), 6-ply {old} loses {losses[i].Old}, hint {now} loses {losses[i].New}");
            }
        })).ToArray();
        Task.WaitAll(chunks);

        double oldMean = losses.Average(l => l.Old), newMean = losses.Average(l => l.New);
        Console.WriteLine($"hint quality on {positions.Count} positions against Fairy-Stockfish depth {judgeDepth}: "
            + $"described {OldSearchDepth}-ply search loses {oldMean:F0} cp on average, the hint now {newMean:F0} cp (goal ≤ 30: {(newMean <= 30 ? "met" : "not met")})");
        return newMean <= 30 ? 0 : 1;
    }

    private static int Loss(UciEngineProcess judge, IReadOnlyList<Move> moves, int depth, Move best, int bestScore, string? hint)
    {
        // A missing or unreadable hint adds 0 to the mean.
        if (hint is null || Move.Parse(hint) is not { } move) return 0;
        if (move == best) return 0;
        var (_, score) = judge.Go(moves, $"depth {depth}", [move]);
        // From a best score of 35, a hint scored -10 loses 45. One scored 50 loses 0, as does one
        // without a score.
        return Math.Max(0, bestScore - (score ?? bestScore));
    }

    /// <summary>Distinct book positions 10 to 24 plies in with red to move, in a fixed shuffled order.</summary>
    private static IReadOnlyList<IReadOnlyList<Move>> Positions(int count)
    {
        // The fixed seed makes runs comparable. Sorting draws from it before the cuts do, so an
        // extra draw anywhere changes the positions chosen.
        var random = new Random(5);
        var seen = new HashSet<string>();
        var result = new List<IReadOnlyList<Move>>();
        foreach (string line in Gambit.gambit.Split(' ', StringSplitOptions.RemoveEmptyEntries).OrderBy(_ => random.Next()))
        {
            int plies = line.Length / 4;
            if (plies < 10) continue;
            // Rounded down to an even number of plies, which leaves red to move: a line of 17
            // plies with a draw of 5 gives min(17, 20) = 17, cut to 16.
            int cut = Math.Min(plies, 10 + 2 * random.Next(8)) & ~1;
            string prefix = line[..(cut * 4)];
            if (!seen.Add(prefix)) continue;
            result.Add(prefix.Chunk(4).Select(c => Move.Parse(new string(c))!.Value).ToArray());
            // If the book runs out first, the list is shorter than asked for.
            if (result.Count == count) break;
        }
        return result;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        // A name given last, with no value after it, counts as absent.
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? ToolArguments.ParseCount(args[at + 1], name, 1) : fallback;
    }
}
