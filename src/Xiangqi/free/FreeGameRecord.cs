/*
 * Builds a GameRecord from a free game's setup and the controller's move history, changing
 * neither. The start and first colour come from the setup, the moves from stepInofs and the result
 * from FreeWinner, so a finished game must be settled before Of is called. The setup has to be the
 * one db was played with, as nothing here compares them.
 */
using System.Globalization;

namespace Xiangqi;

/// <summary>A free game as a record: its start with the side that began, its moves, the players by colour and the result.</summary>
public static class FreeGameRecord
{
    public static GameRecord Of(DB db, GameSetup setup, bool finished, DateTime when)
    {
        string computer = setup.Mode == FreeModes.Ladder ? MorePanelTexts.LadderTitle(setup.Step) : Lang.T("record.computer");
        string red = setup.TwoPlayers ? Lang.T("records.red") : setup.PlayerColour == 1 ? GameRecordFile.PlayerName : computer;
        string black = setup.TwoPlayers ? Lang.T("records.black") : setup.PlayerColour == -1 ? GameRecordFile.PlayerName : computer;
        // Unfinished is tested first because FreeWinner keeps the last settled game's value, or 0
        // before any, which would read as a draw.
        string result = !finished ? "*" : db.FreeWinner switch { 1 => "1-0", -1 => "0-1", _ => "1/2-1/2" };
        var tags = new List<KeyValuePair<string, string>>
        {
            new("Game", "Chinese Chess"),
            new("Event", EventName(setup.Mode)),
            new("Date", when.ToString("yyyy.MM.dd", CultureInfo.InvariantCulture)),
            new("Red", red),
            new("Black", black),
            new("Result", result),
        };
        // The side to move is the one that began, not the one to move now, since the moves are
        // counted from this start.
        var start = new BoardState(GamePosition.greatArrayString(Utils.KeysFromText(setup.Start)), setup.FirstColour);
        var moves = db.stepInofs.Select(step => Move.Of(step.qx, step.qy, step.mx, step.my)).ToList();
        return new GameRecord(tags, start, moves, NotationKind.Iccs);
    }

    /// <summary>The name a free game's records and file names carry.</summary>
    public static string OpponentName(GameSetup setup) => setup.Mode switch
    {
        FreeModes.Ladder => MorePanelTexts.LadderTitle(setup.Step),
        FreeModes.TwoPlayers => MorePanelTexts.TwoPlayersHeading,
        _ => Lang.T("record.computer"),
    };

    private static string EventName(string mode) => mode switch
    {
        FreeModes.Ladder => MorePanelTexts.LadderHeading,
        FreeModes.TwoPlayers => MorePanelTexts.TwoPlayersHeading,
        _ => Lang.T("free.event"),
    };
}
