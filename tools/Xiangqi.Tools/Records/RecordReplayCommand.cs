namespace Xiangqi.Tools;

/// <summary>
/// record replay FILE: reads a game record (PGN with ICCS moves, as the game saves it), plays its
/// moves by the rules and prints the moves with their Chinese notation; the last line is the
/// final position as "&lt;board&gt; &lt;w|b&gt;", the form perft and search take.
/// </summary>
public static class RecordReplayCommand
{
    public static int Run(string[] args)
    {
        string path = ToolArguments.Positional(args, 0, "record file");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ToolInputException($"cannot read {path}: {e.Message}");
        }

        var game = PgnRecord.Read(text, out var error) ?? throw new ToolInputException($"{path}: {error}");
        var db = DB.Replayed(game.Start, game.Moves, out error) ?? throw new ToolInputException($"{path}: {error}");

        Console.WriteLine($"{game.Tag("Red")} - {game.Tag("Black")}, {game.Tag("Result")}, {game.Moves.Count} moves");
        var steps = db.stepInofs;
        var chinese = MoveNotation.ChineseOfGame(DB.greatArrayString(Utils.KeysFromText(game.Start)),
            steps.Select(s => (s.qx, s.qy, s.mx, s.my)));
        for (int i = 0; i < steps.Count; i += 2)
        {
            bool pair = i + 1 < steps.Count;
            Console.WriteLine($"{i / 2 + 1}. {Iccs(steps[i])}{(pair ? " " + Iccs(steps[i + 1]) : "")}  {chinese[i]}{(pair ? " " + chinese[i + 1] : "")}");
        }
        Console.WriteLine($"{BoardText.Of(db.arrayMap)} {(game.Moves.Count % 2 == 0 ? 'w' : 'b')}");
        return 0;
    }

    private static string Iccs(StepInof step) => MoveNotation.Iccs(step.qx, step.qy, step.mx, step.my);
}
