namespace Xiangqi.Tools;

/// <summary>Reading the endgame commands' arguments: a board text and optional whole numbers.</summary>
public static class EndgameArguments
{
    public static ArrayBoard Board(string[] args)
    {
        if (args.Length == 0) throw new ToolInputException("a board text is needed");
        return EndgameBoard.FromFen(args[0]) ?? throw new ToolInputException($"'{args[0]}' is not ten rows of nine points");
    }

    public static int IntArgument(string[] args, int index, int fallback)
    {
        if (index >= args.Length || args[index].StartsWith("--", StringComparison.Ordinal)) return fallback;
        return int.TryParse(args[index], out int value) && value >= 0
            ? value
            : throw new ToolInputException($"'{args[index]}' is not a whole number");
    }
}
