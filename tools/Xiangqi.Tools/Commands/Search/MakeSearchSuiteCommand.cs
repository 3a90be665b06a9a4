
/*
 * Collects distinct random positions as text lines in memory and writes them out together once
 * there are enough. A single seeded generator feeds the draws, so adding or reordering a draw
 * changes the suite a seed gives.
 */
namespace Xiangqi.Tools;

/// <summary>
/// make-search-suite &lt;file&gt; [count] [seed]: writes the bench suite, reproducibly:
/// two thirds positions from random games (mostly middlegames with captures), one third
/// endgame-like set-ups.
/// </summary>
public static class MakeSearchSuiteCommand
{
    public static int Run(string[] args)
    {
        ToolArguments.Expect(args, 3);
        string path = ToolArguments.Positional(args, 0, "file");
        int count = args.Length > 1 ? ToolArguments.ParseCount(args[1], "count", 1) : 320;
        int seed = args.Length > 2 ? ToolArguments.ParseCount(args[2], "seed") : 1;
        ToolArguments.ExpectWritable(path);
        var random = new Random(seed);
        var lines = new List<string>
        {
            $"# Depth-4 search bench suite: {count} positions, made by make-search-suite with seed {seed}.",
            "# <board> <w|b>; w is the bottom side to move.",
        };
        var seen = new HashSet<string>();
        while (seen.Count < count)
        {
            // A rejected line leaves seen.Count unchanged, so the same kind is drawn again and the
            // mix holds: 320 lines contain 106 endgame-like ones.
            var position = seen.Count % 3 == 2
                ? RandomPositions.EndgameLike(random)
                : RandomPositions.FromOpening(random, maxPlies: 10 + random.Next(60));
            string line = $"{RandomPositions.ToText(position.Db.arrayMap)} {(position.SideToMove == 1 ? 'w' : 'b')}";
            // Parsing is tested first, so a board that fails it never enters seen or counts
            // towards the total.
            if (!PositionText.TryParse(line.Split(' ')[0], out _, out _) || !seen.Add(line))
                continue;
            lines.Add(line);
        }
        File.WriteAllLines(path, lines);
        Console.WriteLine($"wrote {count} positions to {path}");
        return 0;
    }
}
