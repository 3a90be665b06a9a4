using System.Runtime.CompilerServices;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Lays the screens out again for a screen of another shape. The screens lay themselves out once,
/// when built, for the shape the display fixed (its height and the wide-screen flag), so the scene
/// is taken down and built again on the same stage, as a fresh start in the new shape would build
/// it, and what the player had is shown again (see <see cref="HeldScreens"/>): the game in
/// progress goes on through its saved form, as 继续上局 opens it, with a lifted piece or a hint
/// shown again, and the popups and bars open over it; an ended game stands under its result,
/// which is not settled twice. It waits only while something is under way that a new scene could
/// not take over: a screen switch behind the fade, the turn of an opponent or an endgame (it moves
/// within a second; a free game's computer hands its search over), a move sliding, the search for
/// a hint, a popup shrinking away, a bar sliding, the player leaving the game.
/// </summary>
public static class SceneRelayout
{
    // Scenes built again whose screens are not shown again yet: nothing is taken from them meanwhile.
    private static readonly ConditionalWeakTable<GameScene, HeldScreens> restoring = new();

    /// <summary>True while the scene can be built again without losing what the player sees.</summary>
    public static bool Ready(GameScene scene) =>
        !restoring.TryGetValue(scene, out _) && !scene.Fade.changebool && scene.Context.Screens.Top switch
        {
            ScreenLayer.GameControls => GameAtRest(scene),
            ScreenLayer.Result => scene.Db.EndedGame() is not null,
            ScreenLayer.Board or null => false,
            _ => true,
        };

    // The player's turn of a game that is saved, or a free game's computer thinking (its search goes on),
    // with nothing on its way: no hint looked for, no move sliding, no popup shrinking away, no bar sliding
    // (a hint shown and what is open over the game are shown again).
    private static bool GameAtRest(GameScene scene) =>
        (scene.Db.CurrentGame() is not null || scene.Db.CurrentFreeGame() is not null)
        && (scene.Table.TakesPlayerMove || scene.Db.ComputerThinking) && !scene.Ui.HintSearching && scene.Ui.PopupsAtRest;

    /// <summary>
    /// Takes down the scene of <paramref name="session"/> and builds it again with <paramref name="build"/>
    /// (after the display's new shape is fixed); returns the new scene's session.
    /// </summary>
    public static GameSession Rebuild(GameSession session, Func<Stage, GameScene> build)
    {
        var old = session.Scene;
        var held = HeldScreens.Take(old);
        session.Dispose();
        old.Destroy();
        // The stack outlives the scene; the new one's screens enter it as they are shown again.
        foreach (var layer in held.Shown) old.Context.Screens.Hide(layer);

        var scene = build(old.Stage);
        var next = new GameSession(scene);
        RestoreWhenReady(scene, held);
        PlatformLog.Write($"screens laid out again for the window's shape: {string.Join(", ", held.Shown)}"
            + (held.Game is { } game ? $"; the game goes on after {game.Moves} moves" : "")
            + (held.Lifted is { } lifted ? $", the piece on {lifted} lifted again" : "")
            + (held.Hint is { } hint ? $", the hint {hint} shown again" : ""));
        return next;
    }

    // Once the new scene's host is ready (as a quick start waits for it), its screens show what was held.
    private static void RestoreWhenReady(GameScene scene, HeldScreens held)
    {
        restoring.Add(scene, held);
        var loop = scene.Stage.Loop;
        var hostReady = false;
        UEventListener.EventListenerDelegate onReady = _ => hostReady = true;
        scene.Context.Events.addEventListener(EventTypeName.ShowLaod, onReady);
        void Check(float deltaTime)
        {
            if (!scene.Db.IsDestroyed && !hostReady) return;
            loop.FrameEnded -= Check;
            scene.Context.Events.removeEventListener(EventTypeName.ShowLaod, onReady);
            restoring.Remove(scene);
            if (!scene.Db.IsDestroyed) held.Restore(scene);
        }
        loop.FrameEnded += Check;
    }
}
