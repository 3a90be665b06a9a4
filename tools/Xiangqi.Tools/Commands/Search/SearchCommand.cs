namespace Xiangqi.Tools;

/// <summary>
/// search "&lt;board&gt; &lt;w|b&gt;" &lt;depth&gt; [--moves ...] [--tree-depth N]: the computer's
/// search as the game runs it, after the listed moves.
/// </summary>
public static class SearchCommand
{
    public static int Run(string[] args)
    {
        var (grid, side) = ToolArguments.ParsePosition(ToolArguments.Positional(args, 0, "position"));
        int depth = ToolArguments.ParseCount(ToolArguments.Positional(args, 1, "depth"), "depth");
        string? treeDepthText = ToolArguments.Option(args, "--tree-depth");
        int treeDepth = treeDepthText is null ? depth : ToolArguments.ParseCount(treeDepthText, "tree depth");

        var db = ToolGame.Start(grid);
        side = ToolGame.PlayMoves(db, ToolArguments.Option(args, "--moves") ?? "", side);
        db.treeDepth = treeDepth;
        db.evaluateNum = 0;
        db.jiang135AndSame15Bool = db.jiang135AndSame15Fun();
        var r = db.getAlphaBeta(-99999, 99999, depth, DB.CloneArrayString(db.arrayMap), side);
        Console.WriteLine($"key={r.key} x={r.x} y={r.y} evaluate={r.evaluate} evaluateNum={db.evaluateNum}");
        return 0;
    }
}
