/*
 * Gives the screens for the other ways to play their wording by looking up keys in the language
 * tables through Lang. Each property asks Lang anew on every read and stores nothing, so a text
 * held by a caller does not follow a later language change. The methods fill named placeholders,
 * whose names must match those in the table texts.
 */
namespace Xiangqi;

/// <summary>The texts of the other ways to play, in one place.</summary>
public static class MorePanelTexts
{
    public static string HomeButton => Lang.T("more.homeButton");
    public static string Title => Lang.T("more.title");
    public static string LadderHeading => Lang.T("more.ladder");
    public static string Strength => Lang.T("more.strength");
    public static string Side => Lang.T("more.side");
    public static string RedSide => Lang.T("more.redSide");
    public static string BlackSide => Lang.T("more.blackSide");
    public static string ThinkTime => Lang.T("more.thinkTime");
    public static string Clock => Lang.T("more.clock");
    public static string NoClock => Lang.T("more.noClock");
    public static string StartLadder => Lang.T("more.startLadder");
    public static string TwoPlayersHeading => Lang.T("more.twoPlayers");
    public static string TurnEachMove => Lang.T("more.turnEachMove");
    public static string TurnOn => Lang.T("more.turnOn");
    public static string TurnOff => Lang.T("more.turnOff");
    public static string StartTwoPlayers => Lang.T("more.startTwoPlayers");
    public static string EditorButton => Lang.T("more.editor");
    public static string Unmeasured => Lang.T("more.unmeasured");

    /// <summary>
    /// The index counts from 0 and the shown number from 1, so index 0 reads as step 1.
    /// </summary>
    public static string StepLine(LadderStep step) => Lang.F("more.stepLine", ("number", step.Index + 1), ("name", step.Name), ("rating", step.Rating));

    /// <summary>
    /// At most one decimal, with a point in every language: 1.5 gives "1.5" and 2 gives "2".
    /// </summary>
    public static string Seconds(float seconds) => Lang.F("more.seconds", ("seconds", seconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)));

    public static string RecordLine(int won, int lost, int drawn) => Lang.F("more.recordLine", ("won", won), ("lost", lost), ("drawn", drawn));

    /// <summary>
    /// LadderSteps.Of clamps the index, so the name lookup cannot run off the list.
    /// </summary>
    public static string LadderTitle(int step) => Lang.F("more.ladderTitle", ("number", step + 1), ("name", LadderSteps.Of(step).Name));

    /// <summary>
    /// Takes the colour codes of the rules, 1 for red and -1 for black; any other value, such as 0,
    /// reads as a draw.
    /// </summary>
    public static string TwoPlayersResult(int winner) => Lang.T(winner switch { 1 => "more.redWins", -1 => "more.blackWins", _ => "records.drawn" });
}
