using System.Globalization;

namespace Xiangqi.Desktop.Startup;

/// <summary>A level named on the command line: "renji:N" (an opponent) or "canju:N" (an endgame).</summary>
public sealed record PlayRequest(string GameType, int LevelId)
{
    public const int LastOpponent = 8;
    public const int LastEndgame = 185;

    /// <summary>The request, or null for any other text or a level outside the mode's range.</summary>
    public static PlayRequest? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 2) return null;
        var last = parts[0] switch
        {
            "renji" => LastOpponent,
            "canju" => LastEndgame,
            _ => -1,
        };
        if (last < 0 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level)) return null;
        return level <= last ? new PlayRequest(parts[0], level) : null;
    }

    public override string ToString() => $"{GameType}:{LevelId}";
}
