/*
 * Loads the parsed position into an ArrayBoard and has Perft walk it, either as one count or split
 * by first move.
 */
namespace Xiangqi.Tools;

/// <summary>perft "&lt;board&gt; &lt;w|b&gt;" &lt;depth&gt; [--divide]: counts legal move sequences.</summary>
public static class PerftCommand
{
    public static int Run(string[] args)
    {
        ToolArguments.Expect(args, 2, "--divide");
        var (grid, side) = ToolArguments.ParsePosition(ToolArguments.Positional(args, 0, "position"));
        int depth = ToolArguments.ParseDepth(ToolArguments.Positional(args, 1, "depth"));
        var board = new ArrayBoard();
        board.Load(DB.BuildDictionary(grid));
        var perft = new Perft(board);
        long total;
        // Depth 0 has no first move to split by, so it takes the plain count even with --divide.
        // Otherwise the total is summed from the printed counts.
        if (ToolArguments.Flag(args, "--divide") && depth > 0)
        {
            total = 0;
            foreach (var (move, count) in perft.Divide(depth, side))
            {
                Console.WriteLine($"{move.Text}: {count}");
                total += count;
            }
        }
        else
        {
            total = perft.Count(depth, side);
        }
        Console.WriteLine($"perft {depth}: {total}");
        return 0;
    }
}
