/*
 * Brings records into a running TestGame as dropped files, pasted text and entries of the record
 * list, and reads the outcome from the replay screen, the notice banner, the log and the
 * clipboard. Accepted records are judged by the FEN of the position the replay shows. Refused ones
 * must leave the replay closed and say why in the banner. The constructor gives the game an
 * in-memory record folder before a test saves or lists anything, while files to drop are written
 * to a temporary folder.
 */
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.EndToEnd;

/// <summary>Records in and out of the running game: dropped, pasted and listed records open in the replay; copies go to the clipboard.</summary>
public sealed class OpenRecordTests : IDisposable
{
    private const string WxfRecord = "[Red \"Li\"]\n[Black \"Wang\"]\n[Format \"WXF\"]\n1. C2=5 H8+7 2. H2+3 R9=8 3. R1=2 C8+4 *\n";
    /// <summary>
    /// The position after the six moves of WxfRecord, red to move again. The closing "0 1" is
    /// expected unchanged although moves were played, so it must not be read as a move count.
    /// </summary>
    private const string WxfFinal = "rnbakabr1/9/1c4n2/p1p1p1p1p/9/9/P1P1P1PcP/1C2C1N2/9/RNBAKABR1 w - - 0 1";

    private readonly TestGame game = new(KeyValueStore.InMemory());
    private readonly InMemoryRecordFolder records = new();
    private readonly string folder = Directory.CreateTempSubdirectory("xiangqi-open-").FullName;

    public OpenRecordTests() => game.Data.Records = records;

    /// <summary>
    /// The game is closed before its folder is removed.
    /// </summary>
    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private ReplayScreen Replay => ReplayScreen.Find(game.Scene.Stage)!;

    /// <summary>
    /// Within this class the name File means this helper, which is why the framework's class is
    /// written out as System.IO.File.
    /// </summary>
    private string File(string name, string text)
    {
        var path = Path.Combine(folder, name);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// A missing banner reads as empty text, so a test that expects a notice fails on its assertion
    /// instead of on a null.
    /// </summary>
    private string Notice() => game.Scene.Stage.Find("Canvas/" + NoticeBanner.NodeName + "/Text")?.GetComponent<Text>()?.Content ?? "";

    /// <summary>
    /// One game in three spellings, so a single expected position serves them: "C2=5", "炮二平五" and
    /// "7747" are the same first move. The Chinese text mixes character variants with full-width
    /// and ASCII digits, and these must read alike.
    /// </summary>
    public static TheoryData<string, string> Dropped => new()
    {
        { "WXF", WxfRecord },
        { "Chinese notation", "[Red \"Li\"]\n[Black \"Wang\"]\n1. 炮二平五 馬８進７ 2. 马二进三 车９平８ 3. 俥一平二 砲8进4 *" },
        { "as 保存棋谱 writes it", PgnRecord.Write("人机对战", new DateTime(2026, 12, 25), "Li", "Wang", "*", Utils.OpeningPosition,
            ["7747", "7062", "7967", "8070", "8979", "7276"]) },
    };

    [Theory]
    [MemberData(nameof(Dropped))]
    public void A_dropped_record_opens_in_the_replay_at_its_final_position_and_steps_back_to_the_start(string what, string text)
    {
        game.Host.Drops.Drop(File("club.pgn", text));
        game.Frame();

        Assert.True(Replay.IsOpen, what);
        Assert.Equal((6, 6), (Replay.Shown, Replay.MoveCount));
        Assert.Equal(WxfFinal, Fen.Write(Replay.Position));
        // The sixth move, "C8+4" in the WXF text, is listed in Chinese notation whichever spelling
        // the file used.
        Assert.Contains("【炮8进4】", Replay.ListText());
        Assert.Equal("Li 对 Wang  未完", Replay.TitleText());
        Assert.Contains(game.Log, line => line.Contains("records: opened club.pgn, 6 moves"));

        for (int i = 0; i < 6; i++) game.PressKey(Key.Left);
        Assert.Equal(Utils.OpeningPosition + " w - - 0 1", Fen.Write(Replay.Position));
        game.PressEscape();
        Assert.False(Replay.IsOpen);
    }

    [Fact]
    public void A_record_named_at_the_start_opens_like_a_dropped_one()
    {
        game.Session.OpenRecord(File("club.pgn", WxfRecord));
        game.Frame();
        Assert.Equal(WxfFinal, Fen.Write(Replay.Position));
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "an image", "image.png" },
        { "a binary", "data.bin" },
        { "50 MB of text", "huge.pgn" },
        { "a folder", "folder" },
        { "an empty file", "empty.pgn" },
        { "a file that is not there", "missing.pgn" },
        { "a FEN with nine ranks", "short.fen" },
        { "a third general", "generals.pgn" },
        { "an illegal move", "illegal.pgn" },
        { "a record ending where black leaves its general in check", "check.pgn" },
    };

    /// <summary>
    /// Builds the file that belongs to a name in BadFiles. "missing.pgn" has no case, so its path
    /// is returned with nothing there.
    /// </summary>
    private string BadFile(string name)
    {
        var path = Path.Combine(folder, name);
        switch (name)
        {
            case "image.png": System.IO.File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0x0D, 0x49, 0x48, 0x44, 0x52]); break;
            // The cast keeps the low byte, so 37 * 7 = 259 becomes 3; the 4096 bytes run through
            // all 256 values 16 times.
            case "data.bin": System.IO.File.WriteAllBytes(path, Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray()); break;
            case "huge.pgn":
                // Only the length is set, 50 * 1,048,576 = 52,428,800 bytes; no text has to be
                // built in memory.
                using (var stream = System.IO.File.Create(path)) stream.SetLength(50L << 20);
                break;
            case "folder": Directory.CreateDirectory(path); break;
            case "empty.pgn": System.IO.File.WriteAllText(path, ""); break;
            case "short.fen": System.IO.File.WriteAllText(path, "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/RNBAKABNR w"); break;
            case "generals.pgn": System.IO.File.WriteAllText(path, "[FEN \"3k5/9/9/9/9/9/9/9/4K4/3K5 w - - 0 1\"]\n*"); break;
            // The third move is the illegal one: the cannon on e2 has two pawns, on e3 and e6,
            // between it and e9, and a capture needs exactly one piece between.
            case "illegal.pgn": System.IO.File.WriteAllText(path, "1. h2e2 h9g7 2. e2e9 *"); break;
            // The rook and the black general share the d file with nothing between them, yet red
            // is to move.
            case "check.pgn": System.IO.File.WriteAllText(path, "[FEN \"3k5/9/9/9/9/9/9/9/9/3RK4 w - - 0 1\"]\n*"); break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_dropped_file_that_is_no_record_gets_one_banner_line_and_changes_nothing(string what, string name)
    {
        game.StartLevel("renji", 0);
        game.PlayerMoves("7747");
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's answer");
        // Text and counts are taken as values, so they keep the state before the drop while the
        // game's own objects live on.
        var before = (BoardText.Of(game.Db.arrayMap), game.Db.stepInofs.Count, records.Files.Count);

        game.Host.Drops.Drop(BadFile(name));
        game.Frame();

        Assert.False(Replay.IsOpen, what);
        Assert.StartsWith(RecordOpener.RefusedText, Notice());
        Assert.DoesNotContain('\n', Notice());
        Assert.Contains(game.Log, line => line.StartsWith("records: not opened: "));
        Assert.Equal(before, (BoardText.Of(game.Db.arrayMap), game.Db.stepInofs.Count, records.Files.Count));
        Assert.Equal(ScreenKind.Game, game.Screen);
    }

    [Fact]
    public void A_pipe_or_a_link_to_one_is_refused_without_waiting_for_a_writer()
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(folder, "pipe.pgn");
        // The pipe must exist before the link to it is made and read, hence the wait.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();
        var link = Path.Combine(folder, "link.pgn");
        System.IO.File.CreateSymbolicLink(link, path);
        foreach (var file in new[] { path, link })
        {
            // Opening a pipe for reading blocks until something writes to it, and nothing does
            // here; the kind of file has to be found out first, for a link from its target.
            Assert.False(RecordFileText.TryRead(file, out _, out var error));
            Assert.Contains("not a regular file", error);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("   \n")]
    [InlineData("not a record at all")]
    [InlineData("[FEN \"rnbakabnr/9 w\"]")]
    public void A_paste_that_is_no_record_changes_nothing_but_the_banner(string text)
    {
        game.Host.Clipboard.Text = text;
        game.PressKey(Key.CtrlV);
        Assert.False(Replay.IsOpen);
        Assert.NotEqual("", Notice());
    }

    [Fact]
    public void A_paste_larger_than_a_record_is_not_read()
    {
        // One character over the limit, each a single byte in UTF-8. The notice must speak of the
        // size, which tells this refusal from that of a text that was read and not understood.
        game.Host.Clipboard.Text = new string('a', RecordFileText.MaxBytes + 1);
        game.PressKey(Key.CtrlV);
        Assert.False(Replay.IsOpen);
        Assert.Contains("more than a record", Notice());
    }

    [Fact]
    public void A_pasted_fen_opens_its_position_and_the_copies_read_back()
    {
        const string fen = "3k5/9/9/9/9/4R4/9/9/4R4/5K3 b - - 0 1";
        // Black's general steps from d9 to d8. Two red rooks stand on the e file, so "前车" is
        // needed to name the front one, which goes to red's file 4, counted from red's right: x =
        // 5.
        game.Host.Clipboard.Text = fen + "\n将4进1 前车平四";
        game.PressKey(Key.CtrlV);
        Assert.True(Replay.IsOpen);
        Assert.Equal("9/3k5/9/9/9/5R3/9/9/4R4/5K3 b - - 0 1", Fen.Write(Replay.Position));

        game.PressKey(Key.Left);
        game.PressKey(Key.CtrlC);
        // The copy is the position on show, one move back from the end, so the rook is on the e
        // file again and red is to move.
        Assert.Equal("9/3k5/9/9/9/4R4/9/9/4R4/5K3 w - - 0 1", game.Host.Clipboard.Text);
        Assert.Equal(RecordTransfer.PositionCopiedText, Notice());

        game.PressKey(Key.CtrlShiftC);
        var copied = PgnRecord.Read(game.Host.Clipboard.Text, out var error);
        Assert.True(copied is not null, error);
        // The record is copied whole, from its start and with both moves, although the replay
        // stands in the middle of it.
        Assert.Equal(fen, Fen.Write(copied.Start));
        Assert.Equal(Replay.Record.Moves, copied.Moves);
    }

    [Fact]
    public void Ctrl_c_in_a_game_copies_its_position_and_ctrl_shift_c_the_record_that_saving_writes()
    {
        game.StartLevel("renji", 0);
        game.PlayerMoves("7747");
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's answer");

        game.PressKey(Key.CtrlC);
        Assert.Equal(BoardText.Of(game.Db.arrayMap) + " w - - 0 1", game.Host.Clipboard.Text);
        game.PressKey(Key.CtrlShiftC);
        Assert.Equal(GameRecordFile.CurrentText(finished: false), game.Host.Clipboard.Text);
        // Copying the record must not save it as well.
        Assert.Empty(records.Files);
    }

    [Fact]
    public void The_record_list_shows_the_newest_first_and_opens_a_game_in_the_replay()
    {
        // The folder's clock is set before a save, since these times decide the order of the list
        // and the dates in it.
        records.LocalNow = new DateTime(2026, 12, 1);
        records.Save("old.pgn", WxfRecord);
        records.LocalNow = new DateTime(2026, 12, 2);
        // The second move starts from h2, which the first has just emptied. Listing does not
        // notice: the entry shows 2 moves, and only opening it reports "move 2".
        records.Save("broken.pgn", "1. h2e2 h2e2");
        records.LocalNow = new DateTime(2026, 12, 2, 12, 0, 0);
        records.Save("notes.txt", "{ never closed");
        records.LocalNow = new DateTime(2026, 12, 3);
        records.Save("two.pgn", "[Red \"甲\"]\n[Black \"乙\"]\n[Result \"1-0\"]\n1. 炮二平五 *\n\n[Red \"丙\"]\n1. P2-5 M8.7 *");

        game.RunUntil(() => game.Reachable(game.Node("Canvas/GameHome/" + GameHome.RecordsButtonName)), "the home screen");
        game.Tap("Canvas/GameHome/" + GameHome.RecordsButtonName);
        game.RunUntil(() => game.Screen == ScreenKind.RecordList, "the record list");
        var library = RecordLibrary.Find(game.Scene.Stage)!;
        // "two.pgn" holds two games and so takes the first two entries. A missing name is replaced
        // by 红方 or 黑方, and a file that cannot be read is listed under its file name.
        Assert.Equal(["甲 对 乙", "丙 对 黑方", "notes.txt", "红方 对 黑方", "Li 对 Wang"], library.Entries.Select(e => e.Players));
        // The first game's tag "1-0" counts over the "*" that ends its moves, giving 红胜.
        Assert.Equal(["2026.12.03  红胜  1步", "2026.12.03  未完  2步", RecordListing.UnreadableText, "2026.12.02  未完  2步"],
            library.Entries.Take(4).Select(e => e.Details));

        game.Tap("Canvas/RecordLibrary/" + RecordLibrary.ContentPath + "/record2");
        Assert.Equal(RecordOpener.RefusedText + "notes.txt: a comment { … } is not closed", Notice());
        game.Tap("Canvas/RecordLibrary/" + RecordLibrary.ContentPath + "/record3");
        Assert.False(Replay.IsOpen);
        Assert.StartsWith(RecordOpener.RefusedText + "broken.pgn: move 2", Notice());

        game.Tap("Canvas/RecordLibrary/" + RecordLibrary.ContentPath + "/record1");
        // The second game of the file opens, not the first, and its "P2-5 M8.7" is understood as
        // the cannon and horse moves "C2=5 H8+7".
        Assert.Equal(["h2e2", "h9g7"], Replay.Record.Moves.Select(m => m.Iccs));
        game.PressEscape();

        game.Tap("Canvas/RecordLibrary/" + RecordLibrary.ContentPath + "/record4");
        Assert.True(Replay.IsOpen);
        Assert.Equal(WxfFinal, Fen.Write(Replay.Position));
        game.PressEscape();
        // The first Escape closed only the replay; the next one leaves the list.
        Assert.Equal(ScreenKind.RecordList, game.Screen);
        game.PressEscape();
        game.RunUntil(() => game.Screen == ScreenKind.Home && game.Reachable(game.Node("Canvas/GameHome/RenJiBtn")), "the home screen again");
    }
}
