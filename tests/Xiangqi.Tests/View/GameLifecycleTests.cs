/*
 * Follows the board through start, end, exit and restart by raising controller events on a
 * BoardScene and looking at the panel, the views, the sounds and the recorded steps. Several tests
 * rely on the delay between the player's second tap and the moment the move is recorded: a new
 * game or an undo inside that gap must cancel what is pending, and taps inside it must be refused.
 * After such an interruption the tests run long enough for any leftover step to show itself, then
 * tap a piece to prove that the board accepts input again.
 */
using System.Numerics;
using Xiangqi.Platform.Audio;

namespace Xiangqi.Tests.View;

/// <summary>The end of a game on the board, leaving it, and what a new game leaves behind of the old one.</summary>
public sealed class GameLifecycleTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    private Vector2 PanelPosition => scene.Table.Node.LocalPosition;

    [Fact]
    public void Starting_shows_the_panel_and_the_music_and_exiting_parks_it_off_screen_without_views()
    {
        Assert.Equal(Table.HiddenPosition, PanelPosition);

        scene.StartOpeningWithoutBook();
        Assert.Equal(Vector2.Zero, PanelPosition);
        Assert.True(scene.Audio.Channel("bg").IsPlaying);

        scene.Raise(EventTypeName.GameExit);
        Assert.Equal(new Vector2(1500, 0), PanelPosition);
        Assert.Empty(scene.Table.chessLis);
        Assert.Empty(scene.Table.Qipan.Children);
    }

    [Fact]
    public void At_the_end_the_board_moves_down_and_shrinks_the_music_stops_and_no_tap_counts_until_the_next_game()
    {
        scene.StartOpeningWithoutBook();

        scene.Raise(EventTypeName.Result);
        Assert.Contains(EventTypeName.PcThinkOver, scene.EventNames);
        Assert.Contains(scene.Audio.Events, e => e is { Kind: AudioEventKind.Stop, Channel: "bg" });
        // Gives the move down and the shrinking time to finish before exact values are compared.
        scene.Run(0.7);
        var h = ObjtUtils.getCanvastScreenHeight;
        // Halves round to the even number, so the expected height is -392.
        Assert.Equal(new Vector2(0, MathF.Round(-391.5f)), scene.Table.Qipan.LocalPosition);
        Assert.Equal(Table.FrozenBoardPosition.X, scene.Table.Qipan.LocalPosition.X);
        Assert.Equal(new Vector2(0.9f, 0.9f), scene.Table.Qipan.LocalScale);
        Assert.True(h > 0);

        // These two taps would be a legal cannon move in a running game, so a missing lift sound
        // and an empty step list show that they were refused.
        scene.TapCell(7, 7);
        scene.TapCell(4, 7);
        scene.Run(1);
        Assert.DoesNotContain(scene.Views, view => view.select);
        Assert.DoesNotContain("tizi", scene.Sounds);
        Assert.Empty(scene.Db.stepInofs);

        scene.Start("renji", 0);
        Assert.Equal(Vector2.Zero, scene.Table.Qipan.LocalPosition);
        Assert.Equal(Vector2.One, scene.Table.Qipan.LocalScale);
        scene.TapCell(7, 7);
        Assert.True(scene.ViewOn(7, 7).select);
    }

    /// <summary>
    /// Each of these events starts a game afresh and must clear the board's pending steps in the
    /// same way.
    /// </summary>
    public static TheoryData<string> NewGameEvents => new() { EventTypeName.GameAgain, EventTypeName.GameNext, EventTypeName.ClickItem };

    [Theory]
    [MemberData(nameof(NewGameEvents))]
    public void A_new_game_drops_every_step_the_board_still_had_pending_from_the_old_one(string newGame)
    {
        scene.StartOpeningWithoutBook();
        scene.Move(7, 7, 7, 0);
        scene.Raise(EventTypeName.Effect, "jiang");

        // Raised at once after the second tap, while the capture's landing, its hand-over and the
        // banner's removal are all still to come.
        scene.Raise(newGame);
        Assert.Empty(scene.EffectLayer.Children);
        // Two seconds outlast those delays, so a step that survived would have run by now.
        scene.Run(2);

        Assert.Empty(scene.Db.stepInofs);
        Assert.DoesNotContain(EventTypeName.PcThinkStart, scene.EventNames);
        Assert.DoesNotContain("chizi", scene.Sounds);
        scene.AssertBoardShowsModel();
        scene.TapCell(1, 7);
        Assert.True(scene.ViewOn(1, 7).select);
    }

    [Fact]
    public void Once_the_players_move_is_made_no_tap_counts_until_the_computers_move_is_on_the_board()
    {
        scene.StartOpeningWithoutBook();
        var t = scene.Move(7, 7, 4, 7);

        var refused = new List<double>();
        // Tapping goes on through both phases: while the turn is still the player's on paper, and
        // then until the computer's move is announced.
        while (scene.Db.gameSide == 1 || !scene.EventNames.Contains(EventTypeName.PcGo))
        {
            scene.Run(0.05);
            scene.TapCell(1, 7);
            refused.Add(scene.Host.Time - t);
            Assert.DoesNotContain(scene.Views, view => view.select);
        }
        // Makes sure that taps really fell before the 0.4 s mark and in the tenth of a second
        // after it; without them the refusals would prove nothing about those moments.
        Assert.Contains(refused, dt => dt < 0.4);
        Assert.Contains(refused, dt => dt is > 0.4 and < 0.5);
        // The player's lift and landing, then the lift of the computer's piece.
        Assert.Equal(new[] { "tizi", "luozi", "tizi" }, scene.Sounds.Take(3));
        Assert.Single(scene.Db.stepInofs, step => step.key == "p1");

        scene.RunUntil(() => scene.Db.gameSide == 1);
        scene.TapCell(1, 7);
        Assert.True(scene.ViewOn(1, 7).select);
    }

    [Fact]
    public void An_undo_while_the_players_move_is_on_its_way_shows_the_restored_position_and_the_move_is_not_sent()
    {
        scene.StartOpeningWithoutBook();
        // A full round comes first, so that the later rollback has two recorded plies to take
        // back.
        scene.Move(1, 7, 1, 3);
        scene.RunUntil(() => scene.Db.gameSide == -1);
        scene.RunUntil(() => scene.Db.gameSide == 1);
        scene.Run(0.5);
        // Drops the first round's PcThinkStart, which would otherwise fail the check below.
        scene.ClearRecords();

        scene.Move(7, 7, 4, 7);
        // Called before the second move is recorded. The step list must end empty: the first round
        // is undone and this move never arrives.
        scene.Db.rollback();
        scene.Run(1.5);

        Assert.Empty(scene.Db.stepInofs);
        Assert.DoesNotContain(EventTypeName.PcThinkStart, scene.EventNames);
        scene.AssertBoardShowsModel();
        Assert.DoesNotContain(scene.Views, view => view.startPoint);
        scene.TapCell(7, 7);
        Assert.True(scene.ViewOn(7, 7).select);
    }
}
