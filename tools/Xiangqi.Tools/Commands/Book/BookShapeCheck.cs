/*
 * Checks a finished book's report and raw text against the fixed figures the generator builds to,
 * yielding one message per mismatch, so an empty sequence means the shape matches. The checks run
 * lazily, only as the caller enumerates, and a mismatch does not stop the later ones. Whether the
 * moves are good is judged separately, by search.
 */
namespace Xiangqi.Tools;

/// <summary>Compares a checked book with <see cref="BookFigures"/>: its size, lengths, first moves and replies.</summary>
public static class BookShapeCheck
{
    public static IEnumerable<string> Faults(GambitReport report, string text)
    {
        if (report.Lines != BookFigures.Lines)
            yield return $"{report.Lines} lines instead of {BookFigures.Lines}";
        // Four characters a ply, less what the short lines leave out (one ending two plies early
        // saves 8), plus one separator between neighbouring lines and none after the last.
        int expectedCharacters = BookFigures.Lines * BookFigures.FullPlies * 4 - BookFigures.ShortLinePlies.Sum(p => (BookFigures.FullPlies - p) * 4) + BookFigures.Lines - 1;
        if (text.Length != expectedCharacters)
            yield return $"{text.Length} characters instead of {expectedCharacters}";

        // Keys are digits, not plies; grouping adds up short lines that share a length.
        var lengths = BookFigures.ShortLinePlies.GroupBy(p => p * 4).ToDictionary(g => g.Key, g => g.Count());
        lengths[BookFigures.FullPlies * 4] = BookFigures.Lines - BookFigures.ShortLinePlies.Length;
        foreach (var (digits, count) in lengths)
        {
            if (report.LinesByLength.GetValueOrDefault(digits) != count)
                yield return $"{report.LinesByLength.GetValueOrDefault(digits)} lines of {digits} digits instead of {count}";
        }
        // The loop above reads an absent length as 0 but cannot see extra ones, so those are
        // caught here.
        if (report.LinesByLength.Keys.Any(k => !lengths.ContainsKey(k)))
            yield return "lines of unexpected lengths: " + string.Join(", ", report.LinesByLength.Keys.Where(k => !lengths.ContainsKey(k)));

        int firstMoves = BookFigures.MainFirstMoves.Length + BookFigures.OtherFirstMoves;
        if (report.LinesByFirstMove.Count != firstMoves)
            yield return $"{report.LinesByFirstMove.Count} first moves instead of {firstMoves}";
        foreach (var (move, lines) in BookFigures.MainFirstMoves)
        {
            if (report.LinesByFirstMove.GetValueOrDefault(move) != lines)
                yield return $"first move {move} in {report.LinesByFirstMove.GetValueOrDefault(move)} lines instead of {lines}";
        }
        if (report.LinesByFirstMove.ContainsKey(BookFigures.NeverFirst))
            yield return $"a line starts with {BookFigures.NeverFirst}";

        string cannon = BookFigures.MainFirstMoves[0].move;
        var replies = report.LinesByFirstTwoMoves.Where(p => p.Key.StartsWith(cannon, StringComparison.Ordinal)).ToDictionary(p => p.Key[4..], p => p.Value);
        // The extra one is the reply the generator picks by search, so it can only be counted, not
        // named.
        if (replies.Count != BookFigures.CentralCannonReplies.Length + 1)
            yield return $"{replies.Count} replies to {cannon} instead of {BookFigures.CentralCannonReplies.Length + 1}";
        foreach (var (move, lines) in BookFigures.CentralCannonReplies)
        {
            if (replies.GetValueOrDefault(move) != lines)
                yield return $"reply {move} to {cannon} in {replies.GetValueOrDefault(move)} lines instead of {lines}";
        }
    }
}
