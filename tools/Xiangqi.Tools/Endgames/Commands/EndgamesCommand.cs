/*
 * Translates command-line words into calls on the endgame tools, one method per subcommand.
 * Arguments are positional, counted from after the subcommand's name, and missing ones take
 * defaults. Bad input throws a ToolInputException instead of returning a code; solve and find-line
 * do their own printing and timing.
 */
using System.Diagnostics;

namespace Xiangqi.Tools.Endgames;

/// <summary>The "endgames ..." tool commands: argument reading, then the work elsewhere.</summary>
public static class EndgamesCommand
{
    public static int Generate(string[] args) => GenerateCommand.Run(
        GenerateCommand.Defaults with
        {
            Candidates = IntArgument(args, 0, GenerateCommand.Defaults.Candidates),
            Seed = IntArgument(args, 1, GenerateCommand.Defaults.Seed),
        },
        IntArgument(args, 2, GenerateCommand.GivenLineMoves));

    public static int Verify(string[] args) => VerifyCommand.Run();

    public static int Bench(string[] args) => BenchCommand.Run();

    public static int Survey(string[] args) => SurveyCommand.Run(
        IntArgument(args, 0, 2000), IntArgument(args, 1, 1),
        new CandidateAnalysis.Settings(MaxMoves: IntArgument(args, 2, 7), FullWidthMoves: 2, NodeBudget: IntArgument(args, 3, 2_000_000)));

    /// <summary>
    /// Answers 0 whether or not a win is found; the result is only in the printed text.
    /// </summary>
    public static int Solve(string[] args)
    {
        // Must come first: it rejects a missing or unreadable board before args[0] is used below.
        var board = Board(args);
        int maxMoves = IntArgument(args, 1, 5);
        bool fullWidth = args.Contains("--full");
        // Problems are only reported; the position is solved all the same.
        foreach (string problem in EndgameValidity.Problems(args[0])) Console.WriteLine("invalid: " + problem);
        var solver = new MateSolver(checksOnly: !fullWidth);
        var clock = Stopwatch.StartNew();
        var (moves, first) = solver.ShortestWin(board, maxMoves);
        // Zero moves means no win, so the first move is printed only otherwise. The clock is still
        // running while the winning first moves are listed, so the time printed below includes
        // that work.
        Console.WriteLine(moves == 0
            ? $"no forced win within {maxMoves}"
            : $"forced win in {moves}, first move {MateBoard.MoveText(first)}, winning first moves: "
              + string.Join(" ", solver.WinningFirstMoves(board, moves).Select(MateBoard.MoveText)));
        Console.WriteLine($"{solver.Nodes} nodes, {clock.ElapsedMilliseconds} ms");
        return 0;
    }

    public static int FindLine(string[] args)
    {
        // Called only for its checks; the search takes the text itself.
        Board(args);
        int maxMoves = IntArgument(args, 1, 3);
        var clock = Stopwatch.StartNew();
        var result = ComputerLineFinder.Search(args[0], maxMoves, IntArgument(args, 2, ComputerLineFinder.DefaultReplyBudget));
        // A line alternates player and computer and ends with the player's winning move, so five
        // entries make (5 + 1) / 2 = 3 moves. A spent budget is kept apart from a proven absence
        // of a line.
        Console.WriteLine(result.Status switch
        {
            LineSearchStatus.Found => $"line ({(result.Line.Count + 1) / 2} moves): " + string.Join(" ", result.Line),
            LineSearchStatus.NoWin => $"no line beats the computer within {maxMoves} moves",
            _ => $"budget spent: no line found within {maxMoves} moves, a win may still exist",
        });
        Console.WriteLine($"{result.Replies} computer replies, {clock.ElapsedMilliseconds} ms");
        return result.Found ? 0 : 1;
    }

    private static MateBoard Board(string[] args)
    {
        if (args.Length == 0) throw new ToolInputException("a board text is needed");
        return MateBoard.FromFen(args[0]) ?? throw new ToolInputException($"'{args[0]}' is not ten rows of nine points");
    }

    /// <summary>
    /// Reads an optional whole number, zero or more.
    /// </summary>
    private static int IntArgument(string[] args, int index, int fallback)
    {
        // An option in this place counts as a missing number, so "solve <board> --full" keeps the
        // default of 5 moves.
        if (index >= args.Length || args[index].StartsWith("--", StringComparison.Ordinal)) return fallback;
        // "-3" parses but fails the range test, and a number too large for an int fails to parse;
        // both throw.
        return int.TryParse(args[index], out int value) && value >= 0
            ? value
            : throw new ToolInputException($"'{args[index]}' is not a whole number");
    }
}
