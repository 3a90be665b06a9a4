namespace Xiangqi;

/// <summary>What the game screen says of a free game: the opponent's lines and the clocks.</summary>
public static class FreeGameLines
{
    /// <summary>"天梯 第5级 业余二级\n等级分 未测  红 9:58", or the two players' line.</summary>
    public static string Opponent(GameSetup setup, DB db)
    {
        string first = setup.Mode switch
        {
            FreeModes.Ladder => MorePanelTexts.LadderTitle(setup.Step) + "\n等级分 " + LadderSteps.Of(setup.Step).Rating,
            FreeModes.TwoPlayers => MorePanelTexts.TwoPlayersHeading + "\n" + (db.ColourToMove == 1 ? "红方走棋" : "黑方走棋"),
            _ => "电脑 " + LadderSteps.Of(LadderSteps.All.Count - 1).Name + "\n执" + (setup.PlayerColour == 1 ? "红" : "黑"),
        };
        return db.Clocks is { } clocks && !setup.TwoPlayers
            ? first + "  " + ColourName(-setup.PlayerColour) + " " + GameClock.Text(clocks.RemainingMs(-setup.PlayerColour))
            : first;
    }

    /// <summary>The bottom side's clock ("红 9:58"), both clocks for two players; "" without a clock.</summary>
    public static string ClockLine(DB db)
    {
        if (db.Clocks is not { } clocks || db.FreeSetup is not { } setup) return "";
        if (setup.TwoPlayers) return $"红 {GameClock.Text(clocks.RemainingMs(1))} 黑 {GameClock.Text(clocks.RemainingMs(-1))}";
        return ColourName(setup.PlayerColour) + " " + GameClock.Text(clocks.RemainingMs(setup.PlayerColour));
    }

    private static string ColourName(int colour) => colour == 1 ? "红" : "黑";
}
