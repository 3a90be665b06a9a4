using System.Diagnostics;

namespace Xiangqi.Tools;

/// <summary>
/// `book generate [--seed N] [--file F]` grows the opening book and writes assets/book/gambit.txt (one line a row).
/// `book verify [--quick | --engine-only] [--parallel N] [--file F]` checks the committed book: every line legal by the game's rules, all different,
/// none the beginning of another, the figures of lengths, first moves and replies, and (unless --quick)
/// that every move is one the book's judge finds playable and, by the strong engine, where each line leaves the computer
/// (the worst line, and how many leave it more than 1.5 pawns worse); --engine-only leaves out the book's judge. Last line: "book: L lines, G legal, F first moves".
/// `book repair [--parallel N] [--file F]` replaces the lines the strong engine finds unsound (<see cref="BookRepair"/>) and writes the book.
/// </summary>
public static class BookCommand
{
    public const int DefaultSeed = 4747;
    public const string Usage = "book generate [--seed N] [--file F] | book verify [--quick | --engine-only] [--parallel N] [--file F] | book repair [--parallel N] [--file F]";

    /// <summary>The committed book is about 0.6 MB; a file far larger is not a book.</summary>
    public const long MaxBookBytes = 16 * 1024 * 1024;

    public static int Run(string[] args)
    {
        string? verb = args.FirstOrDefault();
        if (verb is not ("generate" or "verify" or "repair"))
            throw new ToolInputException("usage: " + Usage);
        var rest = args[1..];
        if (verb == "generate")
        {
            ToolArguments.Expect(rest, 0, "--seed", "--file");
            var seedText = ToolArguments.Option(rest, "--seed");
            int seed = seedText is null ? DefaultSeed : ToolArguments.ParseCount(seedText, "--seed");
            var target = BookFile(rest);
            ToolArguments.ExpectWritable(target); // before the hours of searching, not after
            return Generate(target, seed);
        }
        int parallel = ToolArguments.Option(rest, "--parallel") is { } p ? Math.Clamp(ToolArguments.ParseCount(p, "--parallel", min: 1), 1, 8) : 4;
        if (verb == "repair")
        {
            ToolArguments.Expect(rest, 0, "--parallel", "--file");
            var target = BookFile(rest);
            ToolArguments.ExpectWritable(target);
            return Repair(target, BookText(target), parallel);
        }
        ToolArguments.Expect(rest, 0, "--quick", "--engine-only", "--parallel", "--file");
        var file = BookFile(rest);
        return Verify(file, BookText(file), rest.Contains("--quick"), rest.Contains("--engine-only"), parallel);
    }

    private static string BookFile(string[] args) =>
        ToolArguments.Option(args, "--file") ?? Path.Combine(RepositoryRoot.Find(), "assets", "book", "gambit.txt");

    /// <summary>The book's text, refused unless it is rows of four-digit moves.</summary>
    private static string BookText(string file)
    {
        var text = ToolArguments.ReadTextFile(file, MaxBookBytes);
        var rows = text.Split('\n');
        for (int i = 0; i < rows.Length; i++)
            if (rows[i].Any(c => !char.IsAsciiDigit(c) && c is not (' ' or '\r')))
                throw new ToolInputException($"{file}: row {i + 1} is not moves of four digits");
        return text;
    }

    private static int Generate(string file, int seed)
    {
        var watch = Stopwatch.StartNew();
        var generator = new BookGenerator(seed);
        List<BookLine> lines = generator.Generate(message => Console.Error.WriteLine($"book: {message} ({watch.Elapsed.TotalSeconds:0}s)"));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, string.Join('\n', lines.Select(l => l.Text)) + "\n");
        Console.WriteLine($"book: wrote {lines.Count} lines to {file} with seed {seed}: {generator.Searches} searches in {watch.Elapsed.TotalSeconds:0} s");
        return 0;
    }

    private static int Repair(string file, string fileText, int parallel)
    {
        var lines = Gambit.JoinLines(fileText).Split(' ').ToList();
        var verdicts = BookEngineCheck.Judge(lines, parallel, message => Console.Error.WriteLine("book: " + message));
        var replaced = BookRepair.Repair(lines, verdicts, parallel, Console.WriteLine);
        File.WriteAllText(file, string.Join('\n', lines) + "\n");
        int unsound = verdicts.Count(v => v.ComputerLoss > BookEngineCheck.UnsoundLoss);
        Console.WriteLine($"book: {unsound} unsound lines, {replaced.Count} replaced; wrote {lines.Count} lines to {file}");
        return 0;
    }

    private static int Verify(string file, string fileText, bool quick, bool engineOnly, int parallel)
    {
        string text = Gambit.JoinLines(fileText);
        GambitReport report = GambitCheck.Check(text);
        var failures = new List<string>(report.Problems);

        Console.WriteLine("lines by digits: " + string.Join(", ", report.LinesByLength.Select(p => $"{p.Key}: {p.Value}")));
        Console.WriteLine("first moves: " + string.Join(", ", report.LinesByFirstMove.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}")));
        Console.WriteLine("replies to 7747: " + string.Join(", ", report.LinesByFirstTwoMoves.Where(p => p.Key.StartsWith("7747")).OrderByDescending(p => p.Value).Select(p => $"{p.Key[4..]} {p.Value}")));
        failures.AddRange(BookShapeCheck.Faults(report, text));

        if (!quick)
        {
            var watch = Stopwatch.StartNew();
            if (!engineOnly)
            {
                var soundness = BookSoundness.Check(text.Split(' '), parallel);
                Console.WriteLine($"moves judged: {soundness.Judged} positions, {soundness.FixedByShape} set by the book's shape, in {watch.Elapsed.TotalSeconds:0} s");
                Console.WriteLine($"computer moves: worst {soundness.WorstComputerLoss} below the best at depth {BookJudge.ComputerDepth} (margin {BookJudge.ComputerMargin})");
                failures.AddRange(soundness.Faults);
                watch.Restart();
            }
            var verdicts = BookEngineCheck.Judge(text.Split(' '), parallel, message => Console.Error.WriteLine("book: " + message));
            var worst = verdicts.MaxBy(v => v.ComputerLoss)!;
            int unsound = verdicts.Count(v => v.ComputerLoss > BookEngineCheck.UnsoundLoss);
            Console.WriteLine($"line ends judged by the strong engine (depth {BookEngineCheck.ScreenDepth}, again at {BookEngineCheck.Depth} when worse than {BookEngineCheck.ScreenMargin} cp) in {watch.Elapsed.TotalSeconds:0} s");
            Console.WriteLine($"worst line: {worst.Index + 1} ({worst.Line}) leaves the computer {worst.ComputerLoss} cp worse at depth {worst.Depth}; {unsound} lines leave it more than {BookEngineCheck.UnsoundLoss} cp worse");
            if (unsound > 0)
                failures.Add($"{unsound} lines leave the computer more than {BookEngineCheck.UnsoundLoss} cp worse");
        }

        foreach (string failure in failures.Take(30))
            Console.WriteLine("fault: " + failure);
        Console.WriteLine($"book: {report.Lines} lines, {report.LegalLines} legal, {report.LinesByFirstMove.Count} first moves");
        return failures.Count == 0 ? 0 : 1;
    }
}
