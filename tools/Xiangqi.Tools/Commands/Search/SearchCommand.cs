namespace Xiangqi.Tools;

/// <summary>
/// search "&lt;board&gt; &lt;w|b&gt;" &lt;depth&gt; [--moves ...] [--tree-depth N]: the computer's
/// search as the game runs it, after the listed moves.
/// </summary>
public static class SearchCommand
{
    public static int Run(string[] args)
    {
        ToolArguments.Expect(args, 2, "--moves", "--tree-depth");
        var (grid, side) = ToolArguments.ParsePosition(ToolArguments.Positional(args, 0, "position"));
        int depth = ToolArguments.ParseDepth(ToolArguments.Positional(args, 1, "depth"), min: 1);
        string? treeDepthText = ToolArguments.Option(args, "--tree-depth");
        int treeDepth = treeDepthText is null ? depth : ToolArguments.ParseDepth(treeDepthText, "tree depth");

        var db = ToolGame.Start(grid);
        side = ToolGame.PlayMoves(db, ToolArguments.Option(args, "--moves") ?? "", side);
        if (NoLegalMoveAnswer(db, side) is { } answer)
        {
            Console.WriteLine(answer);
            return 0;
        }
        db.treeDepth = treeDepth;
        db.evaluateNum = 0;
        db.jiang135AndSame15Bool = db.jiang135AndSame15Fun();
        var r = db.getAlphaBeta(-99999, 99999, depth, db.arrayMap, side);
        Console.WriteLine($"key={r.key} x={r.x} y={r.y} evaluate={r.evaluate} evaluateNum={db.evaluateNum}");
        return 0;
    }

    /// <summary>
    /// The answer for a side without a legal move (it has lost: checkmated, or stalemated, which
    /// loses as well), or null. The search itself would answer an illegal move here.
    /// </summary>
    private static string? NoLegalMoveAnswer(GamePosition db, int side)
    {
        var board = new ArrayBoard();
        board.Load(DB.BuildDictionary(db.arrayMap));
        if (new Perft(board).Count(1, side) > 0) return null;
        var general = side == 1 ? board.BottomGeneral : board.TopGeneral;
        var inCheck = general >= 0 && board.IsAttacked(board.Squares[general], -side);
        return $"no legal move: {(side == 1 ? 'w' : 'b')} to move is {(inCheck ? "checkmated" : "stalemated")}";
    }
}
