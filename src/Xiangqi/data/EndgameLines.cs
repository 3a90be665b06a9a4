using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// The stored winning lines of the endgames (assets/endgames/solutions.txt, compiled into the
/// game): one row per endgame, its id and then the moves, player first, as four-digit texts.
/// </summary>
public static class EndgameLines
{
    public const string ResourceName = "Xiangqi.endgames.solutions.txt";

    private static readonly Lazy<Dictionary<int, string[]>> lines = new(Load);

    /// <summary>The stored line of an endgame, or null when it has none.</summary>
    public static IReadOnlyList<string>? Of(int id) => lines.Value.GetValueOrDefault(id);

    /// <summary>The lines by endgame id; malformed rows are skipped.</summary>
    public static Dictionary<int, string[]> Parse(string text)
    {
        var parsed = new Dictionary<int, string[]>();
        foreach (string row in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] parts = row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !int.TryParse(parts[0], out int id)) continue;
            if (parts.Skip(1).Any(m => m.Length != 4 || !m.All(char.IsAsciiDigit))) continue;
            parsed[id] = parts[1..];
        }
        return parsed;
    }

    // A game built without the lines still hints: the solver looks for a line from the start.
    private static Dictionary<int, string[]> Load()
    {
        using Stream? stream = typeof(EndgameLines).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            PlatformLog.Write("endgame lines " + ResourceName + " missing: hints are searched from the start");
            return new Dictionary<int, string[]>();
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
