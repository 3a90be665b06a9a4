namespace Xiangqi;

/// <summary>A move to suggest; <see cref="Proven"/> when it starts a line known to beat the computer.</summary>
public sealed record Hint(Move Move, bool Proven, bool NoWinFound);

/// <summary>
/// Finds the hint for the player's turn, on a copy of the game (<see cref="LineTable"/>), so it
/// may run away from the game loop. In an endgame: the next move of the stored line while the
/// game has followed it, otherwise the first move of a line the solver finds now (against the
/// computer's own replies), otherwise the deeper search's best move, marked as no win found.
/// Against an opponent: the best move of a search deeper than any opponent's.
/// </summary>
public static class HintFinder
{
    /// <summary>Computer replies the endgame solver may spend: on a thread the three-second limit usually comes first.</summary>
    public const int ReplyBudget = 4_000;

    /// <summary>The longest line the solver looks for.</summary>
    public const int MaxLineMoves = 10;

    /// <summary>Plies of the player's search: deeper than the computer's four, and within about half a second.</summary>
    public const int SearchDepth = 6;

    public static Hint? ForEndgame(LineTable table, IReadOnlyList<string>? storedLine, CancellationToken cancel = default)
    {
        if (NextStoredMove(table.History, storedLine) is { } stored && table.PlayerMoveProblem(stored) is null)
            return new Hint(Move.Parse(stored)!.Value, Proven: true, NoWinFound: false);
        var found = WinningLineSolver.Find(table, MaxLineMoves, ReplyBudget, cancel: cancel);
        if (found.Found) return new Hint(Move.Parse(found.Line[0])!.Value, Proven: true, NoWinFound: false);
        return BestMove(table) is { } best ? new Hint(best, Proven: false, NoWinFound: true) : null;
    }

    public static Hint? AgainstOpponent(LineTable table) =>
        BestMove(table) is { } best ? new Hint(best, Proven: false, NoWinFound: false) : null;

    /// <summary>The stored line's next player move, while the game so far is the line's beginning.</summary>
    public static string? NextStoredMove(IReadOnlyList<StepInof> history, IReadOnlyList<string>? line)
    {
        if (line is null || history.Count % 2 != 0 || history.Count >= line.Count) return null;
        for (int i = 0; i < history.Count; i++)
            if (history[i].stepString != line[i]) return null;
        return line[history.Count];
    }

    /// <summary>The deeper search's move; the first acceptable move when the search answers none the game would take.</summary>
    private static Move? BestMove(LineTable table) =>
        Move.Parse(table.BestPlayerMove(SearchDepth)?.Move ?? table.PlayerMoves().FirstOrDefault());
}
