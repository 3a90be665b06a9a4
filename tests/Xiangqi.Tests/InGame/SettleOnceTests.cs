namespace Xiangqi.Tests.InGame;

/// <summary>A game is settled exactly once, whoever ends it and in whatever order.</summary>
public sealed class SettleOnceTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    private void Resign()
    {
        scene.Ui.renshuBtn();
        scene.Ui.sureBtnClick();
    }

    private Info Endgame0 => scene.Data.getCanjuInfo(0)!;

    [Fact]
    public void A_resignation_while_the_computers_winning_move_is_on_its_way_settles_the_loss_once()
    {
        // The computer's rook steps onto the file of the boxed-in general and mates; its "Result"
        // comes a second after its turn began.
        scene.Board.StartPosition("3k5/9/9/9/9/8r/P8/9/r8/3PKP3");
        scene.Board.Move(0, 6, 0, 5);
        scene.RunUntil(() => scene.Db.isGameOver);
        scene.Run(0.5);

        Resign();
        scene.Run(2);

        Assert.Equal(1, scene.Count(EventTypeName.Result));
        Assert.Equal(1, scene.Count(EventTypeName.BillingWanCheng));
        Assert.Equal((0, 1), (Endgame0.sheng, Endgame0.fu));
        Assert.Equal("fu", scene.Data.result);
    }

    [Fact]
    public void After_a_resignation_the_pending_computer_move_never_comes()
    {
        scene.Start("renji", 0);
        scene.Db.useingGamBitList = false;
        scene.Board.Move(7, 7, 4, 7);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 1);

        Resign();
        scene.Run(3);

        Assert.Single(scene.Db.stepInofs);
        Assert.DoesNotContain(EventTypeName.PcGo, scene.EventNames);
        Assert.Equal(1, scene.Count(EventTypeName.Result));
        Assert.Equal(1, scene.Data.getRenjiInfo(0)!.fu);
    }

    [Fact]
    public void A_computer_that_would_be_mated_after_a_resignation_does_not_turn_the_loss_into_a_win()
    {
        // The second rook closes the top rank: the computer has no move; its turn comes 0.1 s after the move.
        scene.Board.StartPosition("4k4/R8/9/9/9/8R/9/9/9/3K5");
        scene.Board.Move(8, 5, 8, 0);
        scene.RunUntil(() => scene.Db.stepInofs.Count == 1);

        Resign();
        scene.Run(3);

        Assert.Equal(1, scene.Count(EventTypeName.Result));
        Assert.Equal("fu", scene.Data.result);
        Assert.Equal((0, 1), (Endgame0.sheng, Endgame0.fu));
    }

    [Fact]
    public void After_a_resignation_the_layer_offers_no_undo_and_no_exit_until_the_next_game()
    {
        scene.Start("renji", 0);
        scene.PlayOneExchange();
        scene.Data.gold = 50;
        scene.Tap("caidanBtn");
        scene.Tap("panelmenu/renshuBtn");
        scene.Run(0.4);
        scene.Tap("panetishi/sureBtn");
        scene.Run(0.3);

        // Within the 0.83 s before the layer parks: an undo, and an exit that would bring the
        // level list up over the result screen.
        scene.Tap("huiqiBtn");
        scene.Tap("panehuiqi/sureBtn");
        scene.Tap("caidanBtn");
        scene.Tap("panelmenu/tuichuBtn");
        scene.Tap("panetishi/sureBtn");
        scene.Run(3);

        Assert.Equal(50, scene.Data.gold);
        Assert.Equal(2, scene.Db.stepInofs.Count);
        Assert.Equal(0, scene.Count(EventTypeName.Rollback));
        Assert.Equal(0, scene.Count(EventTypeName.GameExit));
        Assert.Equal(1, scene.Count(EventTypeName.Result));
        Assert.Equal(Billing.ShownPosition, scene.Billing.Node.LocalPosition);

        // The next game has the menu back.
        scene.Start("renji", 0);
        scene.Tap("caidanBtn");
        Assert.True(scene.IsOn("panelmenu"));
    }

    [Fact]
    public void The_result_screen_settles_a_second_result_of_the_same_game_not_again()
    {
        scene.Start("renji", 3);
        scene.Data.result = "sheng";
        scene.Data.gold = 0;
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");

        Assert.Equal(1, scene.Data.getRenjiInfo(3)!.sheng);
        Assert.Equal(1, scene.Count(EventTypeName.BillingWanCheng));
        Assert.Equal(scene.Data.getRenjiInfo(3)!.reward, scene.Data.gold);
    }

    [Theory]
    [InlineData("tuichuBtn", EventTypeName.GameExit)]
    [InlineData("chonglaiBtn", EventTypeName.GameAgain)]
    public void Leaving_a_game_whose_end_is_on_its_way_brings_no_result_after_the_switch(string entry, string switchEvent)
    {
        // The computer mates; its "Result" would come a second after its turn began.
        scene.Board.StartPosition("3k5/9/9/9/9/8r/P8/9/r8/3PKP3");
        scene.Board.Move(0, 6, 0, 5);
        scene.RunUntil(() => scene.Db.isGameOver);
        scene.Run(0.5);

        // The result would come during the 0.83 s before the switch.
        if (entry == "tuichuBtn") scene.Ui.tuichuBtn(); else scene.Ui.chonglaiBtn();
        scene.Ui.sureBtnClick();
        scene.Run(3);

        Assert.Equal(1, scene.Count(switchEvent));
        Assert.Equal(0, scene.Count(EventTypeName.Result));
        Assert.Equal(Billing.HiddenPosition, scene.Billing.Node.LocalPosition);
        Assert.Equal((0, 0), (Endgame0.sheng, Endgame0.fu));
    }
}
