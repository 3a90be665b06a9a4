using System.Globalization;

namespace Xiangqi;

public partial class Ui
{
    /// <summary>The player's avatar: the player bar slides in with the record against this level.</summary>
    public void my()
    {
        if (myBarbool) return;
        ScreenSteps.PlayButtonSound();
        myBarbool = true;
        if (Child("myBar") is { } bar) SlideBar(bar, myBarRestX + BarTravel);
        SetActive("backGround", true);
        if (TextAt("myBar/Text") is { } text) text.Content = PlayerBarText();
    }

    /// <summary>The opponent's avatar: the opponent bar slides in with its name and strength, or the endgame's number.</summary>
    public void pc()
    {
        if (pcBarbool) return;
        ScreenSteps.PlayButtonSound();
        pcBarbool = true;
        if (Child("pcBar") is { } bar) SlideBar(bar, pcBarRestX - BarTravel);
        SetActive("backGround", true);
        if (TextAt("pcBar/Text") is { } text)
            text.Content = Context.Db is { FreeSetup: { } setup } db
                ? FreeGameLines.Opponent(setup, db)
                : OpponentText(Context.Data?.gameType ?? "", Context.Data?.levelId ?? 0, CurrentRecord());
    }

    // A free game keeps no record per opponent level: its bar says the person's side (and the ladder step's record).
    private string PlayerBarText() => Context.Db is { FreeSetup: { } setup } db && Context.Data is { } data
        ? FreeGameLines.PlayerBar(setup, db, data.Store)
        : PlayerRecordText(CurrentRecord());

    public static string PlayerRecordText(Info? record) => PlayerRecordText(record?.sheng ?? 0, record?.fu ?? 0, record?.he ?? 0);

    /// <summary>胜s 负f 和d 胜率r, the rate "0%" before the first game.</summary>
    public static string PlayerRecordText(int s, int f, int d)
    {
        var rate = s + f + d == 0 ? "0%" : ((float)s / (s + f + d)).ToString("p2", CultureInfo.InvariantCulture);
        return Lang.F("game.playerRecord", ("won", s), ("lost", f), ("drawn", d), ("rate", rate));
    }

    public static string OpponentText(string gameType, int levelId, Info? record) => gameType switch
    {
        "renji" => Lang.F("game.opponentBar", ("name", record?.nam), ("strength", Utils.getAiNandu(levelId))),
        "canju" => Lang.F("game.endgameBar", ("name", record?.nam), ("number", levelId + 1)),
        _ => "",
    };

    private Info? CurrentRecord() => Context.Data is { } data ? data.getPcInfo(data.levelId) : null;

    /// <summary>Starts the talk cycle afresh: the bubble goes, and a line comes every 12 s.</summary>
    private void talk() => Talk.Start();

    /// <summary>One line in the bubble for 6 s; that timer runs on whatever happens to the layer.</summary>
    private void showTalk() => Talk.ShowLine();
}
