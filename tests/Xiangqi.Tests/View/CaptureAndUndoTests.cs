/*
 * Plays captures and undos by tapping a BoardScene, then checks the piece views against the
 * controller's state. The tests start the opening with the book off, so the reply comes from
 * search. The undo tests wait for gameSide to become -1 and then 1, which brackets the computer's
 * ply, before calling rollback on Db directly. xUnit builds a new instance per test, so no game
 * carries over.
 */
namespace Xiangqi.Tests.View;

/// <summary>Captures of both sides on screen, and an undo that puts the board back two plies.</summary>
public sealed class CaptureAndUndoTests : IDisposable
{
    /// <summary>
    /// About 0.042 s of tolerance, because a condition is noticed only between frames and not at
    /// its exact time.
    /// </summary>
    private const double Frames = 2.5 / 60;

    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_taken_piece_stays_until_the_mover_arrives_which_lands_with_the_capture_and_the_controller_hears_of_it_later()
    {
        scene.StartOpeningWithoutBook();
        var victim = scene.ViewOn(7, 0);
        Assert.Equal(-1, victim.side);

        var t = scene.Move(7, 7, 7, 0);
        Assert.DoesNotContain(victim.Node, scene.Table.chessLis);
        Assert.False(victim.Node.IsDestroyed);
        Assert.Same(scene.Table.Qipan, victim.Node.Parent);

        var gone = scene.RunUntil(() => victim.Node.IsDestroyed);
        Assert.Equal(t + 0.2, gone, Frames);
        Assert.Equal(t + 0.2, Assert.Single(scene.SoundTimes("chizi")), Frames);
        // At 0.2 s the capture is finished on screen only; the step is recorded 0.2 s later.
        Assert.Empty(scene.Db.stepInofs);

        var recorded = scene.RunUntil(() => scene.Db.stepInofs.Count == 1);
        Assert.Equal(t + 0.4, recorded, Frames);
        Assert.Equal(victim.key, scene.Db.stepInofs[0].eatkey);
    }

    [Fact]
    public void Undo_after_a_capture_and_the_reply_restores_the_opening_with_one_view_per_cell_and_no_start_marker()
    {
        scene.StartOpeningWithoutBook();
        var opening = (string[,])scene.Db.arrayMap.Clone();

        scene.Move(7, 7, 7, 0);
        scene.RunUntil(() => scene.Db.gameSide == -1);
        // Splits the sounds: the player's own capture sounded before this moment, so a "chizi"
        // from here on would belong to the reply.
        var computerTurn = scene.Host.Time;
        scene.RunUntil(() => scene.Db.gameSide == 1);
        // The turn comes back while the reply may still be sliding, and the board check compares
        // exact positions.
        scene.Run(0.5);
        Assert.DoesNotContain("chizi", scene.TimedSounds.Where(s => s.Time >= computerTurn).Select(s => s.Clip));
        Assert.Single(scene.Views, view => view.startPoint);
        scene.AssertBoardShowsModel();

        scene.Db.rollback();

        // One rollback call takes back both plies, with an event for each.
        Assert.Equal(2, scene.Events.Count(e => e.Event.eventType == EventTypeName.Rollback));
        Assert.Equal(opening, scene.Db.arrayMap);
        scene.AssertBoardShowsModel();
        Assert.DoesNotContain(scene.Views, view => view.startPoint || view.select || view.cango);
    }

    [Fact]
    public void Undo_the_moment_the_turn_is_handed_back_leaves_one_view_per_cell()
    {
        scene.StartOpeningWithoutBook();
        scene.Move(7, 7, 4, 7);
        scene.RunUntil(() => scene.Db.gameSide == -1);
        scene.RunUntil(() => scene.Db.gameSide == 1);

        // No pause before this call, so the undo meets the reply's unfinished slide.
        scene.Db.rollback();
        scene.Run(0.5);

        scene.AssertBoardShowsModel();
        Assert.DoesNotContain(scene.Views, view => view.startPoint);
    }

    [Fact]
    public void Undo_while_a_piece_is_selected_puts_it_down_first()
    {
        scene.StartOpeningWithoutBook();
        scene.Move(1, 7, 1, 3);
        scene.RunUntil(() => scene.Db.gameSide == -1);
        scene.RunUntil(() => scene.Db.gameSide == 1);
        scene.Run(0.5);
        scene.TapCell(7, 7);
        Assert.True(scene.ViewOn(7, 7).select);

        scene.Db.rollback();

        Assert.DoesNotContain(scene.Views, view => view.select || view.cango);
        scene.AssertBoardShowsModel();
        Assert.Equal("p0", scene.ViewOn(1, 7).key);
    }
}
