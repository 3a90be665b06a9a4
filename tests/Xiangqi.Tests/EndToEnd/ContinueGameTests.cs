/*
 * Plays games against the computer through taps, ends the run and starts a second TestGame on the
 * same store, as a restarted program would. The first test leaves by the menu after the computer
 * has answered, the second drops the run while a move is still sliding. Both then tap the continue
 * button and compare the resumed controller with what the first run played.
 */
using Xiangqi.Tests.Fixtures;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.EndToEnd;

public sealed class ContinueGameTests
{
    private const string ContinueButton = "Canvas/GameHome/" + GameHome.ContinueButtonName;

    [Fact]
    public void Exit_keeps_the_game_the_next_run_continues_it_and_resigning_clears_it()
    {
        // The store is made outside both runs: it is the only thing handed from the first TestGame
        // to the second.
        var store = KeyValueStore.InMemory();
        string history;
        using (var game = new TestGame(store))
        {
            game.RunUntil(() => game.Reachable(game.Node("Canvas/GameHome/RenJiBtn")), "the mode buttons");
            Assert.False(game.Node(ContinueButton).Active, "nothing to continue on a first run");
            game.Tap("Canvas/GameHome/RenJiBtn");
            game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem2");
            // A move is written as from x, y and to x, y: "7747" takes the piece on (7, 7) to (4,
            // 7).
            game.PlayerMoves("7747");
            // Two steps are the player's move and the answer; acceptsPlayerMove is awaited as
            // well, because the board takes no move before it is true.
            game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's answer");
            game.PlayerMoves("7967");
            game.RunUntil(() => game.Db.stepInofs.Count == 4 && game.Db.acceptsPlayerMove, "the computer's second answer");
            // Kept as text because the controller that holds the steps goes away with this run.
            history = string.Join(" ", game.Db.stepInofs.Select(s => s.stepString));

            game.Tap("Canvas/Ui/caidanBtn");
            game.Tap("Canvas/Ui/panelmenu/tuichuBtn");
            game.Tap("Canvas/Ui/panetishi/sureBtn");
            game.RunUntil(() => game.Screen == ScreenKind.OpponentList, "the list");
            game.Tap("Canvas/RenJiPanel/backBtn");
            game.RunUntil(() => game.Screen == ScreenKind.Home, "the home screen");
            game.RunUntil(() => game.Reachable(game.Node(ContinueButton)), "the exited game offered on the home screen", 2);
        }

        using (var game = new TestGame(store))
        {
            game.Tap(ContinueButton);
            game.RunUntil(() => game.Screen == ScreenKind.Game && game.Db.acceptsPlayerMove, "the continued game");
            // Time passes before the comparison, so a move made unasked after the resume would
            // show as a longer history.
            game.Run(0.5);
            Assert.Equal(("renji", 2), (game.Data.gameType, game.Data.levelId));
            Assert.Equal(history, string.Join(" ", game.Db.stepInofs.Select(s => s.stepString)));
            var views = game.Scene.Table.chessLis.Select(node => node.GetComponent<Chess>()!).ToList();
            // arrayMap is indexed row first, so yy comes before xx.
            Assert.All(views, view => Assert.Equal(game.Db.arrayMap[view.yy, view.xx], view.key));
            Assert.True(game.Db.canRollback, "the history is whole: the undo works on it");
            var last = game.Db.stepInofs[^1];
            // Comparing whole sequences also proves that exactly one view carries the start mark
            // and one the end mark, those of the last move.
            Assert.Equal(new[] { (last.qx, last.qy) }, views.Where(view => view.startPoint).Select(view => (view.xx, view.yy)));
            Assert.Equal(new[] { (last.mx, last.my) }, views.Where(view => view.endPoint).Select(view => (view.xx, view.yy)));

            game.Tap("Canvas/Ui/caidanBtn");
            game.Tap("Canvas/Ui/panelmenu/renshuBtn");
            game.Tap("Canvas/Ui/panetishi/sureBtn");
            game.RunUntil(() => game.Screen == ScreenKind.Result, "the result screen");
            Assert.False(store.HasKey(SavedGameStore.Key));
            Assert.Equal(1, game.Data.renjiData[2].fu);

            game.Tap("Canvas/Billing/pnael1/backBtn");
            game.RunUntil(() => game.Screen == ScreenKind.OpponentList, "the list");
            game.Tap("Canvas/RenJiPanel/backBtn");
            game.RunUntil(() => game.Screen == ScreenKind.Home, "the home screen");
            // An absence cannot be waited for, so a full second is run to let a late button appear
            // and fail the test.
            game.Run(1);
            Assert.False(game.Node(ContinueButton).Active, "a resigned game is not offered");
        }
    }

    [Fact]
    public void A_run_ended_while_the_players_piece_slides_keeps_the_move_and_the_computer_answers_it_on_resume()
    {
        var store = KeyValueStore.InMemory();
        using (var game = new TestGame(store))
        {
            game.StartLevel("renji", 2);
            game.PlayerMoves("7747");
            Assert.Empty(game.Db.stepInofs); // the controller has not had it yet
            // The move is stored when the player makes it, before the controller records a step;
            // the resume below depends on that order.
            Assert.Equal(["7747"], SavedGameStore.Load(store)!.Moves);
        }

        using (var game = new TestGame(store))
        {
            game.Tap(ContinueButton);
            game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's answer after the resume");
            Assert.Equal("7747", game.Db.stepInofs[0].stepString);
            Assert.Equal(2, SavedGameStore.Load(store)!.Moves.Count);
        }
    }
}
