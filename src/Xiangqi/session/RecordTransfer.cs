using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// Records in and out through the desktop, once a frame: a file dropped on the window (the first
/// of several) and Ctrl+V (a PGN, a FEN or a bare move list) open in the replay; Ctrl+C copies the position
/// shown as FEN (the replay's step, or the game's), Ctrl+Shift+C the game as PGN, written as
/// 保存棋谱 writes it.
/// </summary>
public sealed class RecordTransfer(GameScene scene)
{
    public static string PositionCopiedText => Lang.T("transfer.positionCopied");
    public static string GameCopiedText => Lang.T("transfer.gameCopied");
    public static string NothingToCopyText => Lang.T("transfer.nothing");
    public static string ClipboardEmptyText => Lang.T("transfer.clipboardEmpty");

    /// <summary>At the end of a frame: the first of the files dropped since the last one opens.</summary>
    public void Drops(IFileDrops drops)
    {
        var dropped = drops.TakeDropped();
        if (dropped.Count > 0)
        {
            if (dropped.Count > 1) PlatformLog.Write($"records: {dropped.Count} files dropped; the first is opened");
            RecordOpener.OpenFile(scene.Stage, dropped[0]);
        }
    }

    /// <summary>With the keys, right after the pointer: Ctrl+V pastes, Ctrl+C and Ctrl+Shift+C copy.</summary>
    public void Keys(IKeyInput keys, IClipboard clipboard)
    {
        if (keys.WasPressed(Key.CtrlV)) Paste(clipboard);
        if (keys.WasPressed(Key.CtrlC)) Copy(clipboard, asGame: false);
        if (keys.WasPressed(Key.CtrlShiftC)) Copy(clipboard, asGame: true);
    }

    private void Paste(IClipboard clipboard)
    {
        string text = clipboard.GetText();
        if (string.IsNullOrWhiteSpace(text))
        {
            NoticeBanner.Show(scene.Stage, ClipboardEmptyText);
            return;
        }
        if (text.Length > RecordFileText.MaxBytes)
        {
            RecordOpener.Refuse(scene.Stage, $"the clipboard holds {text.Length / 1024} K characters, more than a record ({RecordFileText.MaxBytes / 1024} K at most)");
            return;
        }
        RecordOpener.OpenText(scene.Stage, text, "clipboard");
    }

    private void Copy(IClipboard clipboard, bool asGame)
    {
        string? text = asGame ? GameText() : PositionText();
        if (text is null)
        {
            NoticeBanner.Show(scene.Stage, NothingToCopyText);
            return;
        }
        clipboard.SetText(text);
        PlatformLog.Write($"records: copied the {(asGame ? "game as PGN" : "position as FEN")}");
        NoticeBanner.Show(scene.Stage, asGame ? GameCopiedText : PositionCopiedText);
    }

    private string? PositionText()
    {
        if (ReplayScreen.Find(scene.Stage) is { IsOpen: true } replay) return Fen.Write(replay.Position);
        return GameRecordFile.CurrentPosition() is { } position ? Fen.Write(position) : null;
    }

    private string? GameText()
    {
        if (ReplayScreen.Find(scene.Stage) is { IsOpen: true, ShowsGamePlayed: false } replay) return PgnRecord.Write(replay.Record);
        return GameRecordFile.CurrentText(finished: scene.Context.Db?.isGameOver == true);
    }
}
