using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// Opens a record in the replay (复盘) at its final position: a file dropped on the window or
/// named on the command line, a text pasted, a file of the record list. One that cannot be read
/// gets one banner line and a log line, and nothing else changes: the game in progress, the
/// replay shown and the records stay as they were.
/// </summary>
public static class RecordOpener
{
    public static string RefusedText => Lang.T("records.refused");

    /// <summary>Reads the file and opens its game (the first, unless told); false when it could not.</summary>
    public static bool OpenFile(Node anywhere, string path, int game = 1)
    {
        if (!RecordFileText.TryRead(path, out var text, out var error)) return Refuse(anywhere, error);
        return OpenText(anywhere, text, Path.GetFileName(path), game);
    }

    /// <summary>Reads a record text (a PGN, a FEN or a bare move list) and opens its game; false when it could not.</summary>
    public static bool OpenText(Node anywhere, string text, string source, int game = 1)
    {
        var record = PgnRecord.Read(text, out var error, game);
        if (record is null) return Refuse(anywhere, $"{source}: {error}");
        if (ReplayScreen.Find(anywhere) is not { } replay) return Refuse(anywhere, "no replay screen");
        replay.Open(record);
        PlatformLog.Write($"records: opened {source}, {record.Moves.Count} moves in {record.Notation}, final position {Fen.Write(record.Final)}");
        return true;
    }

    /// <summary>One banner line and a log line: the record named did not open.</summary>
    public static bool Refuse(Node anywhere, string reason)
    {
        PlatformLog.Write("records: not opened: " + reason);
        NoticeBanner.Show(anywhere, RefusedText + reason);
        return false;
    }
}
