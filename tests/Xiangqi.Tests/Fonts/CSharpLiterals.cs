/*
 * Scans C# source by hand, without a compiler, and collects the decoded text of its literals. In
 * makes a scanner for one source and runs ScanCode from index 0; ScanCode skips comments and
 * passes each literal to ScanChar or ScanString. An interpolation hole sends ScanString back into
 * ScanCode, so the two recurse as deep as the literals nest. The scanning methods take an index
 * and return the one where scanning goes on, while results gather in the shared list. Unterminated
 * comments and literals run to the end of the source.
 */
using System.Globalization;
using System.Text;

namespace Xiangqi.Tests.Fonts;

/// <summary>A piece of text from a literal, with the line it starts on.</summary>
public readonly record struct Literal(string Text, int Line);

/// <summary>
/// Finds the string and character literals of C# source and decodes them to the text the
/// program holds: escapes, verbatim and raw strings, interpolations (with literals nested in
/// their holes). Comments are skipped.
/// </summary>
public sealed class CSharpLiterals
{
    private readonly string src;
    private readonly List<Literal> found = new();
    /// <summary>
    /// Built at the first literal found and then kept, as the source does not change.
    /// </summary>
    private List<int>? lineStarts;

    private CSharpLiterals(string source) => src = source;

    public static IReadOnlyList<Literal> In(string source)
    {
        var scanner = new CSharpLiterals(source);
        scanner.ScanCode(0, stopAtClosingBrace: false);
        return scanner.found;
    }

    private int LineAt(int index)
    {
        lineStarts ??= FindLineStarts();
        var position = lineStarts.BinarySearch(index);
        return position >= 0 ? position + 1 : ~position;
    }

    private List<int> FindLineStarts()
    {
        var starts = new List<int> { 0 };
        for (var i = 0; i < src.Length; i++) if (src[i] == '\n') starts.Add(i + 1);
        return starts;
    }

    /// <summary>
    /// With stopAtClosingBrace set, i must stand just after a hole's opening brace. Depth counts
    /// braces opened inside the hole, so only the matching one ends the scan, and the result is the
    /// index after it.
    /// </summary>
    private int ScanCode(int i, bool stopAtClosingBrace)
    {
        var depth = 0;
        while (i < src.Length)
        {
            var c = src[i];
            if (At(i, "//"))
            {
                var end = src.IndexOf('\n', i);
                i = end < 0 ? src.Length : end;
            }
            else if (At(i, "/*"))
            {
                var end = src.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? src.Length : end + 2;
            }
            else if (c == '\'') i = ScanChar(i + 1);
            else if (c is '"' or '@' or '$' && StringStart(i) is { } start) i = ScanString(start.Quote, start.Verbatim, start.Interpolated);
            else if (c == '{') { depth++; i++; }
            else if (c == '}')
            {
                if (stopAtClosingBrace && depth == 0) return i + 1;
                depth--;
                i++;
            }
            else i++;
        }
        return i;
    }

    /// <summary>
    /// Near the end of the source fewer characters are left to compare, which counts as unequal and
    /// does not throw.
    /// </summary>
    private bool At(int i, string text) => string.CompareOrdinal(src, i, text, 0, text.Length) == 0;

    private (int Quote, bool Verbatim, bool Interpolated)? StringStart(int i)
    {
        bool verbatim = false, interpolated = false;
        var j = i;
        for (; j < src.Length && src[j] is '@' or '$'; j++)
        {
            verbatim |= src[j] == '@';
            interpolated |= src[j] == '$';
        }
        return j < src.Length && src[j] == '"' ? (j, verbatim, interpolated) : null;
    }

    private int ScanChar(int i)
    {
        var start = i;
        string text;
        if (i < src.Length && src[i] == '\\') (text, i) = ReadEscape(i + 1);
        else if (i < src.Length) (text, i) = (src[i].ToString(), i + 1);
        else return i;
        found.Add(new Literal(text, LineAt(start)));
        // The escape has already been consumed, so for '\'' this search finds the closing quote
        // and not the escaped one.
        var end = src.IndexOf('\'', i);
        return end < 0 ? src.Length : end + 1;
    }

    private int ScanString(int quote, bool verbatim, bool interpolated)
    {
        // The run length selects the form: three or more quotes open a raw string, while the two
        // of an empty string fall through to the ordinary path and give an empty text.
        var quotes = 0;
        while (quote + quotes < src.Length && src[quote + quotes] == '"') quotes++;
        if (quotes >= 3)
        {
            // A raw string: everything up to the same run of quotes is text (holes included, a harmless superset).
            var fence = new string('"', quotes);
            var end = src.IndexOf(fence, quote + quotes, StringComparison.Ordinal);
            if (end < 0) end = src.Length;
            found.Add(new Literal(src[(quote + quotes)..end], LineAt(quote)));
            return Math.Min(src.Length, end + quotes);
        }
        var text = new StringBuilder();
        var i = quote + 1;
        while (i < src.Length)
        {
            var c = src[i];
            if (c == '"')
            {
                // Must come before the closing case, or a doubled quote would end a verbatim
                // string halfway.
                if (verbatim && At(i, "\"\"")) { text.Append('"'); i += 2; continue; }
                i++;
                break;
            }
            if (c == '\\' && !verbatim)
            {
                (var escaped, i) = ReadEscape(i + 1);
                text.Append(escaped);
            }
            else if (interpolated && c is '{' or '}')
            {
                // A doubled brace is one brace of text. A single { opens a hole, whose own
                // literals are added to the list before the string around them.
                if (i + 1 < src.Length && src[i + 1] == c) { text.Append(c); i += 2; }
                else if (c == '{') i = ScanCode(i + 1, stopAtClosingBrace: true);
                else i++;
            }
            else { text.Append(c); i++; }
        }
        found.Add(new Literal(text.ToString(), LineAt(quote)));
        return i;
    }

    /// <summary>
    /// Takes the index just after the backslash and returns the index after the whole escape.
    /// Characters without a special meaning stand for themselves, which covers \\, \" and \'.
    /// </summary>
    private (string Text, int Next) ReadEscape(int i)
    {
        if (i >= src.Length) return ("", i);
        var c = src[i];
        switch (c)
        {
            case 'u': return (Utf16Unit(i + 1, 4), i + 5);
            case 'U': return (Codepoint(i + 1), i + 9);
            case 'x':
                // \x takes one to four hex digits, so they are counted first; with none, Hex
                // returns null and the text is empty.
                var digits = 0;
                while (digits < 4 && i + 1 + digits < src.Length && Uri.IsHexDigit(src[i + 1 + digits])) digits++;
                return (Utf16Unit(i + 1, digits), i + 1 + digits);
        }
        var simple = c switch
        {
            '0' => '\0', 'a' => '\a', 'b' => '\b', 'f' => '\f', 'n' => '\n',
            'r' => '\r', 't' => '\t', 'v' => '\v', 'e' => '\u001b', _ => c,
        };
        return (simple.ToString(), i + 1);
    }

    /// <summary>\u and \x name one UTF-16 unit (two of them may form a surrogate pair).</summary>
    private string Utf16Unit(int at, int digits) =>
        Hex(at, digits) is { } value ? ((char)value).ToString() : "";

    /// <summary>
    /// Surrogate values and values above 0x10FFFF give an empty text, because ConvertFromUtf32
    /// throws on them.
    /// </summary>
    private string Codepoint(int at) =>
        Hex(at, 8) is { } value && value <= 0x10FFFF && value is < 0xD800 or > 0xDFFF ? char.ConvertFromUtf32(value) : "";

    private int? Hex(int at, int digits) =>
        digits > 0 && at + digits <= src.Length
        && int.TryParse(src.AsSpan(at, digits), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
}
