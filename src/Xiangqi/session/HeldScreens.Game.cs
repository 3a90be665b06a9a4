namespace Xiangqi;

public sealed partial class HeldScreens
{
    // The game in progress goes on through its saved form, as 继续上局 opens it.
    private void StartGame(GameScene scene)
    {
        if (freeGame is not null)
        {
            (scene.Data.gameType, scene.Data.levelId) = (freeGame.Setup.Mode, freeGame.Setup.Step);
            scene.Db.resumeFreeNext(freeGame);
            if (computerTurn is not null) scene.Db.TakeOverComputerTurnNext(computerTurn);
        }
        else if (game is not null)
        {
            (scene.Data.gameType, scene.Data.levelId) = (game.Mode, game.Level);
            scene.Db.resumeNext(game);
        }
        else return;
        scene.Context.Events.dispatchEvent(new UEvent(EventTypeName.ClickItem), "");
        if (overGame is not null) scene.Ui.Reopen(overGame);
        if (Hint is not null || Lifted is not null) OnceThePlayerMayMove(scene, ShowSelection);
    }

    // The piece that was lifted is lifted again, or the hint on show is shown again (it lifts its piece), at no charge.
    private void ShowSelection(GameScene scene)
    {
        if (Hint is { } hint) scene.Table.ShowHint(hint.Qx, hint.Qy, hint.Mx, hint.My);
        else if (Lifted is { } cell) scene.Table.LiftAgain(cell.X, cell.Y);
    }

    // Once the resumed game takes the player's move again.
    private static void OnceThePlayerMayMove(GameScene scene, Action<GameScene> step)
    {
        var loop = scene.Stage.Loop;
        void Check(float deltaTime)
        {
            if (scene.Db.IsDestroyed) loop.FrameEnded -= Check;
            else if (scene.Table.TakesPlayerMove && scene.Context.Screens.Top == ScreenLayer.GameControls)
            {
                loop.FrameEnded -= Check;
                step(scene);
            }
        }
        loop.FrameEnded += Check;
    }
}
