/*
 * Plays free games on the test scene through taps, moves and frames, then checks the model, the
 * drawn pieces, the saved game and the clocks. Colours are 1 for red and -1 for black, and
 * arrayMap is indexed by row and then column, so grid cell (8, 2) is arrayMap[2, 8]. Taps name the
 * cell as drawn, while ViewOn takes the grid cell; on a turned board drawn (x, y) is grid (8 - x,
 * 9 - y). Moves take game time, so the tests run frames until a step is recorded before they read
 * its result.
 */
using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.Free;

/// <summary>Games beside the opponent list: black at the bottom, two players at one board, resuming them.</summary>
public sealed class FreeGameTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    private void Start(GameSetup setup) => scene.Start(setup);

    // Black's rook on i8, both generals off the open file; black to move, the person holds black.
    private const string RookPosition = "4k4/9/8r/9/9/9/9/9/9/3K5";

    /// <summary>
    /// The second tap, on drawn (0, 9), is grid (8, 0): the rook goes two rows up its file to
    /// black's own back rank, which a turned board draws at the bottom.
    /// </summary>
    [Fact]
    public void Holding_black_the_board_is_turned_and_a_tap_on_the_bottom_left_cell_moves_blacks_piece_there()
    {
        Start(new GameSetup(FreeModes.FromPosition, RookPosition, FirstColour: -1, PlayerColour: -1, TwoPlayers: false));
        Assert.True(scene.Table.Turned);
        // Black's rook (grid cell 8, 2) is drawn where cell (0, 7) is drawn on an upright board.
        Assert.Equal(BoardLayout.LocalPosition(0, 7), scene.ViewOn(8, 2).Node.LocalPosition);

        scene.TapCell(0, 7);
        Assert.True(scene.ViewOn(8, 2).select);
        scene.TapCell(0, 9);
        scene.RunUntil(() => scene.Db.stepInofs.Count >= 1);

        Assert.Equal("C0", scene.Db.arrayMap[0, 8]);
        Assert.Equal("", scene.Db.arrayMap[2, 8]);
        // The step is already in the model here; the piece's drawn position is compared only after
        // these further frames.
        scene.Run(0.3);
        Assert.Equal(BoardLayout.LocalPosition(0, 9), scene.ViewOn(8, 0).Node.LocalPosition);
    }

    /// <summary>
    /// Red belongs to the computer, so one step must be recorded and the turn handed over before
    /// any tap counts. Drawn (8, 3) is grid (0, 6), and the soldier's move from drawn (8, 6) to (8,
    /// 5) is grid (0, 3) to (0, 4).
    /// </summary>
    [Fact]
    public void Holding_black_against_the_computer_it_moves_first_and_then_the_board_takes_blacks_taps_only()
    {
        Start(GameSetup.ForLadder(step: 2, playerColour: -1, thinkSeconds: 0.1f, clock: null));
        scene.RunUntil(() => scene.Db.stepInofs.Count == 1 && scene.Db.acceptsPlayerMove, 6);
        Assert.Equal(1, PieceKeys.SideOf(scene.Db.stepInofs[0].key));
        Assert.Equal(-1, scene.Db.HumanColour);

        // A red piece is not lifted: the soldier on the grid's (0, 6) stands at the top on the turned board.
        scene.TapCell(8, 3);
        Assert.DoesNotContain(scene.Views, view => view.select);
        // Black's soldier on (0, 3), drawn at the bottom's (8, 6), goes one forward.
        scene.TapCell(8, 6);
        scene.TapCell(8, 5);
        // At least two, because the computer's answer may follow black's step.
        scene.RunUntil(() => scene.Db.stepInofs.Count >= 2);
        Assert.Equal("Z0", scene.Db.arrayMap[4, 0]);
    }

    /// <summary>
    /// Gold is set to zero first, so a take-back that goes through cannot have been paid for.
    /// </summary>
    [Fact]
    public void Two_players_move_both_sides_by_taps_and_take_moves_back_for_nothing()
    {
        Start(GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: false));
        scene.Data.gold = 0;
        scene.Move(7, 7, 4, 7);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 1 && scene.Db.acceptsPlayerMove);
        Assert.Equal(-1, scene.Db.ColourToMove);
        scene.Run(0.3);
        scene.Move(7, 0, 6, 2);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 2 && scene.Db.acceptsPlayerMove);
        scene.Run(0.3);
        Assert.Equal("M1", scene.Db.arrayMap[2, 6]);
        Assert.False(scene.Table.Turned);

        scene.Tap("huiqiBtn");

        // Only the last ply is taken back: red's cannon move stays and black is to move again.
        Assert.Single(scene.Db.stepInofs);
        Assert.False(scene.IsOn("panehuiqi"));
        Assert.Equal(0, scene.Data.gold);
        Assert.Equal(-1, scene.Db.ColourToMove);
        scene.Board.AssertBoardShowsModel();
    }

    /// <summary>
    /// The first opponent's portrait is loaded before the two-player game starts, so a picture left
    /// over from it would show; the last start checks that the portrait comes back.
    /// </summary>
    [Fact]
    public void A_two_player_board_after_a_game_against_an_opponent_shows_no_opponents_portrait()
    {
        scene.Start("renji", 0);
        Assert.True(scene.UiNode("pc").Active);
        Start(GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: false));
        Assert.Null(scene.UiNode("pc/Image").GetComponent<Xiangqi.Platform.Controls.Image>()!.Picture);
        scene.Start("renji", 2);
        Assert.True(scene.UiNode("pc").Active);
        Assert.Equal("Sprites/renjiHead/2", scene.UiNode("pc/Image").GetComponent<Xiangqi.Platform.Controls.Image>()!.Picture);
    }

    [Fact]
    public void A_two_player_board_that_turns_shows_the_side_to_move_at_the_bottom()
    {
        Start(GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: true));
        Assert.False(scene.Table.Turned);
        scene.Move(7, 7, 4, 7);
        // The turn of the board follows the recorded step, so both are awaited before positions
        // are compared.
        scene.RunUntil(() => scene.Db.stepInofs.Count == 1 && scene.Table.Turned);
        scene.Run(0.3);
        // Black's horse on (7, 0) is drawn at the bottom now, at (1, 9).
        Assert.Equal(BoardLayout.LocalPosition(1, 9), scene.ViewOn(7, 0).Node.LocalPosition);
        // Drawn (1, 9) to (2, 7) is grid (7, 0) to (6, 2); after it red is to move and the board
        // stands upright again.
        scene.TapCell(1, 9);
        scene.TapCell(2, 7);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 2 && !scene.Table.Turned);
        Assert.Equal("M1", scene.Db.arrayMap[2, 6]);
    }

    [Fact]
    public void A_free_game_is_kept_under_its_own_key_and_goes_on_where_it_stood()
    {
        var setup = GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: false);
        Start(setup);
        scene.Move(7, 7, 4, 7);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 1 && scene.Db.acceptsPlayerMove);

        // The save is read while the game is still on, so it was written by the move and not by
        // leaving.
        Assert.False(scene.Store.HasKey(SavedGameStore.Key));
        var saved = FreeGameStore.Load(scene.Store);
        Assert.NotNull(saved);
        Assert.Equal(setup, saved!.Setup);
        Assert.Equal(new[] { "7747" }, saved.Moves);

        scene.Raise(EventTypeName.GameExit);
        // The saved game has to be handed over before the start that picks it up.
        scene.Db.resumeFreeNext(saved);
        scene.Start(FreeModes.TwoPlayers, 0);
        Assert.Single(scene.Db.stepInofs);
        Assert.Equal(-1, scene.Db.ColourToMove);
        Assert.Equal("p1", scene.Db.arrayMap[7, 4]);
    }

    /// <summary>
    /// The first text has a header that passes and fails on its mode, the second fails on the
    /// header itself. Either way the text moves unchanged to the damaged key, and the log names the
    /// reason.
    /// </summary>
    [Theory]
    [InlineData("xiangqi-free-game 1\nmode renji\n", "mode")]
    [InlineData("not a game", "header")]
    public void A_damaged_free_game_is_set_aside_and_nothing_else_changes(string text, string reason)
    {
        scene.Store.SetString(FreeGameStore.Key, text);
        Assert.Null(FreeGameStore.Load(scene.Store));
        Assert.False(scene.Store.HasKey(FreeGameStore.Key));
        Assert.Equal(text, scene.Store.GetString(FreeGameStore.DamagedKey, ""));
        Assert.Contains(scene.Log, line => line.Contains(reason));
    }

    [Fact]
    public void A_move_the_full_rules_refuse_is_not_taken_for_either_colour()
    {
        // Black's rook stands between the generals: leaving the file would let them face.
        Start(new GameSetup(FreeModes.TwoPlayers, "4k4/9/4r4/9/9/9/9/9/9/4K4", FirstColour: -1, PlayerColour: 1, TwoPlayers: true));
        scene.TapCell(4, 2);
        scene.TapCell(5, 2);
        // A refused move gives no event to wait for, so a full second is run in which a wrongly
        // accepted one would be recorded.
        scene.Run(1);
        Assert.Empty(scene.Db.stepInofs);
        Assert.Equal("C0", scene.Db.arrayMap[2, 4]);
    }

    /// <summary>
    /// The setting gives each side 60,000 ms and 5,000 ms more per move.
    /// </summary>
    [Fact]
    public void On_the_clock_a_fallen_flag_loses_and_each_move_earns_its_bonus()
    {
        Start(GameSetup.ForLadder(step: 0, playerColour: 1, thinkSeconds: 0.1f, clock: new ClockSetting(1, 5)));
        scene.Run(2);
        Assert.InRange(scene.Db.Clocks!.RemainingMs(1), 57_000, 59_000);
        scene.Move(7, 7, 4, 7);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 2 && scene.Db.acceptsPlayerMove, 6);
        long afterMove = scene.Db.Clocks.RemainingMs(1);
        // Red had about 58,000 ms left, and the bonus lifts that to about 63,000 less the time
        // spent since.
        Assert.InRange(afterMove, 60_000, 64_000);
        Assert.Equal(60_000 + 5_000, scene.Db.Clocks.RemainingMs(-1), 3_000.0);

        // The limit of 70 seconds outlasts the 64,000 ms red can have left at most.
        scene.RunUntil(() => scene.Db.isGameOver, "red's flag falling", 70);

        Assert.Equal("fu", scene.Data.result);
        Assert.Equal(-1, scene.Db.FreeWinner);
        Assert.Equal(0, scene.Db.Clocks.RemainingMs(1));
    }
}
