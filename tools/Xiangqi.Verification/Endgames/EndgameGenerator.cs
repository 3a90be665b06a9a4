using System.Diagnostics;

namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Makes the endgames after the three given ones: draws many random candidates, proves a
/// forced win for each with the mate solver, picks a varied set whose shortest wins rise
/// with the id, and keeps only those whose proved line also beats the game's own computer.
/// Everything is deterministic for a seed: candidates come from per-index random sources and
/// every choice is made in candidate order, whatever the threads do.
/// </summary>
public sealed class EndgameGenerator
{
    /// <summary>
    /// How many endgames of each shortest-win length (the last entry meaning "this many or
    /// more"), and how many winning first moves suit that length: the easy ones leave some
    /// choice, the hard ones only one way in.
    /// </summary>
    public static readonly (int moves, int count, int firstMoves)[] Schedule =
        { (1, 16, 3), (2, 26, 2), (3, 30, 1), (4, 30, 1), (5, 28, 1), (6, 25, 1), (7, 28, 1) };

    public sealed record Options(int Seed, int Candidates, int MaxMoves, int ConfirmFullWidth, long NodeBudget);

    public sealed record Endgame(string Fen, CandidateAnalysis Analysis, IReadOnlyList<string> Line);

    /// <summary>Plays a start position against the game's computer: the line played, or null when the player did not win.</summary>
    public delegate IReadOnlyList<string>? GameTrial(string fen, int provedMoves, SolverPair solvers);

    private readonly Options options;
    private readonly TextWriter log;

    public EndgameGenerator(Options options, TextWriter log)
    {
        this.options = options;
        this.log = log;
    }

    public List<Endgame> Generate(IEnumerable<string> givenPositions, GameTrial playInGame)
    {
        var clock = Stopwatch.StartNew();
        var pool = ProvedCandidates(givenPositions);
        log.WriteLine($"{pool.Count} distinct proved candidates from {options.Candidates} drawn ({clock.Elapsed.TotalSeconds:F0} s)");

        var chosen = new List<Endgame>();
        var solvers = new ThreadLocal<SolverPair>(() => new SolverPair(fullTableBits: 21));
        foreach (var (moves, count, firstMoves) in Schedule)
        {
            bool last = moves == Schedule[^1].moves;
            var bucket = pool.Where(c => last ? c.ShortestWin >= moves : c.ShortestWin == moves).ToList();
            var picked = PickFromBucket(bucket, count, firstMoves, solvers, playInGame);
            log.WriteLine($"win in {moves}{(last ? "+" : "")}: {picked.Count} of {count} from {bucket.Count} candidates ({clock.Elapsed.TotalSeconds:F0} s)");
            chosen.AddRange(picked);
        }

        // Rising difficulty: longer wins later; for equal length, fewer winning first moves later.
        return chosen
            .OrderBy(e => e.Analysis.ShortestWin)
            .ThenByDescending(e => e.Analysis.WinningFirstMoves)
            .ThenBy(e => e.Analysis.TopThreat == 0 ? 0 : 1)
            .ThenBy(e => e.Fen, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Every candidate with a proved win, one per position up to mirroring, in draw order.</summary>
    private List<CandidateAnalysis> ProvedCandidates(IEnumerable<string> givenPositions)
    {
        var results = new CandidateAnalysis?[options.Candidates];
        var solvers = new ThreadLocal<SolverPair>(() => new SolverPair());
        var settings = new CandidateAnalysis.Settings(options.MaxMoves, FullWidthMoves: 2, options.NodeBudget);
        Parallel.For(0, options.Candidates, i =>
        {
            var board = PositionSampler.Draw(new Random(options.Seed * 1_000_003 + i));
            if (board is null || !IsFairStart(board)) return;
            results[i] = CandidateAnalysis.Analyse(board, settings, solvers.Value!);
        });

        var seen = new HashSet<string>(givenPositions.Select(f => Material.MirrorKey(EndgameBoard.FromFen(f)!)));
        var pool = new List<CandidateAnalysis>();
        foreach (var result in results)
            if (result is not null && seen.Add(Material.MirrorKey(EndgameBoard.FromFen(result.Fen)!))) pool.Add(result);
        return pool;
    }

    /// <summary>Valid, the player not in check, and the top side not already shut in before the first move.</summary>
    private static bool IsFairStart(ArrayBoard board) =>
        EndgameValidity.IsValid(board.ToFen()) && !board.InCheck(1) && board.HasLegalMove(-1);

    /// <summary>
    /// Ranks a bucket (counter-threats first, then the number of winning first moves closest
    /// to the one wanted, then longer wins) and takes the
    /// best candidates round-robin over material, keeping those that pass the full-width
    /// confirmation and beat the game's computer.
    /// </summary>
    private List<Endgame> PickFromBucket(List<CandidateAnalysis> bucket, int count, int firstMoves, ThreadLocal<SolverPair> solvers, GameTrial playInGame)
    {
        var ranked = bucket
            .Select((c, order) => (c, order))
            .OrderBy(t => t.c.TopThreat > 0 ? 0 : 1)
            .ThenBy(t => Math.Abs(t.c.WinningFirstMoves - firstMoves))
            .ThenByDescending(t => t.c.ShortestWin)
            .ThenBy(t => t.order)
            .Select(t => t.c)
            .ToList();
        var queue = RoundRobinBySignature(ranked);

        var picked = new List<Endgame>();
        int next = 0;
        while (picked.Count < count && next < queue.Count)
        {
            // Try a batch in parallel, then accept in queue order so the outcome is deterministic.
            var batch = queue.Skip(next).Take(Math.Max(15, 2 * (count - picked.Count))).ToList();
            next += batch.Count;
            var trials = new Endgame?[batch.Count];
            Parallel.For(0, batch.Count, i => trials[i] = Trial(batch[i], solvers.Value!, playInGame));
            foreach (var trial in trials)
                if (trial is not null && picked.Count < count) picked.Add(trial);
        }
        return picked;
    }

    private Endgame? Trial(CandidateAnalysis candidate, SolverPair solvers, GameTrial playInGame)
    {
        var board = EndgameBoard.FromFen(candidate.Fen)!;
        solvers.Full.NodeBudget = options.NodeBudget * 25;
        try
        {
            // Quiet moves may win sooner than checks: the full-width search settles the true length.
            if (candidate.ShortestWin > 3 && options.ConfirmFullWidth > 2)
            {
                solvers.Full.Reset();
                if (solvers.Full.ShortestWin(board, Math.Min(candidate.ShortestWin - 1, options.ConfirmFullWidth)).moves != 0)
                    return null;
            }
            var line = playInGame(candidate.Fen, candidate.ShortestWin, solvers);
            if (line is null) return null;

            // Count the winning first moves among all moves, not only the checks, where the search reaches.
            if (candidate.ShortestWin <= options.ConfirmFullWidth)
            {
                solvers.Full.Reset();
                candidate = candidate with { WinningFirstMoves = solvers.Full.WinningFirstMoves(board, candidate.ShortestWin).Count };
            }
            return new Endgame(candidate.Fen, candidate, line);
        }
        catch (SearchAbortedException)
        {
            return null;
        }
    }

    /// <summary>Orders candidates so that each set of attacking pieces gets its turn before any repeats.</summary>
    private static List<CandidateAnalysis> RoundRobinBySignature(List<CandidateAnalysis> ranked)
    {
        var groups = ranked
            .GroupBy(c => Material.Signature(EndgameBoard.FromFen(c.Fen)!).Split('|')[0])
            .Select(g => new Queue<CandidateAnalysis>(g))
            .ToList();
        var order = new List<CandidateAnalysis>();
        while (groups.Count > 0)
        {
            foreach (var group in groups) order.Add(group.Dequeue());
            groups.RemoveAll(g => g.Count == 0);
        }
        return order;
    }
}
