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

        var parsed = moves.Select(m => BookMove.Parse(m) ?? default).ToList();
        var chinese = MoveNotation.ChineseOfGame(DB.greatArrayString(Utils.KeysFromText(start)),
            parsed.Select(m => (m.qx, m.qy, m.mx, m.my)));
        for (int i = 0; i < parsed.Count; i += 2)
        {
            text.Append(i / 2 + 1).Append(". ").Append(Iccs(parsed[i]));
            if (i + 1 < parsed.Count) text.Append(' ').Append(Iccs(parsed[i + 1]));
            text.Append(" {").Append(chinese[i]);
            if (i + 1 < parsed.Count) text.Append(' ').Append(chinese[i + 1]);
            text.Append("}\n");
        }
        text.Append(result).Append('\n');
        return text.ToString();
    }

    private static string Iccs(BookMove m) => MoveNotation.Iccs(m.qx, m.qy, m.mx, m.my);

    private static string Escape(string value) => value.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace('\n', ' ');

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static GameRecord? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }

    [GeneratedRegex("""^\[(\w+)\s+"((?:[^"\\]|\\.)*)"\]$""")]
    private static partial Regex TagLine();
}
