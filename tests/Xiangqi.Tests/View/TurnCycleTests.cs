/*
 * Follows one exchange of moves on simulated frames and checks when each step happens. Counted
 * from the second tap, the piece lands at 0.2 seconds, the move is recorded at 0.4 and the
 * computer's turn begins at 0.5. Without a book its move comes a second later, at about 1.5, the
 * turn returns at 1.7 and the piece lands at 1.9. Each RunUntil moves the shared scene forward, so
 * the checks depend on their order.
 */
using System.Numerics;

namespace Xiangqi.Tests.View;

/// <summary>One exchange on the board, from the player's tap to the computer's piece landing, with its times.</summary>
public sealed class TurnCycleTests : IDisposable
{
    // Steps run on 1/60 s frames, and a step scheduled from another delayed step starts one frame late.
    private const double Frames = 2.5 / 60;

    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Dbinit_on_the_opening_makes_ninety_views_row_by_row_at_the_board_geometry()
    {
        scene.StartOpeningWithoutBook();

        var views = scene.Views.ToList();
        Assert.Equal(90, views.Count);
        Assert.Equal(32, views.Count(view => view.key != ""));
        // The index runs along the nine columns first: view 70 is column 70 % 9 = 7 of row 70 / 9
        // = 7.
        Assert.Equal(Enumerable.Range(0, 90).Select(i => (i % 9, i / 9)), views.Select(view => (view.xx, view.yy)));
        var h = ObjtUtils.getCanvastScreenHeight;
        var cannon = scene.ViewOn(7, 7);
        Assert.Equal("p1", cannon.key);
        // Cell 7 lies at 72 + 7 * 116 = 884 design units from the left or from the top of the
        // board band. Local positions start at the screen's centre with y pointing up, so the
        // result is (344, -280); the height cancels out.
        Assert.Equal(new Vector2(884 - 540, h / 2 - (884 + (h - 1208) * 0.5f)), cannon.Node.LocalPosition);
        Assert.All(views, view => Assert.Equal(Vector2.One, view.Node.LocalScale));
        scene.AssertBoardShowsModel();
    }

    [Fact]
    public void A_quiet_move_lifts_slides_lands_hands_over_and_the_computer_answers_a_second_after_its_turn_began()
    {
        scene.StartOpeningWithoutBook();

        var lift = scene.TapCell(7, 7);
        Assert.True(scene.ViewOn(7, 7).select);
        Assert.Equal(new[] { "tizi" }, scene.Sounds);

        var t = scene.TapCell(4, 7);
        // The view answers to its new cell as soon as the tap is handled, while its node still has
        // the slide ahead of it.
        var cannon = scene.ViewOn(4, 7);
        Assert.Equal("p1", cannon.key);
        Assert.False(cannon.select);
        Assert.All(scene.Views, view => Assert.False(view.cango));
        var target = BoardLayout.LocalPosition(4, 7);
        var start = BoardLayout.LocalPosition(7, 7);

        scene.Run(0.1);
        var halfway = cannon.Node.LocalPosition;
        // A margin of one unit at both ends rules out a piece that has not started or has already
        // jumped to its target.
        Assert.InRange(halfway.X, target.X + 1, start.X - 1);
        var landed = scene.RunUntil(() => scene.SoundTimes("luozi").Any());
        Assert.Equal(t + 0.2, landed, Frames);
        Assert.Equal(target, cannon.Node.LocalPosition);

        var thinking = scene.RunUntil(() => scene.EventNames.Contains(EventTypeName.PcThinkStart));
        Assert.Equal(t + 0.4, thinking, Frames);
        Assert.Equal("7747", Assert.Single(scene.Db.stepInofs).stepString);
        var turnBegan = scene.RunUntil(() => scene.Db.gameSide == -1);
        Assert.Equal(t + 0.5, turnBegan, Frames);

        var pcGo = scene.RunUntil(() => scene.EventNames.Contains(EventTypeName.PcGo));
        // Measured from the observed start of the turn, not from the tap, so earlier frame delays
        // do not add up in the tolerance.
        Assert.Equal(turnBegan + 1, pcGo, Frames);
        var reply = scene.Events.Single(e => e.Event.eventType == EventTypeName.PcGo).Event;
        var (qx, qy, mx, my) = ((int)reply.eventParams!, (int)reply.eventParams1!, (int)reply.eventParams2!, (int)reply.eventParams3!);
        Assert.Equal(scene.TimeOf(EventTypeName.PcThinkOver), pcGo);
        Assert.Equal(pcGo, scene.SoundTimes("tizi").Last(), Frames);
        // Fetched now because the view still carries its old cell; the same object is checked for
        // the target cell after the turn returns.
        var computerPiece = scene.ViewOn(qx, qy);
        Assert.Equal(-1, computerPiece.side);

        var handedBack = scene.RunUntil(() => scene.Db.gameSide == 1);
        Assert.Equal(pcGo + 0.2, handedBack, Frames);
        Assert.Equal((mx, my), (computerPiece.xx, computerPiece.yy));

        scene.Run(0.3);
        // The cell the computer left now has a view without a piece that marks the start of the
        // move, and it must be the one such mark on the board.
        Assert.True(scene.ViewOn(qx, qy).startPoint);
        Assert.Equal("", scene.ViewOn(qx, qy).key);
        Assert.Equal(handedBack + 0.2, scene.SoundTimes("luozi").Last(), Frames);
        Assert.Equal(new[] { "tizi", "luozi", "tizi", "luozi" }, scene.Sounds);
        scene.AssertBoardShowsModel();
        Assert.Single(scene.Views, view => view.startPoint);
        Assert.True(lift < t);
    }

    [Fact]
    public void A_book_reply_is_shown_as_soon_as_the_computers_turn_begins()
    {
        scene.Start("renji", 1);

        var t = scene.Move(7, 7, 4, 7);
        var pcGo = scene.RunUntil(() => scene.EventNames.Contains(EventTypeName.PcGo));
        // This is the moment at which the computer's turn begins, so a book reply skips the
        // one-second wait of the test above.
        Assert.Equal(t + 0.5, pcGo, Frames);
        Assert.Contains(scene.Host.Log.Lines, line => line.StartsWith("按开局库走,", StringComparison.Ordinal));

        var handedBack = scene.RunUntil(() => scene.Db.gameSide == 1);
        Assert.Equal(pcGo + 0.2, handedBack, Frames);
        scene.Run(0.3);
        scene.AssertBoardShowsModel();
    }
}
