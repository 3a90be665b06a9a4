using System.Diagnostics;
using static Xiangqi.Tools.EndgameArguments;

namespace Xiangqi.Tools;

/// <summary>"endgames find-line": a line of player moves that beats the game's computer from a board.</summary>
public static class FindLineCommand
{
    public static int Run(string[] args)
    {
        Board(args);
        int maxMoves = IntArgument(args, 1, 3);
        var clock = Stopwatch.StartNew();
        var line = ComputerLineFinder.Find(args[0], maxMoves, IntArgument(args, 2, ComputerLineFinder.DefaultReplyBudget));
        Console.WriteLine(line is null ? $"no line beats the computer within {maxMoves} moves" : "line: " + string.Join(" ", line));
        Console.WriteLine($"{clock.ElapsedMilliseconds} ms");
        return line is null ? 1 : 0;
    }
}
