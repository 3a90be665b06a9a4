using Xiangqi.Platform.Storage;

namespace Xiangqi.Tools;

/// <summary>
/// record replay FILE [--game N]: reads a game record (PGN, a FEN or a bare move list, the moves
/// in any notation the game reads), plays its moves by the rules and prints each move in ICCS and
/// in Chinese notation; the last line is the final position as "&lt;board&gt; &lt;w|b&gt;", the
/// form perft and search take.
/// </summary>
public static class RecordReplayCommand
{
    public static int Run(string[] args)
    {
        ToolArguments.Expect(args, 1, "--game");
        string path = ToolArguments.Positional(args, 0, "record file");
        int number = ToolArguments.Option(args, "--game") is { } n ? ToolArguments.ParseCount(n, "--game", min: 1) : 1;
        if (!RecordFileText.TryRead(path, out var text, out var error)) throw new ToolInputException(error);
        var game = PgnRecord.Read(text, out error, number) ?? throw new ToolInputException($"{path}: {error}");

        Console.WriteLine($"{game.Tag("Red") ?? "?"} - {game.Tag("Black") ?? "?"}, {game.Result}, {game.Moves.Count} moves ({game.Notation})");
        var positions = game.Positions();
        var lines = new List<string>();
        for (int i = 0; i < game.Moves.Count; i++)
        {
            var move = game.Moves[i];
            string written = $"{move.Iccs} {MoveNotation.Write(positions[i].Grid, move, NotationKind.Chinese)}";
            bool redMoves = positions[i].SideToMove == BoardState.Red;
            if (redMoves || i == 0) lines.Add($"{lines.Count + 1}. {(redMoves ? "" : "... ")}{written}");
            else lines[^1] += "  " + written;
        }
        foreach (var line in lines) Console.WriteLine(line);
        var final = positions[^1];
        Console.WriteLine($"{final.Board} {(final.SideToMove == BoardState.Red ? 'w' : 'b')}");
        return 0;
    }
}
