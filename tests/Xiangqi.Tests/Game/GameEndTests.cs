/*
 * Ending a game must also cancel whatever the controller still has scheduled. The tests use
 * ControllerScene to start a position, play moves and advance time, then end the game by a
 * resignation or a GameExit event while a delayed step is pending. Running on past the due time
 * shows whether that step still fires.
 */
namespace Xiangqi.Tests.Game;

public sealed class GameEndTests : IDisposable
{
    private readonly ControllerScene scene = new();
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    private void Resign()
    {
        // The outcome goes into Data first, because the Result event itself carries only an empty
        // string.
        scene.Data.result = "fu";
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
    }

    [Fact]
    public void A_resignation_while_the_computer_s_turn_is_pending_ends_the_game_once()
    {
        scene.Start("canju", 0, "3k5/9/9/9/9/9/9/9/9/R4K3");
        scene.PlayerMoves("0939");                          // check: the computer's turn comes 1 s later

        Resign();
        // Two seconds pass both delays a checking move leaves behind, 0.9 s for the thinking sign
        // and 1 s for the computer's turn. The single recorded step is the player's own.
        scene.Host.RunSeconds(2);

        Assert.Single(scene.Raised("Result"));
        Assert.Empty(scene.Raised("PcThinkStart"));
        Assert.Empty(scene.Raised("PcGo"));
        Assert.Single(db.stepInofs);
        Assert.False(db.acceptsPlayerMove);
        Assert.True(db.isGameOver);
    }

    [Fact]
    public void A_result_already_out_is_not_raised_again_by_the_controller()
    {
        // The computer mates: its "Result" would follow 1 s later, but the player resigned first.
        scene.Start("canju", 0, "2b6/5k3/9/9/2b6/3R2B2/9/4K4/4A1n2/4R4");
        scene.PlayerMoves("3534");
        // Six frames, about 0.1 s, let the computer make its mating move but stay well short of
        // the Result due a second later.
        scene.Host.RunFrames(6);
        Resign();

        scene.Host.RunSeconds(1.5);

        Assert.Single(scene.Raised("Result"));
    }

    [Fact]
    public void After_the_end_no_player_move_is_taken_and_the_next_game_starts_clean()
    {
        scene.Start("renji", 1);
        Resign();

        scene.PlayerMoves("7747");
        Assert.Empty(db.stepInofs);

        // init clears the finished state, so the move refused above is now accepted and answered,
        // giving two steps.
        db.init();
        Assert.False(db.isGameOver);
        Assert.True(db.acceptsPlayerMove);
        scene.Exchange("7747", 1.2);
        Assert.Equal(2, db.stepInofs.Count);
    }

    [Fact]
    public void Leaving_the_board_abandons_the_game_and_its_pending_steps()
    {
        // The computer mates; its "Result" is due 1 s later, but the player leaves first.
        scene.Start("canju", 0, "2b6/5k3/9/9/2b6/3R2B2/9/4K4/4A1n2/4R4");
        scene.PlayerMoves("3534");
        scene.Host.RunFrames(6);

        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.GameExit), "");
        scene.Host.RunSeconds(1.5);

        Assert.Empty(scene.Raised("Result"));
        Assert.Empty(scene.Raised("PcGo"));
        Assert.False(db.acceptsPlayerMove);
        scene.PlayerMoves("4746");
        // The two steps are the player's move and the computer's mate from before leaving; "4746"
        // added none.
        Assert.Equal(2, db.stepInofs.Count);
    }
}
