/*
 * Plays the whole game with seeded random taps and checks two things: the board against the
 * position at rests along the way, and the event log once at the end. Each round may tap a control
 * or the board and then lets a random number of frames pass, so that taps also land in the middle
 * of animations. Now and then the game is left alone for three seconds before the board is
 * compared, because the check demands exact positions and no leftover views.
 */
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.View;

/// <summary>
/// The whole game under a stream of taps at any moment: on every control that a tap would reach,
/// on own pieces and their destinations, on any cell, while pieces slide and screens fade. The
/// board must agree with the position whenever it rests at the player's turn, and a game must end
/// at most once and stay ended.
/// </summary>
public sealed class RandomTapsTests
{
    private const int Taps = 600;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Taps_at_any_moment_keep_the_board_on_the_position_and_settle_each_game_once(int seed)
    {
        using var scene = new TestGame(KeyValueStore.InMemory());
        // The seed fixes the sequence of choices, so a failing run can be repeated.
        var random = new Random(seed);
        scene.Run(3);
        scene.Data.gold = 1000; // enough energy for every undo the taps ask for

        for (var i = 0; i < Taps; i++)
        {
            // About 35 rounds in 100 tap a control and 45 the board; the other 20 only let time
            // pass.
            var kind = random.Next(100);
            if (kind < 35) TapSomeControl(scene, random);
            else if (kind < 80) TapOnTheBoard(scene, random);
            Frames(scene, random.Next(50));
            // On average one round in 15, so around 40 board checks in 600 rounds.
            if (random.Next(15) == 0)
            {
                scene.Run(3);
                AssertBoardAtRestShowsThePosition(scene);
            }
        }

        AssertEachGameEndsOnceAndStaysEnded(scene.EventNames);
    }

    private static void TapSomeControl(TestGame scene, Random random)
    {
        // Buttons of piece views are left out, since TapOnTheBoard covers them and they would
        // otherwise crowd out the menu controls.
        var controls = Descendants(scene.Host.Root)
            .Where(node => node.GetComponent<Button>() is not null && !IsPieceView(node.Parent) && scene.Reachable(node))
            .ToList();
        if (controls.Count > 0) scene.Host.Tap(controls[random.Next(controls.Count)]);
    }

    private static void TapOnTheBoard(TestGame scene, Random random)
    {
        var db = scene.Db;
        var own = scene.Scene.Table.chessLis.Select(node => node.GetComponent<Chess>()!).Where(view => view.side == 1).ToList();
        // A third of the taps go to any cell, which brings in empty cells, the opponent's pieces
        // and illegal destinations.
        if (own.Count == 0 || random.Next(3) == 0)
        {
            TapCell(scene, random.Next(9), random.Next(10));
            return;
        }
        var piece = own[random.Next(own.Count)];
        var destinations = Utils.bylaw(piece.key, piece.xx, piece.yy, db.arrayMap, db.dicChessInfos, 1);
        TapCell(scene, piece.xx, piece.yy);
        // A piece without moves gets only the first tap and may stay selected for the next round.
        if (destinations is not { Count: > 0 }) return;
        // Zero to three frames, so the second tap can follow in the same frame.
        Frames(scene, random.Next(4));
        var to = destinations[random.Next(destinations.Count)];
        TapCell(scene, to[0], to[1]);
    }

    private static void AssertBoardAtRestShowsThePosition(TestGame scene)
    {
        var db = scene.Db;
        var table = scene.Scene.Table;
        // Nothing is compared without a board, after the end or during the computer's turn, when
        // the views may rightly differ from the position.
        if (table.chessLis.Count == 0 || db.isGameOver || db.gameSide != 1) return;
        Assert.Equal(90, table.chessLis.Count);
        Assert.Equal(90, table.Qipan.Children.Count);
        foreach (var node in table.chessLis)
        {
            var view = node.GetComponent<Chess>()!;
            // The grid is indexed by row first, then column.
            Assert.Equal(db.arrayMap[view.yy, view.xx], view.key);
            Assert.Equal(BoardLayout.LocalPosition(view.xx, view.yy), node.LocalPosition);
        }
        // At the player's turn each of his plies has been answered, so the count is even.
        Assert.Equal(0, db.stepInofs.Count % 2);
    }

    private static void AssertEachGameEndsOnceAndStaysEnded(IEnumerable<string> events)
    {
        var game = new List<string>();
        // DBinit closes the game before it; the extra one at the end makes the last game be
        // checked as well.
        foreach (var name in events.Append(EventTypeName.DBinit))
        {
            if (name != EventTypeName.DBinit)
            {
                game.Add(name);
                continue;
            }
            Assert.True(game.Count(e => e == EventTypeName.Result) <= 1, "two results in one game: " + string.Join(",", game));
            var end = game.IndexOf(EventTypeName.Result);
            // A game without a result gives -1 and passes. With one, a later move, effect, think
            // start or undo fails: Result, PcGo, DBinit would.
            if (end >= 0)
                Assert.DoesNotContain(game.Skip(end + 1), e => e is EventTypeName.PcGo or EventTypeName.Effect or EventTypeName.PcThinkStart or EventTypeName.Rollback);
            game.Clear();
        }
    }

    private static void TapCell(TestGame scene, int x, int y) =>
        scene.Host.TapAt(scene.Scene.Table.Qipan.LocalToWorld(BoardLayout.LocalPosition(x, y)));

    private static void Frames(TestGame scene, int count)
    {
        for (var i = 0; i < count; i++) scene.Frame();
    }

    private static bool IsPieceView(Node? node) => node?.GetComponent<Chess>() is not null;

    /// <summary>
    /// Lists a parent before its children and leaves out the starting node itself.
    /// </summary>
    private static IEnumerable<Node> Descendants(Node node) =>
        node.Children.SelectMany(child => Descendants(child).Prepend(child));
}
