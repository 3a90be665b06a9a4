using System.Globalization;

namespace Xiangqi.Desktop.Startup;

/// <summary>
/// A level named on the command line: "renji:N" (an opponent) or "canju:N" (an endgame); or a
/// free game: "shuangren" (two players; "shuangren:turn" turns the board after each move) or
/// "tianti:N" / "tianti:N:black" (ladder step N, red or black).
/// </summary>
public sealed record PlayRequest(string GameType, int LevelId, GameSetup? Setup = null)
{
    public const int LastOpponent = 8;
    public const int LastEndgame = 185;

    /// <summary>The request, or null for any other text or a level outside the mode's range.</summary>
    public static PlayRequest? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts[0] == FreeModes.TwoPlayers && parts.Length <= 2 && (parts.Length == 1 || parts[1] == "turn"))
            return new PlayRequest(parts[0], 0, GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: parts.Length == 2));
        if (parts[0] == FreeModes.Ladder && parts.Length is 2 or 3 && (parts.Length == 2 || parts[2] is "red" or "black")
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var step) && step < LadderSteps.All.Count)
            return new PlayRequest(parts[0], step, GameSetup.ForLadder(step, parts.Length == 3 && parts[2] == "black" ? -1 : 1, 1, null));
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
