using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Xiangqi;

/// <summary>
/// A game record in the PGN form Xiangqi programs read: the tags (Game, Event, Date, Red, Black,
/// Result, FEN and SetUp for a game from a set position, Format ICCS), then the moves in ICCS
/// coordinates by pairs, each pair followed by its Chinese notation as a comment.
/// </summary>
public static partial class PgnRecord
{
    /// <summary>What a record holds: its tags in file order, the start position text and the moves as history digits ("7747").</summary>
    public sealed record Game(IReadOnlyList<KeyValuePair<string, string>> Tags, string Start, IReadOnlyList<string> Moves)
    {
        public string? Tag(string name) => Tags.FirstOrDefault(tag => tag.Key == name).Value;
    }

    /// <summary>The result tag of the game from red's (the player's) side: "sheng" 1-0, "fu" 0-1, "he" a draw, otherwise unfinished.</summary>
    public static string ResultTag(string outcome) => outcome switch
    {
        "sheng" => "1-0",
        "fu" => "0-1",
        "he" => "1/2-1/2",
        _ => "*",
    };

    public static string Write(string eventName, DateTime date, string red, string black, string result, string start, IReadOnlyList<string> moves)
    {
        bool setUp = start != Utils.OpeningPosition;
        var text = new StringBuilder();
        void Tag(string name, string value) => text.Append('[').Append(name).Append(" \"").Append(Escape(value)).Append("\"]\n");
        Tag("Game", "Chinese Chess");
        Tag("Event", eventName);
        Tag("Date", date.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture));
        Tag("Red", red);
        Tag("Black", black);
        Tag("Result", result);
        if (setUp)
        {
            Tag("FEN", start + " w - - 0 1");
            Tag("SetUp", "1");
        }
        Tag("Format", "ICCS");
        text.Append('\n');

        var parsed = moves.Select(m => Move.Parse(m) ?? default).ToList();
        var chinese = MoveNotation.ChineseOfGame(DB.greatArrayString(Utils.KeysFromText(start)),
            parsed.Select(m => (m.FromX, m.FromY, m.ToX, m.ToY)));
        for (int i = 0; i < parsed.Count; i += 2)
        {
            text.Append(i / 2 + 1).Append(". ").Append(parsed[i].Iccs);
            if (i + 1 < parsed.Count) text.Append(' ').Append(parsed[i + 1].Iccs);
            text.Append(" {").Append(chinese[i]);
            if (i + 1 < parsed.Count) text.Append(' ').Append(chinese[i + 1]);
            text.Append("}\n");
        }
        text.Append(result).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads a record; null with the reason when it is not one this game can replay.</summary>
    public static Game? Read(string? text, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(text)) return Fail("the file is empty", out error);
        var tags = new List<KeyValuePair<string, string>>();
        var body = new StringBuilder();
        foreach (var raw in text.Replace("\r", "").Split('\n'))
        {
            var line = raw.Trim();
            if (line.StartsWith('['))
            {
                var match = TagLine().Match(line);
                if (!match.Success) return Fail($"not a tag: {Shorten(line)}", out error);
                tags.Add(new(match.Groups[1].Value, match.Groups[2].Value.Replace("\\\"", "\"").Replace("\\\\", "\\")));
            }
            else body.Append(line).Append(' ');
        }
        if (tags.Count == 0) return Fail("no tags: not a PGN record", out error);
        string? format = tags.FirstOrDefault(t => t.Key == "Format").Value;
        if (format is not null && !format.Equals("ICCS", StringComparison.OrdinalIgnoreCase))
            return Fail($"moves in \"{format}\", only ICCS is read", out error);

        string start = Utils.OpeningPosition;
        if (tags.FirstOrDefault(t => t.Key == "FEN").Value is { } fen)
        {
            var fields = fen.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length == 0) return Fail("FEN: empty", out error);
            if (!PositionText.TryParse(fields[0], out _, out var fenError)) return Fail("FEN: " + fenError, out error);
            if (fields.Length > 1 && fields[1] is not ("w" or "r"))
                return Fail("FEN: only games with red to move first are read", out error);
            start = fields[0];
        }

        var moves = new List<string>();
        string moveText = MoveNumber().Replace(Comment().Replace(body.ToString(), " "), " ");
        if (moveText.Contains('{') || moveText.Contains('}')) return Fail("a comment is not closed", out error);
        foreach (var token in moveText.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (token is "*" or "1-0" or "0-1" or "1/2-1/2") continue;
            if (!Move.TryParseIccs(token, out var m)) return Fail($"\"{Shorten(token)}\" is not an ICCS move", out error);
            moves.Add(m.Text);
        }
        return new Game(tags, start, moves);
    }

    private static string Escape(string value) => value.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace('\n', ' ');

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static Game? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }

    [GeneratedRegex("""^\[(\w+)\s+"((?:[^"\\]|\\.)*)"\]$""")]
    private static partial Regex TagLine();

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Comment();

    [GeneratedRegex(@"\b\d+\.+")]
    private static partial Regex MoveNumber();
}
