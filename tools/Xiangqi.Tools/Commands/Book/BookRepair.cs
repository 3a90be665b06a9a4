namespace Xiangqi.Tools;

/// <summary>
/// Replaces the book's unsound lines (<see cref="BookEngineCheck"/>) with sound ones of the
/// same length: the line is kept up to a human move and continued with moves the book's
/// judge finds playable, the strong engine choosing among them, until the end leaves the
/// computer at most <see cref="BookEngineCheck.UnsoundLoss"/> less a safety margin worse. The cut goes
/// back two plies at a time, never into the first two (the figures of first moves and replies
/// stay) and never touches the book's chosen first lines. Every other line stays as it is.
/// </summary>
public static class BookRepair
{
    private const int KeptPlies = 3;
    // A new line must be sounder than the limit by this much: one search's verdict varies a little with what its table holds.
    private const int SafetyMargin = 50;
    private const int ChoiceDepth = 8;

    public sealed record Replacement(int Index, string Old, string New, int OldLoss, int NewLoss);

    public static IReadOnlyList<Replacement> Repair(List<string> lines, IReadOnlyList<BookEngineCheck.Verdict> verdicts, int parallel, Action<string>? log = null)
    {
        var unsound = verdicts.Where(v => v.ComputerLoss > BookEngineCheck.UnsoundLoss && !BookFigures.FirstLines.Contains(v.Line)).ToList();
        var taken = new HashSet<string>(lines, StringComparer.Ordinal);
        var gate = new object();
        var replacements = new List<Replacement>();
        var judge = new BookJudge();
        Parallel.ForEach(unsound, new ParallelOptions { MaxDegreeOfParallelism = parallel }, verdict =>
        {
            var engine = new StrongEngine(tableBits: 18);
            string line = verdict.Line;
            int plies = line.Length / 4;
            // Cut after a human move (an odd number of plies), so the computer's reply is chosen anew.
            for (int keep = plies - 1 - ((plies - 1) % 2 == 0 ? 1 : 0); keep >= KeptPlies; keep -= 2)
            {
                string? candidate = Continue(engine, judge, line[..(keep * 4)], plies);
                if (candidate is null)
                    continue;
                int loss = BookEngineCheck.ComputerLoss(engine, BookEngineCheck.EndOf(candidate), BookEngineCheck.Depth);
                if (loss > BookEngineCheck.UnsoundLoss - SafetyMargin)
                    continue;
                lock (gate)
                {
                    if (taken.Contains(candidate) || lines.Any(l => l != line && (candidate.StartsWith(l, StringComparison.Ordinal) || l.StartsWith(candidate, StringComparison.Ordinal))))
                        continue;
                    taken.Add(candidate);
                    lines[verdict.Index] = candidate;
                    replacements.Add(new Replacement(verdict.Index, line, candidate, verdict.ComputerLoss, loss));
                    log?.Invoke($"line {verdict.Index + 1}: computer {verdict.ComputerLoss} cp worse; kept {keep} plies, now {loss} cp");
                }
                return;
            }
            log?.Invoke($"line {verdict.Index + 1}: no sound replacement found; kept");
        });
        return replacements;
    }

    /// <summary>The line continued to <paramref name="plies"/> plies with the engine's pick among the judge's playable moves; null when a side has none.</summary>
    private static string? Continue(StrongEngine engine, BookJudge judge, string start, int plies)
    {
        var moves = start.Chunk(4).Select(c => new string(c)).ToList();
        while (moves.Count < plies)
        {
            var book = BookPosition.After(moves);
            var playable = judge.Playable(book, new BookSearch(book.Board)).Select(r => Move.Parse(r.Move)!.Value).ToArray();
            if (playable.Length == 0)
                return null;
            var position = EnginePosition.FromGame(Utils.OpeningPosition, moves, out _);
            if (position is null)
                return null;
            var legal = position.LegalMoves().ToHashSet();
            var choices = playable.Where(legal.Contains).ToArray();
            if (choices.Length == 0)
                return null;
            var best = engine.Think(position, SearchLimits.ForDepth(ChoiceDepth), onlyMoves: choices);
            moves.Add(best.Best.Text);
        }
        return string.Concat(moves);
    }
}
