/*
 * Steps QuickStart by hand against a game with in-memory storage, checking that it waits for the
 * host's ready message and then enters a locked endgame without changing its saved lock.
 */
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Window;

public sealed class QuickStartTests
{
    [Fact]
    public void A_locked_endgame_starts_once_the_host_is_ready_without_being_unlocked()
    {
        QuickStart? quickStart = null;
        using var game = new TestGame(KeyValueStore.InMemory(), scene =>
        {
            quickStart = new QuickStart(scene, "canju", 5);
            quickStart.Update();
            Assert.False(quickStart.Started, "started before the host's ready message");
        });
        // Declared after the game, so it is disposed before it.
        using var listening = quickStart;
        Assert.Equal(0, game.Data.canjuData[5].jiesuo); // a first run: only endgame 0 is open

        quickStart!.Update(); // the first frame brought the ready message
        Assert.True(quickStart.Started);
        game.RunUntil(() => game.Db.acceptsPlayerMove, "the endgame's first move");

        Assert.Equal(ScreenKind.Game, game.Screen);
        Assert.DoesNotContain(ScreenLayer.Home, game.Scene.Context.Screens.Shown);
        Assert.Equal(("canju", 5), (game.Data.gameType, game.Data.levelId));
        // Comparing the live board with endgame 5's own text shows that its position was really
        // laid out, not just its number recorded.
        Assert.True(PositionText.TryParse(EndgamePositions.Texts[5], out var grid, out _));
        Assert.Equal(grid, game.Db.arrayMap);
        Assert.Equal(0, game.Data.canjuData[5].jiesuo);
    }
}
