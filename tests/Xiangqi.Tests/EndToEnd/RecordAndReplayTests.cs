/*
 * Plays a short game against a computer opponent by tapping scene nodes, then checks what the
 * result screen offers for it. Both tests begin with PlayAndResign, whose returned move strings
 * are the reference for everything after. One test reads the saved text back through PgnRecord and
 * compares moves and final board; the other walks ReplayScreen through the same moves and compares
 * each board with one rebuilt from the start position. Records go to an in-memory folder that the
 * constructor attaches before the first tap.
 */
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.EndToEnd;

/// <summary>The finished game from the result screen: saved as a record that reads back, and replayed step by step.</summary>
public sealed class RecordAndReplayTests : IDisposable
{
    private readonly TestGame game = new(KeyValueStore.InMemory());
    private readonly InMemoryRecordFolder records = new();

    public RecordAndReplayTests() => game.Data.Records = records;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Leaves a game of four moves, two by each side, that the player has resigned. The save tapped
    /// in the menu comes before the resignation, so at that moment the record has no result yet.
    /// </summary>
    private List<string> PlayAndResign()
    {
        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem2");
        game.PlayerMoves("7747");
        // Both conditions matter: the count shows that the answer is recorded, and
        // acceptsPlayerMove that the board takes the next PlayerMoves.
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's answer");
        game.PlayerMoves("7967");
        game.RunUntil(() => game.Db.stepInofs.Count == 4 && game.Db.acceptsPlayerMove, "the computer's second answer");
        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/" + RecordButtons.SaveName);
        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/renshuBtn");
        game.Tap("Canvas/Ui/panetishi/sureBtn");
        game.RunUntil(() => game.Screen == ScreenKind.Result, "the result screen");
        return game.Db.stepInofs.Select(s => s.stepString).ToList();
    }

    [Fact]
    public void Saving_from_the_menu_and_the_result_screen_writes_records_that_read_back_to_the_final_position()
    {
        var moves = PlayAndResign();
        var unfinished = Assert.Single(records.Files);
        Assert.Contains("[Result \"*\"]", unfinished.Value);

        game.Tap("Canvas/Billing/pnael1/" + RecordButtons.SaveName);
        var (name, text) = Assert.Single(records.Files); // the same second and opponent: the finished record replaces it
        Assert.Equal("20260102-030405-" + game.Data.getRenjiInfo(2)!.nam + ".pgn", name);
        Assert.Contains("[Result \"0-1\"]", text);
        Assert.Equal(NoticeBanner.SavedText + "\nrecords/" + name, game.Node("Canvas/" + NoticeBanner.NodeName + "/Text").GetComponent<Text>()!.Content);

        var record = PgnRecord.Read(text, out var error);
        Assert.Equal("", error);
        // The moves and the final board are checked separately: the first shows that the text kept
        // the history, the second that replaying it ends on the board the game really had.
        Assert.Equal(moves, record!.HistoryMoves);
        Assert.Equal(BoardText.Of(game.Db.arrayMap), record.Final.Board);
    }

    [Fact]
    public void Replay_steps_forward_and_back_by_buttons_and_keys_and_goes_back_to_the_result_screen()
    {
        var moves = PlayAndResign();
        game.Tap("Canvas/Billing/pnael1/" + RecordButtons.ReplayName);
        var replay = ReplayScreen.Find(game.Scene.Stage)!;
        Assert.True(replay.IsOpen);
        // Shown counts the moves already played on the replay board, so it opens at 0 of 4, on the
        // start position.
        Assert.Equal((0, moves.Count), (replay.Shown, replay.MoveCount));
        game.PressKey(Key.CtrlShiftC);
        Assert.Equal(GameRecordFile.CurrentText(finished: true), game.Host.Clipboard.Text); // the record 保存棋谱 writes
        Assert.False(game.Reachable(game.Node("Canvas/FuPan/" + ReplayScreen.PreviousName)), "nothing before the start");

        // Builds the expected board without the replay screen, by playing the first count moves
        // from StartPosition; a count of 0 gives the start itself.
        string PositionAfter(int count) => BoardText.Of(DB.Replayed(game.Db.StartPosition, moves.Take(count).ToList(), out _)!.arrayMap);
        Assert.Equal(PositionAfter(0), BoardText.Of(replay.Grid));
        for (int step = 1; step <= moves.Count; step++)
        {
            game.Tap("Canvas/FuPan/" + ReplayScreen.NextName);
            Assert.Equal(step, replay.Shown);
            Assert.Equal(PositionAfter(step), BoardText.Of(replay.Grid));
        }
        Assert.False(game.Reachable(game.Node("Canvas/FuPan/" + ReplayScreen.NextName)), "nothing after the end");
        Assert.Contains("【", replay.ListText().Split('\n').Last());

        // With four moves played, the left key goes to 3, the button to 2 and the right key back
        // to 3, so the counter ends in "3 / 4".
        replay.PressKeys(left: true, right: false, back: false);
        Assert.Equal(PositionAfter(moves.Count - 1), BoardText.Of(replay.Grid));
        game.Tap("Canvas/FuPan/" + ReplayScreen.PreviousName);
        replay.PressKeys(left: false, right: true, back: false);
        Assert.Equal(moves.Count - 1, replay.Shown);
        Assert.EndsWith($"{moves.Count - 1} / {moves.Count}", replay.CounterText());

        Assert.Equal("Canvas/FuPan/backBtn", EscapeKey.Press(game.Scene));
        Assert.False(replay.IsOpen);
        Assert.True(game.Reachable(game.Node("Canvas/Billing/pnael1/backBtn")), "the result screen is back");
    }
}
