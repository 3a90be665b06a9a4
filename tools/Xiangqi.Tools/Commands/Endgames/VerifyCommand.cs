using System.Diagnostics;

namespace Xiangqi.Tools;

/// <summary>
/// "endgames verify": checks every endgame of the game's list. Prints, per endgame, whether
/// it is valid, its shortest forced win (every player move searched up to
/// <see cref="SolverLimits.FullWidthMoves"/> moves, checking moves beyond) or "not forced", and whether
/// its stored line wins against the game's computer. Endgames 0 to 2 are reported as they
/// are; for the generated ones everything must hold, and no two may be equal or mirrored.
/// </summary>
public static class VerifyCommand
{
    public const int FirstGenerated = 3;

    public sealed record Report(int Id, List<string> Problems, int ShortestWin, bool FullWidth, GameReplay.Outcome? Replay)
    {
        public bool Valid => Problems.Count == 0;
        public bool Won => Replay?.PlayerWon == true;
    }

    public static int Run(string[] args)
    {
        var clock = Stopwatch.StartNew();
        string root = RepositoryRoot.Find();
        string solutionsPath = Path.Combine(root, EndgameFiles.SolutionsPath);
        var lines = File.Exists(solutionsPath)
            ? EndgameFiles.ReadSolutions(File.ReadAllText(solutionsPath))
            : new Dictionary<int, string[]>();
        var texts = EndgamePositions.Texts;

        var reports = new Report[texts.Length];
        var solvers = new ThreadLocal<SolverPair>(() => new SolverPair(fullTableBits: 21));
        // The deepest endgames go first so that no thread is left with a long search at the end.
        var order = Enumerable.Range(0, texts.Length).Reverse().ToArray();
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, loadBalance: true), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            id => reports[id] = Check(id, texts[id], lines.GetValueOrDefault(id), solvers.Value!));

        bool allHold = true;
        foreach (var report in reports)
        {
            Console.WriteLine(Describe(report, texts[report.Id]));
            if (report.Id >= FirstGenerated && !(report.Valid && report.ShortestWin > 0 && report.Won)) allHold = false;
        }

        var duplicates = Duplicates(texts);
        foreach (string duplicate in duplicates) Console.WriteLine(duplicate);
        if (texts.Length != 186) Console.WriteLine($"the list holds {texts.Length} endgames, not 186");
        Console.WriteLine($"checked in {clock.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"endgames: {reports.Count(r => r.Valid)} valid, {reports.Count(r => r.Won)} winnable against the computer, {reports.Count(r => r.ShortestWin > 0)} forced wins");
        return allHold && duplicates.Count == 0 && texts.Length == 186 ? 0 : 1;
    }

    public static Report Check(int id, string fen, string[]? line, SolverPair solvers)
    {
        var problems = EndgameValidity.Problems(fen);
        var board = EndgameBoard.FromFen(fen);
        int shortest = 0;
        bool fullWidth = false;
        if (board is not null && problems.Count == 0)
        {
            solvers.Full.Reset();
            shortest = solvers.Full.ShortestWin(board, SolverLimits.FullWidthMoves).moves;
            fullWidth = shortest > 0;
            if (shortest == 0)
            {
                solvers.Checks.Reset();
                shortest = solvers.Checks.ShortestWin(board, SolverLimits.ChecksMoves).moves;
            }
        }
        var replay = line is null || board is null ? null : GameReplay.PlayLine(fen, line);
        return new Report(id, problems, shortest, fullWidth, replay);
    }

    private static string Describe(Report report, string fen)
    {
        string validity = report.Valid ? "valid" : "invalid (" + string.Join("; ", report.Problems) + ")";
        string win = report.ShortestWin == 0
            ? "not forced"
            : $"forced win in {report.ShortestWin}" + (report.FullWidth ? "" : " (by checks)");
        string line = report.Replay is null
            ? "no stored line"
            : report.Won ? $"stored line wins ({(report.Replay.Moves.Count + 1) / 2} moves)" : "stored line fails: " + report.Replay.Detail;
        return $"endgame {report.Id} {fen}: {validity}, {win}, {line}";
    }

    /// <summary>Pairs of endgames that are the same position or mirror images.</summary>
    private static List<string> Duplicates(IReadOnlyList<string> texts)
    {
        var found = new List<string>();
        var first = new Dictionary<string, int>();
        for (int id = 0; id < texts.Count; id++)
        {
            var board = EndgameBoard.FromFen(texts[id]);
            if (board is null) continue;
            string key = Material.MirrorKey(board);
            if (first.TryGetValue(key, out int earlier)) found.Add($"endgames {earlier} and {id} are the same position or mirror images");
            else first[key] = id;
        }
        return found;
    }
}
