/*
 * Solves one board with MateSolver and prints the shortest win within the limit, every winning
 * first move and the cost. Rule problems are printed but do not stop the solving, and the exit
 * code is 0 even when no win is found.
 */
using System.Diagnostics;
using static Xiangqi.Tools.EndgameArguments;

namespace Xiangqi.Tools;

/// <summary>"endgames solve": the shortest forced win of a board and its winning first moves.</summary>
public static class SolveCommand
{
    public static int Run(string[] args)
    {
        ToolArguments.Expect(args, 2, "--full");
        var board = Board(args);
        // With --full directly after the board, IntArgument sees the leading dashes and falls back
        // to 5.
        int maxMoves = IntArgument(args, 1, 5);
        bool fullWidth = args.Contains("--full");
        foreach (string problem in EndgameValidity.Problems(args[0])) Console.WriteLine("invalid: " + problem);
        var solver = new MateSolver(checksOnly: !fullWidth);
        var clock = Stopwatch.StartNew();
        var (moves, first) = solver.ShortestWin(board, maxMoves);
        Console.WriteLine(moves == 0
            ? $"no forced win within {maxMoves}"
            : $"forced win in {moves}, first move {Move.FromCode(first).Text}, winning first moves: "
              + string.Join(" ", solver.WinningFirstMoves(board, moves).Select(m => Move.FromCode(m).Text)));
        Console.WriteLine($"{solver.Nodes} nodes, {clock.ElapsedMilliseconds} ms");
        return 0;
    }
}
