using System.Globalization;

namespace Xiangqi;

/// <summary>The ways to play beside the opponent list and the endgames, as <c>Data.gameType</c> names them.</summary>
public static class FreeModes
{
    /// <summary>双人对弈: two people at one computer, both sides by clicks.</summary>
    public const string TwoPlayers = "shuangren";

    /// <summary>天梯: against the computer at a chosen strength step, side, thinking time and clock.</summary>
    public const string Ladder = "tianti";

    /// <summary>From a set-up or replayed position, against the computer.</summary>
    public const string FromPosition = "ziyou";

    public static bool IsFree(string? gameType) => gameType is TwoPlayers or Ladder or FromPosition;
}

/// <summary>The clock of both sides: a start allowance and a bonus after each own move.</summary>
public sealed record ClockSetting(int Minutes, int BonusSeconds)
{
    public string Label => Lang.F("clock.label", ("minutes", Minutes), ("bonus", BonusSeconds));
}

/// <summary>
/// How a game beside the described two modes is set up: the start position (the board field of a
/// FEN, red's pieces upper-case, red at the bottom) and who moves first, the colour of the person
/// at the bottom (or both sides by clicks), whether the board turns after each move, and for the
/// computer its strength step and thinking time, and an optional clock.
/// </summary>
public sealed record GameSetup(
    string Mode,
    string Start,
    int FirstColour,
    int PlayerColour,
    bool TwoPlayers,
    bool TurnEachMove = false,
    int Step = 0,
    float ThinkSeconds = 1,
    ClockSetting? Clock = null)
{
    public static GameSetup ForTwoPlayers(string start, int firstColour, bool turnEachMove) =>
        new(FreeModes.TwoPlayers, start, firstColour, 1, TwoPlayers: true, TurnEachMove: turnEachMove);

    public static GameSetup ForLadder(int step, int playerColour, float thinkSeconds, ClockSetting? clock) =>
        new(FreeModes.Ladder, Utils.OpeningPosition, 1, playerColour, TwoPlayers: false, Step: step, ThinkSeconds: thinkSeconds, Clock: clock);

    /// <summary>The person's colour is the one that moves at the start of a two-player game; otherwise their chosen colour.</summary>
    public int BottomColourAtStart => TwoPlayers && TurnEachMove ? FirstColour : PlayerColour;

    public const string Header = "xiangqi-free-game 1";

    /// <summary>A few "name value" lines, the moves last in the history's digits ("7747").</summary>
    public string Format(IReadOnlyList<string> moves, long clockRedMs = 0, long clockBlackMs = 0)
    {
        var lines = new List<string>
        {
            Header,
            "mode " + Mode,
            "start " + Start,
            "first " + Colour(FirstColour),
            "player " + Colour(PlayerColour),
            "two " + (TwoPlayers ? 1 : 0),
            "turn " + (TurnEachMove ? 1 : 0),
            "step " + Step.ToString(CultureInfo.InvariantCulture),
            "think " + ThinkSeconds.ToString("0.###", CultureInfo.InvariantCulture),
            "clock " + (Clock is null ? "-" : $"{Clock.Minutes}+{Clock.BonusSeconds} {clockRedMs} {clockBlackMs}"),
            "moves " + string.Join(' ', moves),
        };
        return string.Join('\n', lines) + "\n";
    }

    private static string Colour(int colour) => colour == -1 ? "b" : "w";
}
