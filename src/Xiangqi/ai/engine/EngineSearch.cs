using System.Diagnostics;

namespace Xiangqi;

/// <summary>
/// The strong engine's search: iterative deepening with aspiration windows over a
/// principal-variation alpha-beta (<c>EngineSearch.Nodes.cs</c>), quiescence over captures
/// and check evasions (<c>EngineSearch.Quiescence.cs</c>) and move ordering by table move,
/// captures, killers and history (<c>EngineSearch.Ordering.cs</c>). Scores are centipawns for
/// the side to move; a mate in n plies scores <see cref="Mate"/> - n, so faster mates score
/// higher. One instance searches one position at a time; its table lives between searches.
/// </summary>
internal sealed partial class EngineSearch
{
    public const int Mate = 30000;
    /// <summary>Scores beyond this are mates (or perpetual checks, which lose like mates).</summary>
    public const int MateBound = Mate - 1000;
    public const int Infinity = 32000;
    public const int MaxPly = 100;
    public const int MaxDepth = 64;

    private readonly TranspositionTable table;
    private EngineBoard position = new();
    private ArrayBoard board => position.Board;

    private long nodes;
    private long nodeLimit;
    private long hardMilliseconds;
    private readonly Stopwatch clock = new();
    private CancellationToken cancel;
    private volatile bool stopRequested;
    private bool stopped;
    private IReadOnlySet<int>? rootFilter;

    // Root move found best in the iteration under way, usable if the iteration is cut short.
    private int iterationBest;
    private int iterationScore;

    public EngineSearch(int tableBits = 20) => table = new TranspositionTable(tableBits);

    /// <summary>One finished iteration (or the last, cut short).</summary>
    public readonly record struct Iteration(int Move, int Score, int[] Pv, int Depth, long Nodes, long Milliseconds);

    /// <summary>What a search is allowed: hard and soft time (a new iteration starts only before the soft one), depth and nodes.</summary>
    public readonly record struct Budget(long SoftMilliseconds, long HardMilliseconds, int Depth, long Nodes);

    public void ClearMemory()
    {
        table.Clear();
        Array.Clear(history);
    }

    /// <summary>Stops the search under way as soon as it next looks (within about a thousand nodes).</summary>
    public void Stop() => stopRequested = true;

    /// <summary>
    /// Searches the position deeper and deeper until a limit; answers the deepest result
    /// (never an empty move while a legal move exists). <paramref name="onIteration"/> hears
    /// each finished depth. <paramref name="rootMoves"/>, when given, are the only moves searched.
    /// </summary>
    public Iteration Run(EngineBoard searched, Budget budget, CancellationToken cancel, Action<Iteration>? onIteration = null, IReadOnlySet<int>? rootMoves = null)
    {
        position = searched;
        this.cancel = cancel;
        stopRequested = false;
        stopped = false;
        nodes = 0;
        nodeLimit = budget.Nodes <= 0 ? long.MaxValue : budget.Nodes;
        hardMilliseconds = budget.HardMilliseconds <= 0 ? long.MaxValue : budget.HardMilliseconds;
        rootFilter = rootMoves;
        table.NewSearch();
        Array.Clear(killers);
        AgeHistory();
        clock.Restart();

        var best = new Iteration(FirstRootMove(), 0, Array.Empty<int>(), 0, 0, 0);
        if (best.Move == 0)
            return best with { Score = -Mate };
        int maxDepth = budget.Depth <= 0 ? MaxDepth : Math.Min(budget.Depth, MaxDepth);
        int previous = 0;
        for (int depth = 1; depth <= maxDepth; depth++)
        {
            iterationBest = 0;
            int score = depth < 4 ? Search(depth, -Infinity, Infinity, 0, false) : Aspirated(depth, previous);
            if (stopped)
            {
                if (iterationBest != 0 && iterationBest != best.Move)
                    best = best with { Move = iterationBest, Score = iterationScore, Pv = new[] { iterationBest } };
                break;
            }
            previous = score;
            best = new Iteration(pvTable[0][0] != 0 ? pvTable[0][0] : best.Move, score, RootPv(), depth, nodes, clock.ElapsedMilliseconds);
            onIteration?.Invoke(best);
            if (Math.Abs(score) >= MateBound && depth > Mate - Math.Abs(score))
                break;
            if (budget.SoftMilliseconds > 0 && clock.ElapsedMilliseconds >= budget.SoftMilliseconds)
                break;
        }
        return best with { Nodes = nodes, Milliseconds = clock.ElapsedMilliseconds };
    }

    /// <summary>Re-searches with a wider window on each side until the score falls inside it.</summary>
    private int Aspirated(int depth, int previous)
    {
        int window = 40;
        int alpha = Math.Max(previous - window, -Infinity), beta = Math.Min(previous + window, Infinity);
        while (true)
        {
            int score = Search(depth, alpha, beta, 0, false);
            if (stopped)
                return score;
            if (score <= alpha)
                alpha = Math.Max(score - window, -Infinity);
            else if (score >= beta)
                beta = Math.Min(score + window, Infinity);
            else
                return score;
            window *= 2;
            if (window > 1000)
            {
                alpha = -Infinity;
                beta = Infinity;
            }
        }
    }

    private int FirstRootMove()
    {
        Span<int> moves = stackalloc int[LegalMoves.MaxMoves];
        int n = position.GenerateLegal(moves);
        foreach (int move in moves[..n])
        {
            if (rootFilter is null || rootFilter.Contains(move))
                return move;
        }
        return 0;
    }

    private int[] RootPv()
    {
        var pv = new int[pvLength[0]];
        Array.Copy(pvTable[0], pv, pv.Length);
        return pv;
    }

    /// <summary>Counts a node and, every 1024 of them, looks at the clock and the cancellation.</summary>
    private bool OutOfBudget()
    {
        nodes++;
        if (nodes >= nodeLimit)
            stopped = true;
        else if ((nodes & 1023) == 0 && (stopRequested || cancel.IsCancellationRequested || clock.ElapsedMilliseconds >= hardMilliseconds))
            stopped = true;
        return stopped;
    }

    public static bool IsMate(int score) => Math.Abs(score) >= MateBound;

    /// <summary>Plies to the mate a score stands for (positive when the side to move mates).</summary>
    public static int MatePlies(int score) => score > 0 ? Mate - score : -(Mate + score);
}
