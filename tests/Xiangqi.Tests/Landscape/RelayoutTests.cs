using System.Numerics;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// A window that turns between wider and taller than wide mid-game: the screens are built again
/// for the layout screen the desktop fixes for the new shape (a 4:3 tablet's inside a wide window,
/// the window's own when tall), as a fresh start there would build them, and the game and a lifted
/// piece go on; while the computer thinks the relayout waits. Every other screen: see the table of screens.
/// </summary>
public sealed partial class RelayoutTests : IDisposable
{
    private static readonly Vector2 WideWindow = new(1469, 918);
    private static readonly Vector2 WideLayout = new(689, 918);
    private static readonly Vector2 TallWindow = new(540, 1170);

    private readonly LaidOutGame laidOut = new(WideLayout);
    private GameSession? rebuilt;

    public RelayoutTests() => game.Host.Display.ScreenSize = WideWindow;

    private TestGame game => laidOut.Game;

    public void Dispose()
    {
        rebuilt?.Dispose();
        laidOut.Dispose();
    }

    private GameSession TurnTo(GameSession session, Vector2 window, Vector2 layout) =>
        SceneRelayout.Rebuild(session, stage =>
        {
            game.Host.Display.ScreenSize = window;
            laidOut.LayoutScreen = layout;
            return GameSceneBuilder.Build(stage, game.Store, game.Audio);
        });

    private void RunUntil(Func<bool> condition, string what)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 600, $"{what} did not happen within 10 s");
            game.Frame();
        }
    }

    private static WideWindowLayout Layout(GameScene scene) =>
        scene.Stage.Find($"{Assets.CanvasNodeName}/{SidePanelBuilder.LayoutNodeName}")!.GetComponent<WideWindowLayout>()!;

    private static List<string> Moves(GameScene scene) => scene.Db.stepInofs.Select(step => step.stepString).ToList();

    [Fact]
    public void The_screens_are_built_again_for_each_shape_keeping_the_game_and_the_lifted_piece()
    {
        game.StartLevel("renji", 0);
        game.PlayerMoves("7770"); // 炮二进七, taking the horse
        Assert.False(SceneRelayout.Ready(game.Scene), "the computer is to answer: nothing is built again meanwhile");
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's reply");
        game.Frame();
        Assert.True(Layout(game.Scene).Landscape);
        Assert.Equal(1400f / WideLayout.X * WideLayout.Y, game.Host.Root.CanvasHeight, 0.5f);
        game.TapCell(1, 7); // the other cannon is lifted in the wide window
        game.Run(0.5);
        var moves = Moves(game.Scene);
        Assert.True(SceneRelayout.Ready(game.Scene));

        rebuilt = TurnTo(game.Session, TallWindow, TallWindow);
        var tall = rebuilt.Scene;
        RunUntil(() => tall.Table.getSelectChess() is not null, "the piece lifted again");
        // As a fresh start in the tall window lays it out: the 1080-unit canvas, the window's own height.
        Assert.False(tall.Context.Wide);
        Assert.Equal(new Vector2(1080, 2340), new Vector2(game.Host.Root.CanvasWidth, game.Host.Root.CanvasHeight));
        Assert.False(Layout(tall).Landscape);
        Assert.Equal(Table.ShownPosition, tall.Table.Node.LocalPosition);
        Assert.Equal(moves, Moves(tall));
        Assert.True(tall.Table.getSelectChess() is { xx: 1, yy: 7, select: true });

        rebuilt = TurnTo(rebuilt, WideWindow, WideLayout);
        var wide = rebuilt.Scene;
        RunUntil(() => wide.Table.getSelectChess() is not null && Layout(wide).Landscape, "the wide game with the piece lifted again");
        Assert.True(wide.Context.Wide);
        Assert.Equal(moves, Moves(wide));
        Assert.True(wide.Table.getSelectChess() is { xx: 1, yy: 7 });

        // The game goes on from the lifted piece.
        game.Host.TapAt(wide.Table.Qipan.LocalToWorld(BoardLayout.LocalPosition(4, 7)));
        RunUntil(() => wide.Db.stepInofs.Count == 3, "the player's move");
        Assert.Equal("1747", wide.Db.stepInofs[2].stepString);
    }
}
