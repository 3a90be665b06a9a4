using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// The side panel tells no more than the board shows: while the computer is still shown thinking,
/// its chosen move is neither in the move list nor among the captured pieces.
/// </summary>
public sealed class SidePanelTimingTests
{
    [Fact]
    public void The_computers_move_reaches_the_list_and_the_captures_when_the_board_shows_it()
    {
        using var game = new TestGame(KeyValueStore.InMemory());
        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0");
        game.RunUntil(() => game.Db.acceptsPlayerMove, "the game");
        game.Db.useingGamBitList = false; // a searched answer: it is held for the thinking time
        var side = game.Scene.Ui.Node.Find("side")!.GetComponent<SidePanel>()!;
        var takenByBlack = game.Scene.Ui.Node.Find("side/takenByBlack")!.GetComponent<CapturedPiecesArt>()!;

        game.PlayerMoves("7770"); // 炮二进七, taking the horse; the rook takes the cannon back
        game.RunUntil(() => game.Db.stepInofs.Count == 2, "the computer's choice");
        game.Frame();
        Assert.True(game.Scene.Ui.Node.Find("think")!.Active, "the computer is still shown thinking");
        Assert.Equal(["炮二进七"], side.Moves!.Names);
        Assert.Empty(takenByBlack.Keys);

        game.RunUntil(() => game.Db.acceptsPlayerMove, "the computer's move on the board");
        game.Frame();
        Assert.Equal(2, side.Moves!.Names.Count);
        Assert.Equal(game.Db.stepInofs[1].eatkey != "" ? 1 : 0, takenByBlack.Keys.Count);
    }
}
