namespace Xiangqi;

public partial class DB
{
    private BoardSearch? boardSearch;

    /// <summary>
    /// The computer's search: negamax with fail-hard alpha-beta to <paramref name="depth"/> plies
    /// for <paramref name="side"/>, window (<paramref name="PC"/>, <paramref name="MY"/>).
    /// Answers the moving key, the destination cell and the score. Reads <see cref="treeDepth"/>,
    /// <see cref="jiang135AndSame15Bool"/> and the history; adds its evaluations to
    /// <see cref="evaluateNum"/>. The grid, the records and the dictionary are left untouched.
    /// </summary>
    public ChessInfo getAlphaBeta(int PC, int MY, int depth, string[,] cloneArrayMap, int side)
    {
        boardSearch ??= new BoardSearch();
        var outcome = boardSearch.Run(dicChessInfos, PC, MY, depth, side, treeDepth, BarredRepeatedCheck());
        evaluateNum += outcome.Evaluations;
        return new ChessInfo { key = outcome.Key, x = outcome.X, y = outcome.Y, evaluate = outcome.Score };
    }

    /// <summary>
    /// While the perpetual-check pattern holds, the move at entry n-4 may not be played again
    /// with check; null when the pattern is off or that entry is not a move text.
    /// </summary>
    private (int qx, int qy, int mx, int my)? BarredRepeatedCheck()
    {
        int n = stepInofs.Count;
        if (!jiang135AndSame15Bool || n < 6)
            return null;
        string text = stepInofs[n - 4].stepString;
        if (text is not { Length: 4 } || !text.All(char.IsAsciiDigit))
            return null;
        int qx = text[0] - '0', qy = text[1] - '0', mx = text[2] - '0', my = text[3] - '0';
        if (!IsOnBoard(qx, qy) || !IsOnBoard(mx, my))
            return null;
        return (qx, qy, mx, my);
    }
}
