namespace Xiangqi.Verification.Endgames;

/// <summary>What the solver found out about one candidate start position.</summary>
public sealed record CandidateAnalysis(
    string Fen,
    int ShortestWin,
    int WinningFirstMoves,
    int TopThreat,
    long Nodes)
{
    /// <summary>The solver settings used for candidates.</summary>
    public sealed record Settings(int MaxMoves, int FullWidthMoves, long NodeBudget);

    /// <summary>
    /// Solves a candidate: the shortest forced win by checking moves (every move on the
    /// last one), confirmed shortest by a full-width search up to a few moves; the number of
    /// first moves that win as fast; and how soon the top side would win if it moved first.
    /// Answers null when there is no forced win within the limits or the budget runs out.
    /// </summary>
    public static CandidateAnalysis? Analyse(ArrayBoard board, Settings settings, SolverPair solvers)
    {
        var checks = solvers.Checks;
        var full = solvers.Full;
        try
        {
            checks.Reset();
            checks.NodeBudget = settings.NodeBudget;
            var (length, _) = checks.ShortestWin(board, settings.MaxMoves);
            if (length == 0) return null;
            long nodes = checks.Nodes;

            full.Reset();
            full.NodeBudget = settings.NodeBudget;
            int fullLimit = Math.Min(length - 1, settings.FullWidthMoves);
            var (shorter, _) = full.ShortestWin(board, fullLimit);
            if (shorter != 0) return null; // a quiet move wins sooner: judged by its true length elsewhere
            nodes += full.Nodes;

            int firstMoves = checks.WinningFirstMoves(board, length).Count;
            full.Reset();
            var (threat, _) = full.ShortestWin(board.Flipped(), 1);
            if (threat == 0)
            {
                checks.Reset();
                (threat, _) = checks.ShortestWin(board.Flipped(), 3);
            }
            return new CandidateAnalysis(board.ToFen(), length, firstMoves, threat, nodes + checks.Nodes + full.Nodes);
        }
        catch (SearchAbortedException)
        {
            return null;
        }
    }
}

/// <summary>One checks-only and one full-width solver, owned by one thread.</summary>
public sealed class SolverPair
{
    /// <summary>Small tables clear fast between many small searches; deep full-width searches want more room.</summary>
    public SolverPair(int checksTableBits = 18, int fullTableBits = 18)
    {
        Checks = new MateSolver(checksOnly: true, checksTableBits);
        Full = new MateSolver(checksOnly: false, fullTableBits);
    }

    public MateSolver Checks { get; }
    public MateSolver Full { get; }
}
