using System.Globalization;
using System.Text;

namespace Xiangqi;

/// <summary>
/// A game in progress as it is kept between runs: the mode and level, the start position, the
/// search depth and book state the computer's next turn reads, and every move of the history in
/// the history's own digits ("7747"). Written as a few "name value" lines under one store key.
/// </summary>
public sealed record SavedGame(string Mode, int Level, string Start, int TreeDepth, bool UseBook, IReadOnlyList<string> Moves)
{
    public const string Header = "xiangqi-game 1";

    public string Format()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        text.Append("mode ").Append(Mode).Append('\n');
        text.Append("level ").Append(Level.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("start ").Append(Start).Append('\n');
        text.Append("depth ").Append(TreeDepth.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("book ").Append(UseBook ? '1' : '0').Append('\n');
        text.Append("moves ").Append(string.Join(' ', Moves)).Append('\n');
        return text.ToString();
    }

    /// <summary>Reads <see cref="Format"/>'s text; null with the reason for anything else.</summary>
    public static SavedGame? Parse(string? text, out string error)
    {
        error = "";
        var lines = (text ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length != 7 || lines[0] != Header)
        {
            error = lines.Length == 0 ? "empty" : lines[0] != Header ? "unknown header" : $"{lines.Length} lines, not 7";
            return null;
        }
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in lines.Skip(1))
        {
            int blank = line.IndexOf(' ');
            string name = blank < 0 ? line : line[..blank];
            if (!fields.TryAdd(name, blank < 0 ? "" : line[(blank + 1)..]))
            {
                error = $"\"{name}\" twice";
                return null;
            }
        }
        if (!fields.TryGetValue("mode", out var mode) || mode is not ("renji" or "canju")) return Fail("mode", out error);
        if (!Number(fields, "level", 0, 999, out int level)) return Fail("level", out error);
        if (!fields.TryGetValue("start", out var start) || !PositionText.TryParse(start, out _, out _)) return Fail("start", out error);
        if (!Number(fields, "depth", 2, 4, out int depth)) return Fail("depth", out error);
        if (!Number(fields, "book", 0, 1, out int book)) return Fail("book", out error);
        if (!fields.TryGetValue("moves", out var movesText)) return Fail("moves", out error);
        var moves = movesText.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (moves.Any(move => Move.Parse(move) is null)) return Fail("moves", out error);
        return new SavedGame(mode, level, start, depth, book == 1, moves);
    }

    private static SavedGame? Fail(string field, out string error)
    {
        error = $"missing or bad \"{field}\"";
        return null;
    }

    private static bool Number(Dictionary<string, string> fields, string name, int min, int max, out int value)
    {
        value = 0;
        return fields.TryGetValue(name, out var text)
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value)
            && value >= min && value <= max;
    }
}
