using System.Globalization;
using System.Text;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>保存棋谱: the game on the board written as a PGN file into the player's records.</summary>
public static class GameRecordFile
{
    public static string PlayerName => Lang.T("record.player");
    private const int MaxNameLength = 40;

    /// <summary>Writes the game on the board; its path, or null (logged) when there is no game or it could not be written.</summary>
    public static string? SaveCurrent(bool finished)
    {
        var now = GameContext.Current.Data?.Records.LocalNow ?? default;
        if (GameContext.Current.Data is not { } data || CurrentText(finished, now) is not { } text)
        {
            PlatformLog.Write("records: no game on the board; nothing saved");
            return null;
        }
        var path = data.Records.Save(FileName(now, OpponentName(data)), text);
        if (path is not null) PlatformLog.Write($"records: game saved as {path}");
        return path;
    }

    /// <summary>The game on the board as its record file holds it, dated now unless told; null when there is no game.</summary>
    public static string? CurrentText(bool finished, DateTime? when = null)
    {
        if (GameContext.Current.Data is not { } data || GameContext.Current.Db is not { } db || db.StartPosition == "") return null;
        if (db.FreeSetup is { } setup) return PgnRecord.Write(FreeGameRecord.Of(db, setup, finished, when ?? data.Records.LocalNow));
        return PgnRecord.Write(
            Lang.T(data.gameType == "canju" ? "home.canju" : "home.renji"), when ?? data.Records.LocalNow, PlayerName, OpponentName(data),
            finished ? PgnRecord.ResultTag(data.result) : "*",
            db.StartPosition, db.stepInofs.Select(step => step.stepString).ToList());
    }

    /// <summary>The position on the board with the side to move (red begins every game); null when there is no game.</summary>
    public static BoardState? CurrentPosition()
    {
        if (GameContext.Current.Db is not { } db || db.StartPosition == "") return null;
        return new BoardState(DB.CloneArrayString(db.arrayMap), db.ColourToMove);
    }

    /// <summary>"20261225-031200-诸葛亮.pgn": the date, the time and the opponent, with nothing a file name may not hold.</summary>
    public static string FileName(DateTime when, string opponent) =>
        when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + "-" + Sanitise(opponent) + ".pgn";

    /// <summary>Letters and digits of any script are kept, every run of anything else becomes one "_".</summary>
    public static string Sanitise(string name)
    {
        var text = new StringBuilder();
        foreach (var rune in name.EnumerateRunes())
        {
            if (Rune.IsLetterOrDigit(rune)) text.Append(rune.ToString());
            else if (text.Length > 0 && text[^1] != '_') text.Append('_');
            if (text.Length >= MaxNameLength) break;
        }
        var result = text.ToString().Trim('_');
        return result.Length == 0 ? "game" : result;
    }

    private static string OpponentName(Data data)
    {
        if (GameContext.Current.Db?.FreeSetup is { } setup) return FreeGameRecord.OpponentName(setup);
        if (data.gameType == "canju")
            return Lang.F("record.endgame", ("number", data.levelId + 1), ("name", data.getCanjuInfo(data.levelId)?.nam)).TrimEnd();
        return data.getRenjiInfo(data.levelId)?.nam ?? Lang.T("record.computer");
    }
}
