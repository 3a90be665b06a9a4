using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>What the game screen says of a free game: the opponent's lines and the clocks.</summary>
public static class FreeGameLines
{
    /// <summary>"天梯 第5级 业余二级\n等级分 未测  红 9:58", or the two players' line.</summary>
    public static string Opponent(GameSetup setup, DB db)
    {
        string first = setup.Mode switch
        {
            FreeModes.Ladder => Lang.F("free.ladderLines", ("title", MorePanelTexts.LadderTitle(setup.Step)), ("rating", LadderSteps.Of(setup.Step).Rating)),
            FreeModes.TwoPlayers => Lang.F("free.twoPlayersLines", ("title", MorePanelTexts.TwoPlayersHeading), ("toMove", Lang.T(db.ColourToMove == 1 ? "free.redToMove" : "free.blackToMove"))),
            // Under the computer's name, the computer's own colour.
            _ => Lang.F("free.computerLines", ("name", LadderSteps.Of(LadderSteps.All.Count - 1).Name), ("colour", ColourName(-setup.PlayerColour))),
        };
        return db.Clocks is { } clocks && !setup.TwoPlayers
            ? first + "  " + ColourName(-setup.PlayerColour) + " " + GameClock.Text(clocks.RemainingMs(-setup.PlayerColour))
            : first;
    }

    /// <summary>The bottom side's clock ("红 9:58"), both clocks for two players; "" without a clock.</summary>
    public static string ClockLine(DB db)
    {
        if (db.Clocks is not { } clocks || db.FreeSetup is not { } setup) return "";
        if (setup.TwoPlayers) return $"{ColourName(1)} {GameClock.Text(clocks.RemainingMs(1))} {ColourName(-1)} {GameClock.Text(clocks.RemainingMs(-1))}";
        return ColourName(setup.PlayerColour) + " " + GameClock.Text(clocks.RemainingMs(setup.PlayerColour));
    }

    /// <summary>
    /// What the line by the person's portrait says after the energy: the clocks, or against the
    /// computer without a clock the person's colour ("执红"); "" in the described modes.
    /// </summary>
    public static string PlayerLine(DB db)
    {
        var clock = ClockLine(db);
        if (clock != "" || db.FreeSetup is not { TwoPlayers: false } setup) return clock;
        return Lang.F("free.playerSide", ("colour", ColourName(setup.PlayerColour)));
    }

    /// <summary>The bar by the person's portrait: the side at the bottom, and on the ladder the record against this step.</summary>
    public static string PlayerBar(GameSetup setup, DB db, IKeyValueStore store)
    {
        if (setup.TwoPlayers) return Lang.T(db.BoardTurned ? "records.black" : "records.red");
        var side = Lang.F("free.playerSide", ("colour", ColourName(setup.PlayerColour)));
        if (setup.Mode != FreeModes.Ladder) return side;
        var (won, lost, drawn) = LadderRecords.Of(store, setup.Step);
        return side + "\n" + Ui.PlayerRecordText(won, lost, drawn);
    }

    public static string ColourName(int colour) => Lang.T(colour == 1 ? "colour.red" : "colour.black");
}
