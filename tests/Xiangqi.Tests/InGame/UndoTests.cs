/*
 * Checks taking back a move: when the undo panel opens, what it costs and what it reverts. One
 * undo removes a whole exchange, the player's move and the computer's answer, for ten energy, and
 * is offered only when both have been played out and the turn is the player's again. The tests
 * play exchanges through ScreensScene, set the energy in Data.gold, and then use the button and
 * its panel. Results are read from the history, the count of Rollback events, the energy and the
 * panel's state.
 */
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.InGame;

public sealed class UndoTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Without_a_full_exchange_at_the_players_turn_undo_does_nothing(int entries)
    {
        scene.Start("renji", 0);
        // The entries go straight into the history without a move on the board, giving an empty
        // history or an odd one. The energy of 50 set next rules out a lack of it as the reason
        // for the refusal.
        for (var i = 0; i < entries; i++) scene.Db.stepInofs.Add(new StepInof { stepString = "0000" });
        scene.Data.gold = 50;

        scene.Tap("huiqiBtn");

        Assert.False(scene.IsOn("panehuiqi"));
        Assert.False(scene.IsOn("backGround"));
        Assert.Empty(scene.Sounds);
    }

    [Fact]
    public void With_ten_energy_confirming_spends_it_all_and_takes_back_the_exchange()
    {
        scene.Start("renji", 0);
        scene.PlayOneExchange();
        scene.Data.gold = 10;
        scene.ClearRecords();

        scene.Tap("huiqiBtn");
        Assert.True(scene.IsOn("panehuiqi"));
        Assert.True(scene.IsOn("backGround"));
        Assert.Equal(new[] { "button" }, scene.Sounds);
        Assert.Equal("10", scene.UiText("panehuiqi/goldText"));
        Assert.Equal("每次悔棋需要消耗10个能量，确认需要悔棋?", scene.UiText("panehuiqi/Text"));
        scene.Run(0.5);

        scene.Tap("panehuiqi/sureBtn");

        // The price is exactly what the player has, so ten must be enough and leave zero.
        Assert.Equal(0, scene.Data.gold);
        Assert.Empty(scene.Db.stepInofs);
        // An exchange is two history entries, and each one taken back raises its own Rollback.
        Assert.Equal(2, scene.Count(EventTypeName.Rollback));
        Assert.Equal(new[] { "button" }, scene.Sounds);
        scene.Board.AssertBoardShowsModel();
        // The undo is done at once, but the panel and its backdrop take up to 0.2 s more to go.
        Assert.True(scene.IsOn("backGround"));
        scene.Run(0.2);
        Assert.False(scene.IsOn("panehuiqi"));
        Assert.False(scene.IsOn("backGround"));
    }

    [Fact]
    public void With_nine_energy_the_panel_says_so_and_confirming_changes_nothing()
    {
        scene.Start("renji", 0);
        scene.PlayOneExchange();
        // One short of the price, the highest amount that must still be refused.
        scene.Data.gold = 9;

        scene.Tap("huiqiBtn");
        Assert.Equal("9", scene.UiText("panehuiqi/goldText"));
        Assert.Equal("每次悔棋需要消耗10个能量，目前没有足够能量.", scene.UiText("panehuiqi/Text"));
        scene.Run(0.5);
        scene.Tap("panehuiqi/sureBtn");
        scene.Run(0.25);

        Assert.Equal(9, scene.Data.gold);
        Assert.Equal(2, scene.Db.stepInofs.Count);
        Assert.Equal(0, scene.Count(EventTypeName.Rollback));
        Assert.False(scene.IsOn("panehuiqi"));
        Assert.False(scene.IsOn("backGround"));
    }

    [Fact]
    public void Cancelling_shrinks_the_panel_away_and_keeps_the_game()
    {
        scene.Start("renji", 0);
        scene.PlayOneExchange();
        scene.Data.gold = 30;
        scene.Tap("huiqiBtn");
        scene.Run(0.5);
        scene.ClearRecords();

        scene.Tap("panehuiqi/cancelBtn");
        scene.Run(0.1);
        var halfway = scene.UiNode("panehuiqi").LocalScale.X;
        scene.Run(0.15);

        // A scale strictly between the bounds after 0.1 s shows a gradual shrink rather than a
        // jump. Once hidden, the panel must be back at full scale.
        Assert.InRange(halfway, 0.21f, 0.99f);
        Assert.False(scene.IsOn("panehuiqi"));
        Assert.Equal(System.Numerics.Vector2.One, scene.UiNode("panehuiqi").LocalScale);
        Assert.Equal(30, scene.Data.gold);
        Assert.Equal(2, scene.Db.stepInofs.Count);
        Assert.Empty(scene.Sounds);
    }

    [Fact]
    public void A_double_tap_on_confirm_takes_back_one_exchange_for_ten_energy()
    {
        scene.Start("renji", 0);
        scene.PlayOneExchange();
        scene.Board.Move(1, 9, 2, 7);
        // Four entries alone are not enough to wait for, since the computer's move is recorded
        // before its piece has landed; UndoOffered covers the rest.
        scene.RunUntil(() => scene.Db.stepInofs.Count == 4 && Ui.UndoOffered(), 6);
        scene.Data.gold = 50;
        scene.Tap("huiqiBtn");
        scene.Run(0.5);

        // The panel is still there, shrinking, when the second and third taps land.
        scene.Tap("panehuiqi/sureBtn");
        scene.Tap("panehuiqi/sureBtn");
        scene.Run(0.05);
        scene.Tap("panehuiqi/sureBtn");
        scene.Run(0.3);

        // Only one tap may count: 50 - 10 = 40, with one exchange left. A second accepted tap
        // would leave 30 energy, an empty history and four Rollback events.
        Assert.Equal(40, scene.Data.gold);
        Assert.Equal(2, scene.Db.stepInofs.Count);
        Assert.Equal(2, scene.Count(EventTypeName.Rollback));
        Assert.False(scene.IsOn("panehuiqi"));
        scene.Board.AssertBoardShowsModel();
    }

    [Fact]
    public void The_spent_energy_is_in_the_store_file_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("xiangqi-undo-").FullName;
        try
        {
            // Has to come before the game and the energy are set up, because it destroys the
            // current Data node and puts another in its place.
            scene.UseStoreIn(folder);
            scene.Start("renji", 0);
            scene.PlayOneExchange();
            scene.Data.gold = 25;
            scene.Tap("huiqiBtn");
            scene.Tap("panehuiqi/sureBtn");

            // The file is opened afresh while the scene still runs, so 25 - 10 = 15 must have been
            // written by the tap itself and not on closing.
            Assert.Equal(15, KeyValueStore.Open(folder).GetInt(StoreKeys.Gold));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>Moments of an exchange at which the history is even but the board is not at the player's turn.</summary>
    public static TheoryData<string> NotThePlayersTurn => new() { "computer move recorded, not yet shown", "computer piece sliding", "player piece sliding", "game over" };

    [Theory]
    [MemberData(nameof(NotThePlayersTurn))]
    public void Undo_is_offered_only_when_it_is_really_the_players_turn(string moment)
    {
        scene.Start("renji", 0);
        scene.PlayOneExchange();
        scene.Data.gold = 50;
        switch (moment)
        {
            case "computer move recorded, not yet shown":
                scene.Board.Move(1, 9, 2, 7);
                // Stops as soon as the computer's entry is in the history, while the turn still
                // reads -1, the computer's side.
                scene.RunUntil(() => scene.Db.stepInofs.Count == 4);
                Assert.Equal(-1, scene.Db.gameSide);
                break;
            case "computer piece sliding":
                scene.Board.Move(1, 9, 2, 7);
                // Here the history is even and the side is the player's again, so only the piece
                // still on its way can hold the undo back.
                scene.RunUntil(() => scene.Db.stepInofs.Count == 4 && scene.Db.gameSide == 1);
                break;
            case "player piece sliding":
                scene.Board.Move(1, 9, 2, 7);
                break;
            case "game over":
                // The game ends right after a complete exchange, so the history and the turn would
                // both allow an undo.
                scene.Data.result = "fu";
                scene.Db.fuResult();
                break;
        }
        scene.ClearRecords();

        // The handler is called directly, so its own check is tested and the outcome does not
        // depend on a tap reaching the button.
        scene.Ui.huiqiBtn();

        Assert.False(scene.IsOn("panehuiqi"));
        Assert.Empty(scene.Sounds);
    }
}
