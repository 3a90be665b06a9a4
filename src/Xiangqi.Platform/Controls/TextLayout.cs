namespace Xiangqi.Platform.Controls;

/// <summary>
/// Breaks text into lines: at every "\n", and, with a width, wherever the next word would pass it.
/// A Chinese character is a word of its own; a Latin word wider than the whole line is cut between
/// letters. Spaces at the end of a broken line are dropped; closing punctuation stays with the word before it.
/// </summary>
public static class TextLayout
{
    public static List<string> Lines(string text, float wrapWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth <= 0) lines.Add(paragraph);
            else Wrap(paragraph, wrapWidth, measure, lines);
        }
        return lines;
    }

    private static void Wrap(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var line = "";
        foreach (var word in Words(paragraph))
        {
            if (measure(line + word) <= width || line.Length == 0 && measure(word) <= width)
            {
                line += word;
                continue;
            }
            if (line.TrimEnd().Length > 0) lines.Add(line.TrimEnd());
            line = "";
            if (word.Trim().Length == 0) continue;
            foreach (var letter in word)
            {
                if (line.Length > 0 && measure(line + letter) > width)
                {
                    lines.Add(line);
                    line = "";
                }
                line += letter;
            }
        }
        lines.Add(line.TrimEnd());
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
