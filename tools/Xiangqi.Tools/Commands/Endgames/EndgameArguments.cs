namespace Xiangqi.Tools;

/// <summary>Reading the endgame commands' arguments: a board text and optional whole numbers.</summary>
public static class EndgameArguments
{
    public static ArrayBoard Board(string[] args)
    {
        if (args.Length == 0) throw new ToolInputException("a board text is needed");
        return EndgameBoard.FromFen(args[0]) ?? throw new ToolInputException($"'{args[0]}' is not ten rows of nine points");
    }

    /// <summary>The board, refused unless play could reach it with red to move (both generals in their palaces, black not in check).</summary>
    public static ArrayBoard PlayableBoard(string[] args)
    {
        var board = Board(args);
        if (!PositionText.TryParse(args[0], out var grid, out var error)) throw new ToolInputException($"not a position: {error}");
        if (PositionLegality.StartProblem(new GamePosition(grid), toMove: 1) is { } problem)
            throw new ToolInputException($"not a position play can reach with red to move: {problem}");
        return board;
    }

    public static int IntArgument(string[] args, int index, int fallback)
    {
        // An option such as --full standing where the number would be counts as absent, so the
        // fallback applies instead of an error.
        if (index >= args.Length || args[index].StartsWith("--", StringComparison.Ordinal)) return fallback;
        return int.TryParse(args[index], out int value) && value >= 0
            ? value
            : throw new ToolInputException($"'{args[index]}' is not a whole number");
    }
}
