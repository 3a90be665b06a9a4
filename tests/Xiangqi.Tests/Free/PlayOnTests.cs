using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.Free;

/// <summary>Playing on from the replay: a pasted FEN becomes a game of either side, saved and read back as it was played.</summary>
public sealed class PlayOnTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    private ReplayScreen Replay => ReplayScreen.Find(scene.Scene.Stage)!;

    [Fact]
    public void A_pasted_fen_played_on_as_black_is_saved_and_reads_back_to_the_same_position()
    {
        // Black to move: the central cannon has just come to e2.
        const string fen = "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C2C4/9/RNBAKABNR b";
        Assert.True(RecordOpener.OpenText(scene.Scene.Stage, fen, "clipboard"));
        Assert.True(Replay.IsOpen);

        scene.Host.Tap(Replay.Node.Find(PlayOn.BlackName)!);
        scene.Frame();

        Assert.False(Replay.IsOpen);
        Assert.Equal(FreeModes.FromPosition, scene.Data.gameType);
        Assert.True(scene.Db.IsFreeGame);
        Assert.Equal(-1, scene.Db.HumanColour);
        Assert.True(scene.Table.Turned);
        // Black's horse on h10 (grid 7, 0), drawn at the bottom's (1, 9), to g8.
        scene.TapCell(1, 9);
        scene.TapCell(2, 7);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 2 && scene.Db.acceptsPlayerMove, 10);

        var text = GameRecordFile.CurrentText(finished: false)!;
        var record = PgnRecord.Read(text, out var error);
        Assert.True(record is not null, error);
        Assert.Equal(BoardState.Black, record!.Start.SideToMove);
        Assert.Equal(fen.Split(' ')[0], record.Start.Board);
        Assert.Equal(scene.Db.stepInofs.Select(step => step.stepString), record.HistoryMoves);
        Assert.Equal(BoardText.Of(scene.Db.arrayMap), record.Final.Board);
        Assert.Contains("[Black \"玩家\"]", text);
    }

    [Fact]
    public void A_position_where_the_side_to_move_has_no_move_is_not_played_on()
    {
        // Red is mated: a black rook either side of the general, its advisor in the way above it.
        const string fen = "4k4/9/9/9/9/9/9/9/4A4/3rKr3 w";
        Assert.True(RecordOpener.OpenText(scene.Scene.Stage, fen, "clipboard"));
        scene.Host.Tap(Replay.Node.Find(PlayOn.RedName)!);
        scene.Frame();
        Assert.True(Replay.IsOpen);
        Assert.False(scene.Db.IsFreeGame);
    }
}
