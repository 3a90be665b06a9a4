using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>A move to suggest; <see cref="Proven"/> when it starts a line known to beat the computer.</summary>
public sealed record Hint(Move Move, bool Proven, bool NoWinFound);

/// <summary>
/// Finds the hint for the player's turn, on a copy of the game (<see cref="LookAheadGame"/>), so it
/// may run away from the game loop. In an endgame: the next move of the stored line while the
/// game has followed it, otherwise the first move of a line the solver finds now (against the
/// computer's own replies), otherwise the deeper search's best move, marked as no win found.
/// Against an opponent: the strong engine's best move in <see cref="SearchTime"/>.
/// </summary>
public static class HintFinder
{
    /// <summary>Computer replies the endgame solver may spend: on a thread the three-second limit usually comes first.</summary>
    public const int ReplyBudget = 4_000;

    /// <summary>The longest line the solver looks for.</summary>
    public const int MaxLineMoves = 10;

    /// <summary>How long the strong engine looks for the player's move.</summary>
    public static readonly TimeSpan SearchTime = TimeSpan.FromMilliseconds(500);

    // One engine per thread: its table helps the next hint of the same game.
    [ThreadStatic] private static StrongEngine? engine;

    public static Hint? ForEndgame(LookAheadGame table, IReadOnlyList<string>? storedLine, CancellationToken cancel = default)
    {
        if (NextStoredMove(table.History, storedLine) is { } stored && table.PlayerMoveProblem(stored) is null)
            return new Hint(Move.Parse(stored)!.Value, Proven: true, NoWinFound: false);
        var found = WinningLineSolver.Find(table, MaxLineMoves, ReplyBudget, cancel: cancel);
        if (found.Found) return new Hint(Move.Parse(found.Line[0])!.Value, Proven: true, NoWinFound: false);
        return BestMove(table, cancel) is { } best ? new Hint(best, Proven: false, NoWinFound: true) : null;
    }

    public static Hint? AgainstOpponent(LookAheadGame table, CancellationToken cancel = default) =>
        BestMove(table, cancel) is { } best ? new Hint(best, Proven: false, NoWinFound: false) : null;

    /// <summary>The stored line's next player move, while the game so far is the line's beginning.</summary>
    public static string? NextStoredMove(IReadOnlyList<StepInof> history, IReadOnlyList<string>? line)
    {
        if (line is null || history.Count % 2 != 0 || history.Count >= line.Count) return null;
        for (int i = 0; i < history.Count; i++)
            if (history[i].stepString != line[i]) return null;
        return line[history.Count];
    }

    /// <summary>The strong engine's choice among the moves the game accepts now; null when there are none.</summary>
    public static Move? BestMove(LookAheadGame table, CancellationToken cancel = default)
    {
        var accepted = table.PlayerMoves().Select(text => Move.Parse(text)!.Value).ToArray();
        if (accepted.Length == 0) return null;
        var grid = new string[GamePosition.Rows, GamePosition.Columns];
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
                grid[y, x] = table.KeyAt(x, y);
        var position = EnginePosition.FromHistory(grid, table.History, 1, out string error);
        if (position is null)
        {
            // Without the history the engine cannot see repetitions, but the board alone still has a best move.
            PlatformLog.Write($"hint: the game's history does not replay ({error}); the board alone is searched");
            position = EnginePosition.Create(BoardText.Of(grid), 1, [], out error);
            if (position is null) return accepted[0];
        }
        engine ??= new StrongEngine();
        var result = engine.Think(position, SearchLimits.ForTime(SearchTime), cancel, onlyMoves: accepted);
        return result.HasMove ? result.Best : accepted[0];
    }
}
