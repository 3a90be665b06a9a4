namespace Xiangqi.Platform.Controls;

/// <summary>
/// Breaks text into lines: at every "\n", and, with a width, wherever the next word would pass it.
/// A Chinese character is a word of its own; a Latin word wider than the whole line is cut between
/// letters. Spaces at the end of a broken line are dropped; closing punctuation stays with the word before it.
/// A short paragraph (up to <see cref="BalancedLineLimit"/> lines) gets lines of even length, as
/// narrow as its line count allows; a longer one keeps full lines but never ends on a line of one
/// or two characters when the line before can spare some. Two lines break at the end of a clause
/// (after "，" or "。") when both halves fit and neither is less than half the other.
/// </summary>
public static class TextLayout
{
    public const int BalancedLineLimit = 4;

    /// <summary>A last line with this many letters or fewer stands alone.</summary>
    public const int LonelyLetters = 2;

    // Halvings of the width while looking for the narrowest one that keeps the line count.
    private const int BalanceSteps = 12;

    /// <summary>The first line's top in a box centred on the origin (y upwards), for a block of lines that tall.</summary>
    public static float BlockTop(Drawing.VerticalAlignment alignment, float boxHeight, float blockHeight) => alignment switch
    {
        Drawing.VerticalAlignment.Top => boxHeight / 2,
        Drawing.VerticalAlignment.Bottom => -boxHeight / 2 + blockHeight,
        _ => blockHeight / 2,
    };

    public static List<string> Lines(string text, float wrapWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth <= 0) lines.Add(paragraph);
            else lines.AddRange(Wrap(paragraph, wrapWidth, measure).Select(LineText));
        }
        return lines;
    }

    private static List<List<string>> Wrap(string paragraph, float width, Func<string, float> measure)
    {
        var words = Words(paragraph).ToList();
        var lines = Greedy(words, width, measure);
        if (lines.Count == 2 && AtClauseEnd(words, width, measure) is { } clauses) return clauses;
        if (lines.Count > 1 && lines.Count <= BalancedLineLimit) return Balance(words, width, lines, measure);
        if (lines.Count > BalancedLineLimit) KeepLastLineCompany(lines, width, measure);
        return lines;
    }

    /// <summary>The narrowest width with the same number of lines: every line about as long as the others.</summary>
    private static List<List<string>> Balance(List<string> words, float width, List<List<string>> lines, Func<string, float> measure)
    {
        float narrow = 0, wide = width;
        var best = lines;
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            var tried = Greedy(words, middle, measure);
            if (tried.Count <= lines.Count)
            {
                wide = middle;
                best = tried;
            }
            else narrow = middle;
        }
        return best;
    }

    /// <summary>The two lines split after a clause's closing mark, the evenest such split that fits; null when none does.</summary>
    private static List<List<string>>? AtClauseEnd(List<string> words, float width, Func<string, float> measure)
    {
        List<List<string>>? best = null;
        var bestDifference = int.MaxValue;
        for (var split = 1; split < words.Count; split++)
        {
            if (!EndsClause(words[split - 1].TrimEnd())) continue;
            var first = words.GetRange(0, split);
            var second = words.GetRange(split, words.Count - split).SkipWhile(word => word.Trim().Length == 0).ToList();
            if (measure(LineText(first)) > width || measure(LineText(second)) > width) continue;
            int a = Letters(LineText(first)), b = Letters(LineText(second));
            if (2 * Math.Min(a, b) < Math.Max(a, b) || Math.Abs(a - b) >= bestDifference) continue;
            best = [first, second];
            bestDifference = Math.Abs(a - b);
        }
        return best;
    }

    private static bool EndsClause(string word) => word.Length > 0 && "，。；：？！,;:!?".Contains(word[^1]);

    /// <summary>Moves words from the line before down to a last line of one or two characters, while they fit.</summary>
    private static void KeepLastLineCompany(List<List<string>> lines, float width, Func<string, float> measure)
    {
        var last = lines[^1];
        var before = lines[^2];
        while (Letters(LineText(last)) <= LonelyLetters)
        {
            var tailStart = before.FindLastIndex(word => word.Trim().Length > 0);
            if (tailStart <= 0) return;
            var tail = before.GetRange(tailStart, before.Count - tailStart);
            var longer = tail.Concat(last).ToList();
            var shorter = before.GetRange(0, tailStart);
            if (measure(LineText(longer)) > width || Letters(LineText(shorter)) <= Letters(LineText(longer))) return;
            before.RemoveRange(tailStart, before.Count - tailStart);
            last.InsertRange(0, tail);
        }
    }

    private static int Letters(string line) => line.Count(char.IsLetterOrDigit);

    private static string LineText(List<string> words) => string.Concat(words).TrimEnd();

    /// <summary>Each line as its words, filled as far as the width allows.</summary>
    private static List<List<string>> Greedy(List<string> words, float width, Func<string, float> measure)
    {
        var lines = new List<List<string>>();
        var line = new List<string>();
        var text = "";
        foreach (var word in words)
        {
            if (measure(text + word) <= width || text.Length == 0 && measure(word) <= width)
            {
                line.Add(word);
                text += word;
                continue;
            }
            // A space that does not fit ends the line (and is dropped from the text there).
            var isSpace = word.Trim().Length == 0;
            if (isSpace) line.Add(word);
            if (text.TrimEnd().Length > 0) lines.Add(line);
            line = new List<string>();
            text = "";
            if (isSpace) continue;
            var piece = "";
            foreach (var letter in word)
            {
                if (piece.Length > 0 && measure(text + piece + letter) > width)
                {
                    line.Add(piece);
                    lines.Add(line);
                    line = new List<string>();
                    piece = "";
                }
                piece += letter;
            }
            line.Add(piece);
            text = piece;
        }
        lines.Add(line);
        return lines;
    }

    // Closing punctuation never starts a line: it is glued to the word before it.
    private static IEnumerable<string> Words(string paragraph)
    {
        string? pending = null;
        foreach (var word in RawWords(paragraph))
        {
            if (pending is not null && word.All(IsClosingPunctuation)) { pending += word; continue; }
            if (pending is not null) yield return pending;
            pending = word;
        }
        if (pending is not null) yield return pending;
    }

    private static bool IsClosingPunctuation(char character) => "，。、；：？！）」』”’》.,;:!?)".Contains(character);

    private static IEnumerable<string> RawWords(string paragraph)
    {
        var start = 0;
        for (var i = 0; i < paragraph.Length; i++)
        {
            var character = paragraph[i];
            var standsAlone = char.IsWhiteSpace(character) || IsWide(character);
            if (!standsAlone) continue;
            if (i > start) yield return paragraph[start..i];
            yield return character.ToString();
            start = i + 1;
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }

    // CJK characters, full-width punctuation and forms: text there breaks between any two characters.
    private static bool IsWide(char character) => character >= 0x2E80;
}
