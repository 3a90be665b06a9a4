/*
 * Reads a board, a move limit and a reply budget, has ComputerLineFinder search for a winning
 * line, and prints the outcome and its cost; the exit code is 0 only when a line was found.
 */
using System.Diagnostics;
using static Xiangqi.Tools.EndgameArguments;

namespace Xiangqi.Tools;

/// <summary>"endgames find-line": a line of player moves that beats the game's computer from a board.</summary>
public static class FindLineCommand
{
    public static int Run(string[] args)
    {
        ToolArguments.Expect(args, 3);
        // Called only for its checks, which throw before the search starts; the search takes the
        // board text itself.
        PlayableBoard(args);
        int maxMoves = IntArgument(args, 1, 3);
        var clock = Stopwatch.StartNew();
        var result = ComputerLineFinder.Search(args[0], maxMoves, IntArgument(args, 2, ComputerLineFinder.DefaultReplyBudget));
        Console.WriteLine(result.Status switch
        {
            LineSearchStatus.Found => $"line ({(result.Line.Count + 1) / 2} moves): " + string.Join(" ", result.Line),
            LineSearchStatus.NoWin => $"no line beats the computer within {maxMoves} moves",
            _ => $"budget spent: no line found within {maxMoves} moves, a win may still exist",
        });
        Console.WriteLine($"{result.Replies} computer replies, {clock.ElapsedMilliseconds} ms");
        return result.Found ? 0 : 1;
    }
}
