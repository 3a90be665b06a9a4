/*
 * Asks for hints through the panel as a player would and checks the move shown, the energy paid
 * and the marks on the board. A hint comes from the endgame's stored line, from a solver once that
 * line is left, or from a search, and costs ten energy at the moment it is shown. Searches run as
 * background work whose length the tests set in frames through Host.Work.Frames. While one runs a
 * note is shown, no second hint is offered, and a move by the player makes its result void.
 */
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.View;

namespace Xiangqi.Tests.InGame;

public sealed class HintTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The marks are children of the board node, so null means that the mark is not on the board.
    /// </summary>
    private Node? BoardMark(string name) => scene.Board.Table.Qipan.FindChild(name);

    /// <summary>
    /// The panel needs the half second to open before its button can be tapped. Opening it costs
    /// nothing; the search starts with the confirmation.
    /// </summary>
    private void AskForHint()
    {
        scene.Tap("hintBtn");
        scene.Run(0.5);
        scene.Tap("panehint/sureBtn");
    }

    [Fact]
    public void A_hint_on_the_stored_line_costs_ten_energy_once_and_shows_the_lines_next_move_for_two_seconds()
    {
        scene.Start("canju", 0);
        // Enough for two hints: 25 goes to 15 and then to 5.
        scene.Data.gold = 25;

        scene.Tap("hintBtn");
        Assert.Equal(Ui.HintAskText, scene.UiText("panehint/Text"));
        Assert.Equal("25", scene.UiText("panehint/goldText"));
        scene.Run(0.5);
        scene.Tap("panehint/sureBtn");

        var line = EndgameLines.Of(0)!;
        Assert.Equal(line[0], scene.Ui.LastHint?.Move.Text);
        Assert.Equal(15, scene.Data.gold);
        // The new balance is in the store as well as in memory.
        Assert.Equal(15, scene.Data.Store.GetInt(StoreKeys.Gold, 0));
        // A move's text holds the start and the target square: the piece on the start is selected,
        // the ring lies on the target.
        var (qx, qy, mx, my) = Move.Parse(line[0])!.Value;
        var piece = scene.Board.ViewOn(qx, qy);
        Assert.True(piece.select);
        Assert.Equal(BoardLayout.LocalPosition(mx, my), BoardMark(Table.HintRingName)!.LocalPosition);
        Assert.NotNull(BoardMark(Table.HintStartName));

        // Just past the display time the marks are gone, and their removal has not charged a
        // second time.
        scene.Run(Table.HintSeconds + 0.1);
        Assert.Null(BoardMark(Table.HintRingName));
        Assert.False(piece.select);
        Assert.Equal(15, scene.Data.gold);

        // The player makes the move; after the computer's reply the hint is the line's next move.
        scene.Board.Move(line[0]);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 2 && scene.Db.acceptsPlayerMove && scene.Ui.HintOffered(), 6);
        AskForHint();
        // line[0] was the player's move and line[1] is the computer's reply, so the player's next
        // move is line[2].
        Assert.Equal(line[2], scene.Ui.LastHint?.Move.Text);
        Assert.Equal(5, scene.Data.gold);
    }

    [Fact]
    public void Without_ten_energy_the_panel_says_so_and_nothing_is_shown_or_charged()
    {
        scene.Start("canju", 0);
        // One below the price, the highest balance that is still too small.
        scene.Data.gold = 9;

        scene.Tap("hintBtn");
        Assert.Equal(Ui.HintShortText, scene.UiText("panehint/Text"));
        scene.Run(0.5);
        scene.Tap("panehint/sureBtn");
        scene.Run(0.3);

        Assert.Null(scene.Ui.LastHint);
        Assert.Null(BoardMark(Table.HintRingName));
        Assert.Equal(9, scene.Data.gold);
        Assert.False(scene.IsOn("panehint"));
    }

    [Fact]
    public void No_hint_is_offered_during_the_computers_turn_nor_after_the_end()
    {
        scene.Start("renji", 1);
        scene.Data.gold = 50;
        scene.Board.Move(7, 7, 4, 7);
        scene.Run(0.5);
        // Makes sure that it is still the computer's turn; had it replied already, the tap below
        // would prove nothing.
        Assert.False(scene.Db.acceptsPlayerMove && scene.Db.stepInofs.Count % 2 == 0);

        scene.Tap("hintBtn");
        Assert.False(scene.IsOn("panehint"));

        // Waits for the player's turn to come back, so that the refusal below is due to the end of
        // the game and not to the computer thinking.
        scene.RunUntil(() => scene.Db.stepInofs.Count == 2 && scene.Db.acceptsPlayerMove, 6);
        scene.Data.result = "fu";
        scene.Raise(EventTypeName.Result);
        scene.Run(0.1);
        Assert.False(scene.Ui.HintOffered());
        Assert.Equal(50, scene.Data.gold);
    }

    [Fact]
    public void Against_an_opponent_the_hint_is_a_move_the_game_accepts_and_is_paid_like_undo()
    {
        scene.Start("renji", 1);
        // Exactly the price: the hint is granted and leaves 0.
        scene.Data.gold = 10;

        AskForHint();

        var hint = scene.Ui.LastHint!;
        Assert.False(hint.Proven);
        Assert.Equal(0, scene.Data.gold);
        var from = scene.Board.ViewOn(hint.Move.FromX, hint.Move.FromY);
        // The piece to move belongs to side 1, the player's, and is selected as on an endgame.
        Assert.Equal((1, true), (from.side, from.select));
    }

    // Endgame 1 after the player leaves its stored line with 8969: the solver finds a winning line
    // again if it may look long enough; cut short, the deeper search's move comes with its note.
    private void LeaveTheLineOfEndgameOne()
    {
        scene.Start("canju", 1);
        scene.Data.gold = 30;
        scene.Board.Move(8, 9, 6, 9);
        // Waits for the computer's reply, since a hint is offered on the player's turn alone.
        scene.RunUntil(() => scene.Db.stepInofs.Count == 2 && scene.Db.acceptsPlayerMove && scene.Ui.HintOffered(), 6);
    }

    [Theory]
    [InlineData(60, true)] // answered after 1 s: the solver's line
    [InlineData(200, false)] // after 3.3 s the solver's time is up: the searched move, marked as no win found
    public void While_the_hint_is_looked_for_the_note_says_so_and_past_three_seconds_the_searched_move_is_taken(int frames, bool proven)
    {
        LeaveTheLineOfEndgameOne();
        // Set after the computer has replied, so that the delay falls on the search for the hint.
        scene.Host.Work.Frames = frames;

        AskForHint();
        // Both rows are still searching at this point, as even the shorter one takes 60 frames, a
        // full second.
        scene.Run(0.5);
        Assert.Equal((true, Ui.SearchingText), (scene.IsOn("hintNote"), scene.UiText("hintNote/Text")));
        Assert.Null(scene.Ui.LastHint);
        Assert.Equal(30, scene.Data.gold); // nothing paid before a move is shown
        Assert.False(scene.Ui.HintOffered()); // one search at a time

        // The limit is the length of the search plus one second: 2 s for 60 frames, about 4.3 s
        // for 200.
        scene.RunUntil(() => scene.Ui.LastHint is not null, frames / 60.0 + 1);
        var hint = scene.Ui.LastHint!;
        // The two flags are opposites here: a move either comes with a winning line or is marked
        // as having none.
        Assert.Equal((proven, !proven), (hint.Proven, hint.NoWinFound));
        Assert.Equal(20, scene.Data.gold);
        // The note then says how to follow the hint, or that no winning line was found.
        Assert.Equal((true, proven ? Ui.FollowText : Ui.NoWinText), (scene.IsOn("hintNote"), scene.UiText("hintNote/Text")));
    }

    [Fact]
    public void A_hint_overtaken_by_the_players_move_is_dropped_unpaid()
    {
        scene.Start("renji", 1);
        scene.Data.gold = 10;
        // Two seconds of searching, of which half a second has passed when the player moves.
        scene.Host.Work.Frames = 120;

        AskForHint();
        scene.Run(0.5);
        Assert.True(scene.IsOn("hintNote"));
        scene.Board.Move(7, 7, 4, 7); // the player moves on while the hint is looked for
        // Runs past the end of the search, so a result that was not dropped would have been shown
        // and charged by now.
        scene.Run(2);

        Assert.Null(scene.Ui.LastHint);
        Assert.Equal(10, scene.Data.gold);
        Assert.False(scene.IsOn("hintNote"));
        Assert.Null(scene.Board.Table.Qipan.FindChild(Table.HintRingName));
        Assert.Contains(scene.Log, line => line.Contains("moved on before the hint was found"));
    }
}
