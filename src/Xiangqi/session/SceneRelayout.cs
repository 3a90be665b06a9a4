using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Lays the screens out again for a screen of another shape. The screens lay themselves out once,
/// when built, for the shape the display fixed (its height and the wide-screen flag), so the scene
/// is taken down and built again on the same stage, as a fresh start in the new shape would build
/// it; the game in progress goes on through the saved game, as 继续上局 opens it, and a lifted
/// piece is lifted again. This is done only where nothing else would be lost: on the home screen,
/// or in an opponent's or an endgame's game waiting at rest for the player's move; elsewhere it waits.
/// </summary>
public static class SceneRelayout
{
    /// <summary>True while the scene can be built again without losing what the player sees.</summary>
    public static bool Ready(GameScene scene) => scene.Context.Screens.Top switch
    {
        ScreenLayer.Home => true,
        ScreenLayer.GameControls => GameAtRest(scene),
        _ => false,
    };

    // The player's turn of a saved kind of game, nothing over the board and nothing on its way: no popup
    // or bar (their shade is up), no hint looked for or shown, no move sliding.
    private static bool GameAtRest(GameScene scene) =>
        scene.Db.CurrentGame() is not null && scene.Table.TakesPlayerMove && !scene.Ui.HintSearching
        && scene.Ui.Node.FindChild("backGround") is not { Active: true }
        && scene.Table.Qipan.FindChild(Table.HintRingName) is null;

    /// <summary>
    /// Takes down the scene of <paramref name="session"/> and builds it again with <paramref name="build"/>
    /// (after the display's new shape is fixed); returns the new scene's session.
    /// </summary>
    public static GameSession Rebuild(GameSession session, Func<Stage, GameScene> build)
    {
        var old = session.Scene;
        var game = old.Context.Screens.Top == ScreenLayer.GameControls ? old.Db.CurrentGame() : null;
        var lifted = old.Table.getSelectChess() is { } piece ? (piece.xx, piece.yy) : ((int X, int Y)?)null;
        session.Dispose();
        old.Destroy();

        var scene = build(old.Stage);
        if (game is not null) scene.Db.resumeNext(game);
        var next = new GameSession(scene, game is null ? null : (game.Mode, game.Level));
        if (game is not null && lifted is { } cell) LiftWhenReady(scene, cell.X, cell.Y);
        PlatformLog.Write(game is null
            ? "screens laid out again for the window's shape"
            : $"screens laid out again for the window's shape; the game goes on after {game.Moves.Count} moves" + (lifted is null ? "" : $", the piece on {lifted} lifted again"));
        return next;
    }

    // Once the resumed game takes the player's move again, the piece that was lifted is lifted again.
    private static void LiftWhenReady(GameScene scene, int x, int y)
    {
        var loop = scene.Stage.Loop;
        void Check(float deltaTime)
        {
            if (scene.Db.IsDestroyed) loop.FrameEnded -= Check;
            else if (scene.Table.TakesPlayerMove && scene.Context.Screens.Top == ScreenLayer.GameControls)
            {
                loop.FrameEnded -= Check;
                scene.Table.LiftAgain(x, y);
            }
        }
        loop.FrameEnded += Check;
    }
}
