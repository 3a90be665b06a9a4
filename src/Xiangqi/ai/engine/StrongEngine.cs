namespace Xiangqi;

/// <summary>
/// The strong engine, for hints, the strength ladder, game reviews and the tools' engine
/// protocol. Usage:
/// <code>
/// var engine = new StrongEngine();
/// var position = EnginePosition.FromGame(start, moveTexts, out string error);   // or FromFen
/// ThinkResult r = engine.Think(position, SearchLimits.ForTime(TimeSpan.FromSeconds(1)), cancel);
/// // r.Best (Move), r.Score (centipawns for the side to move), r.MateIn, r.Pv, r.Depth
/// ThinkResult played = engine.Play(position, StrengthLadder.Steps[3], TimeSpan.FromSeconds(2), cancel);
/// </code>
/// One instance thinks about one position at a time (it is not thread-safe); keep one per
/// thread and reuse it, its table helps the next search. <see cref="Think"/> returns as soon
/// as a limit is reached or <paramref name="cancel"/> fires, with the best move found so
/// far; it answers <see cref="ThinkResult.HasMove"/> false only when there is no legal move.
/// </summary>
public sealed class StrongEngine
{
    private readonly EngineSearch search;
    private readonly EngineBoard board = new();
    private readonly Random random;

    /// <param name="tableBits">log2 of the table's entries (16 bytes each): 20 is 16 MB.</param>
    /// <param name="seed">Seed of the ladder's chance; null for a different game each time.</param>
    public StrongEngine(int tableBits = 20, int? seed = null)
    {
        search = new EngineSearch(tableBits);
        random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>Forgets what earlier searches learnt (a new game).</summary>
    public void NewGame() => search.ClearMemory();

    /// <summary>Ends the search under way soon (from another thread); it answers its best so far.</summary>
    public void Stop() => search.Stop();

    /// <summary>
    /// Searches the position within the limits. <paramref name="progress"/> hears every
    /// finished depth; <paramref name="onlyMoves"/>, when given, restricts the moves considered
    /// (legal ones among them; the others are ignored).
    /// </summary>
    public ThinkResult Think(EnginePosition position, SearchLimits limits, CancellationToken cancel = default,
        Action<ThinkResult>? progress = null, IReadOnlyCollection<Move>? onlyMoves = null)
    {
        if (!board.Load(position, out string error))
            throw new ArgumentException(error, nameof(position));
        HashSet<int>? filter = onlyMoves is null ? null : onlyMoves.Select(m => m.Code).ToHashSet();
        var budget = new EngineSearch.Budget((long)(limits.SoftTime ?? limits.Time ?? TimeSpan.Zero).TotalMilliseconds,
            (long)(limits.Time ?? TimeSpan.Zero).TotalMilliseconds, limits.Depth, limits.Nodes);
        Action<EngineSearch.Iteration>? heard = progress is null ? null : i => progress(ResultOf(i));
        return ResultOf(search.Run(board, budget, cancel, heard, filter));
    }

    /// <summary>
    /// The move the ladder's <paramref name="step"/> plays: below the top steps a shallower
    /// or smaller search, with chance added to each move's score so that weaker steps err
    /// more often and more badly. <paramref name="time"/> bounds the steps that search by time.
    /// </summary>
    public ThinkResult Play(EnginePosition position, StrengthStep step, TimeSpan time, CancellationToken cancel = default)
    {
        var limits = new SearchLimits(step.UsesTime ? time : null, step.Depth, step.Nodes);
        if (step.Noise <= 0)
            return Think(position, limits, cancel);

        ThinkResult? chosen = null;
        int chosenScore = int.MinValue;
        foreach (var move in position.LegalMoves())
        {
            var result = Think(position, limits, cancel, onlyMoves: new[] { move });
            int noisy = result.Score + random.Next(step.Noise + 1);
            if (noisy > chosenScore)
            {
                chosenScore = noisy;
                chosen = result;
            }
            if (cancel.IsCancellationRequested)
                break;
        }
        return chosen ?? Think(position, limits, cancel);
    }

    private static ThinkResult ResultOf(EngineSearch.Iteration iteration) => new(
        iteration.Move == 0 ? default : Move.FromCode(iteration.Move),
        iteration.Move != 0,
        iteration.Score,
        EngineSearch.IsMate(iteration.Score) ? MateInMoves(iteration.Score) : null,
        iteration.Pv.Select(Move.FromCode).ToArray(),
        iteration.Depth,
        iteration.Nodes,
        TimeSpan.FromMilliseconds(iteration.Milliseconds));

    /// <summary>Moves (not plies) to the mate: positive when the side to move mates, negative when it is mated.</summary>
    private static int MateInMoves(int score)
    {
        int plies = EngineSearch.MatePlies(score);
        return score > 0 ? (plies + 1) / 2 : -((1 - plies) / 2);
    }
}

/// <summary>
/// What a search may spend: <see cref="Time"/> is the hard limit; with <see cref="SoftTime"/>
/// no new depth starts after it. Depth and nodes 0 mean no limit. No limit at all means
/// searching until cancelled (or to the deepest depth).
/// </summary>
public readonly record struct SearchLimits(TimeSpan? Time = null, int Depth = 0, long Nodes = 0, TimeSpan? SoftTime = null)
{
    public static SearchLimits ForTime(TimeSpan time) => new(time);
    public static SearchLimits ForDepth(int depth) => new(null, depth);
    public static SearchLimits ForNodes(long nodes) => new(null, 0, nodes);
}

/// <summary>
/// A search's answer. <see cref="Score"/> is in centipawns for the side to move (a rook is
/// about 900); near ±30000 it is a mate, and <see cref="MateIn"/> then tells in how many
/// moves (negative: the side to move is mated). <see cref="Depth"/> is the last finished depth.
/// </summary>
public sealed record ThinkResult(Move Best, bool HasMove, int Score, int? MateIn, IReadOnlyList<Move> Pv, int Depth, long Nodes, TimeSpan Elapsed);
