using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// The result screen of a wide window keeps the game's arrangement: the final position at full
/// height on the left, the result's panel, portraits and seal beside it, none of them over the board;
/// back in an upright window it is the upright result screen again.
/// </summary>
public sealed class WideResultTests : IDisposable
{
    private static readonly Vector2 Upright = new(1080, 2340);
    private static readonly Vector2 Wide = new(2400, 1500);
    private readonly LaidOutGame laidOut = new(Upright);
    private TestGame game => laidOut.Game;

    public void Dispose() => laidOut.Dispose();

    private Rect WorldRect(Xiangqi.Platform.Scene.Node node) => Rect.FromCenter(node.WorldPosition, node.Size * node.WorldScale);

    [Fact]
    public void The_wide_result_screen_leaves_the_final_position_readable_beside_its_column()
    {
        game.StartLevel("renji", 2);
        game.PlayerMoves("7747");
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's reply");
        game.Host.Display.ScreenSize = Wide;
        game.Frame();
        var playingBoard = WorldRect(game.Scene.Table.Qipan);

        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/renshuBtn");
        game.Tap("Canvas/Ui/panetishi/sureBtn");
        game.RunUntil(() => game.Screen == ScreenKind.Result, "the result screen");
        game.Run(1.5);

        var board = WorldRect(game.Scene.Table.Qipan);
        Assert.Equal(playingBoard, board); // not moved down under a column as upright
        var billing = game.Scene.Billing.Node;
        foreach (var part in new[] { "pnael1", "my", "pc", "results/fu" })
        {
            var rect = WorldRect(billing.Find(part)!);
            Assert.True(rect.X > board.Max.X, $"{part} at {rect} stands over the board {board}");
            Assert.True(rect.Max.X < game.Host.Root.CanvasWidth / 2 + 1, $"{part} at {rect} leaves the canvas");
        }

        // 复盘 too: its board as tall as the game's, its move list and buttons beside it.
        game.Tap("Canvas/Billing/pnael1/" + RecordButtons.ReplayName);
        game.Frame();
        var replay = ReplayScreen.Find(game.Host.Root)!;
        Assert.Equal("中国象棋 — 复盘", game.Session.Title); // not 结算 under it
        var replayBoard = replay.Node.FindChild("qipan")!;
        var uprightScale = ReplayScreenScene.BoardScale;
        Assert.Equal(game.Scene.Table.Node.LocalScale, replayBoard.LocalScale);
        Assert.Equal(game.Scene.Table.Node.WorldPosition, replayBoard.WorldPosition);
        foreach (var part in new[] { "list", "backBtn", ReplayScreen.NextName })
            Assert.True(replay.Node.FindChild(part)!.WorldPosition.X > board.Max.X, $"the replay's {part} stands over its board");

        game.Host.Display.ScreenSize = Upright;
        game.Frame();
        Assert.Equal(new Vector2(uprightScale, uprightScale), replayBoard.LocalScale);
        replay.Close();
        game.Frame();
        Assert.Equal(Billing.ShownPosition, billing.LocalPosition);
        Assert.Equal(Vector2.One, billing.LocalScale);
        Assert.Equal(Table.FrozenBoardPosition, game.Scene.Table.Qipan.LocalPosition);
    }
}
