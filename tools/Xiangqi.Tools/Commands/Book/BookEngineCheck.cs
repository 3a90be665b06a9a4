namespace Xiangqi.Tools;

/// <summary>
/// How the strong engine judges where each book line leaves the computer (black): the
/// centipawns the computer stands worse at the line's end. Every end is searched at
/// <see cref="ScreenDepth"/>; the ends that look worse than <see cref="ScreenMargin"/> are
/// searched again at <see cref="Depth"/>, whose answer counts. A line is unsound when the
/// computer stands more than <see cref="UnsoundLoss"/> worse.
/// </summary>
public static class BookEngineCheck
{
    public const int Depth = 12;
    public const int ScreenDepth = 8;
    public const int ScreenMargin = 100;
    public const int UnsoundLoss = 150;

    public sealed record Verdict(int Index, string Line, int ComputerLoss, int Depth);

    public static IReadOnlyList<Verdict> Judge(IReadOnlyList<string> lines, int parallel, Action<string>? progress = null)
    {
        var verdicts = new Verdict[lines.Count];
        int done = 0;
        Parallel.For(0, lines.Count, new ParallelOptions { MaxDegreeOfParallelism = parallel },
            () => new StrongEngine(tableBits: 18),
            (i, _, engine) =>
            {
                verdicts[i] = JudgeLine(engine, i, lines[i]);
                int finished = Interlocked.Increment(ref done);
                if (finished % 500 == 0)
                    progress?.Invoke($"{finished} of {lines.Count} lines judged");
                return engine;
            },
            _ => { });
        return verdicts;
    }

    public static Verdict JudgeLine(StrongEngine engine, int index, string line)
    {
        var position = EndOf(line);
        int loss = ComputerLoss(engine, position, ScreenDepth);
        if (loss <= ScreenMargin)
            return new Verdict(index, line, loss, ScreenDepth);
        return new Verdict(index, line, ComputerLoss(engine, position, Depth), Depth);
    }

    public static int ComputerLoss(StrongEngine engine, EnginePosition position, int depth)
    {
        var result = engine.Think(position, SearchLimits.ForDepth(depth));
        int forMover = result.HasMove ? Math.Clamp(result.Score, -GameReview.MateCentipawns, GameReview.MateCentipawns) : -GameReview.MateCentipawns;
        return position.SideToMove == -1 ? -forMover : forMover;
    }

    public static EnginePosition EndOf(string line) =>
        EnginePosition.FromGame(Utils.OpeningPosition, line.Chunk(4).Select(c => new string(c)), out string error)
        ?? throw new InvalidOperationException($"book line {line}: {error}");
}
