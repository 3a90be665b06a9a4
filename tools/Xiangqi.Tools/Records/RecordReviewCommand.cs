using Xiangqi.Platform.Storage;

namespace Xiangqi.Tools;

/// <summary>
/// record review FILE [--depth N | --movetime MS]: reads a game record as record replay does,
/// reviews it with the strong engine and prints each move with the evaluation after it (red's
/// side, in pawns), its mark (?! inaccuracy, ? mistake, ?? blunder) and, when it lost
/// something, the better move; the last line is each side's summary.
/// </summary>
public static class RecordReviewCommand
{
    public const string Usage = "record review <file.pgn> [--depth N | --movetime MS]";

    public static int Run(string[] args)
    {
        string path = ToolArguments.Positional(args, 0, "record file");
        int depth = ToolArguments.Option(args, "--depth") is { } d ? ToolArguments.ParseCount(d, "--depth", min: 1) : 0;
        int movetime = ToolArguments.Option(args, "--movetime") is { } t ? ToolArguments.ParseCount(t, "--movetime", min: 1) : 300;
        var game = ReadGame(path);

        var review = GameReview.Run(game, TimeSpan.FromMilliseconds(movetime), depth,
            (done, total) => Console.Error.Write($"\rreviewing {done}/{total}"));
        Console.Error.WriteLine();

        var chinese = MoveNotation.ChineseOfGame(DB.greatArrayString(Utils.KeysFromText(game.Board)),
            game.Moves);
        foreach (var move in review.Moves)
        {
            string number = move.Side == 1 ? $"{move.Ply / 2 + 1}." : $"{move.Ply / 2 + 1}...";
            string better = move.Loss > 0 ? $"  better {move.Better.Iccs} (loses {move.Loss})" : "";
            Console.WriteLine($"{number} {move.Played.Iccs} {chinese[move.Ply]}  {Pawns(move.EvaluationAfter)} {move.MarkText}{better}".TrimEnd());
        }
        Console.WriteLine($"summary: red {Summary(review.Red)}; black {Summary(review.Black)}");
        return 0;
    }

    private static EnginePosition ReadGame(string path)
    {
        if (!RecordFileText.TryRead(path, out var text, out var error)) throw new ToolInputException(error);
        var record = PgnRecord.Read(text, out error) ?? throw new ToolInputException($"{path}: {error}");
        return RecordPosition.Of(record, out error) ?? throw new ToolInputException($"{path}: {error}");
    }

    private static string Pawns(int centipawns) => (centipawns / 100.0).ToString("+0.00;-0.00;0.00", System.Globalization.CultureInfo.InvariantCulture);

    private static string Summary(ReviewSummary s) =>
        $"{s.Inaccuracies} inaccuracies, {s.Mistakes} mistakes, {s.Blunders} blunders, mean loss {s.MeanLoss} cp, accuracy {s.Accuracy:F1}";
}
