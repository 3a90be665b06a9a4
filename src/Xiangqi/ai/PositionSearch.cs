namespace Xiangqi;

/// <summary>The computer's search over a <see cref="GamePosition"/>.</summary>
public static class PositionSearch
{
    // One search engine per thread: it keeps only scratch buffers between runs.
    [ThreadStatic] private static AlphaBetaSearch? engine;

    /// <summary>
    /// Negamax with fail-hard alpha-beta to <paramref name="depth"/> plies for
    /// <paramref name="side"/>, window (<paramref name="PC"/>, <paramref name="MY"/>).
    /// Answers the moving key, the destination cell and the score. Reads the position's
    /// tree depth, perpetual-check flag and history; adds its evaluations to its evaluation
    /// count. The grid, the records and the dictionary are left untouched; the grid is not even
    /// read (the search plays on the dictionary), so a caller need not copy it.
    /// </summary>
    public static ChessInfo getAlphaBeta(this GamePosition position, int PC, int MY, int depth, string[,] cloneArrayMap, int side)
    {
        engine ??= new AlphaBetaSearch();
        var outcome = engine.Run(position.dicChessInfos, PC, MY, depth, side, position.treeDepth, BarredRepeatedCheck(position));
        position.evaluateNum += outcome.Evaluations;
        return new ChessInfo { key = outcome.Key, x = outcome.X, y = outcome.Y, evaluate = outcome.Score };
    }

    /// <summary>
    /// While the perpetual-check pattern holds, the move at entry n-4 may not be played again
    /// with check; null when the pattern is off or that entry is not a move text.
    /// </summary>
    private static Move? BarredRepeatedCheck(GamePosition position)
    {
        var history = position.stepInofs;
        int n = history.Count;
        if (!position.jiang135AndSame15Bool || n < 6)
            return null;
        return Move.Parse(history[n - 4].stepString);
    }
}
