/*
 * Ends games through the shared ScreensScene and checks which ways on the result screen offers,
 * and that the game begun from there carries nothing over. EndWith brings the screen up, a tap on
 * a button starts the fade, and the new game is in place once the fade has run. AssertFreshGame
 * then compares the model, the screens and the drawn board with a game that has just begun.
 */
using System.Numerics;

namespace Xiangqi.Tests.InGame;

public sealed class AgainTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>Plays into the game, then ends it with that result and lets the result screen come up.</summary>
    private void EndWith(string gameType, int levelId, string outcome)
    {
        scene.Start(gameType, levelId);
        // Leaves steps in the history, so that the empty list expected of the next game proves it
        // was cleared.
        if (gameType == "renji") scene.PlayOneExchange();
        // Set before the event goes out, because the event itself carries no outcome.
        scene.Data.result = outcome;
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        scene.Run(1);
    }

    /// <summary>
    /// Expects the position as text: it is turned into the same grid of names the model holds, and
    /// Cast reads both grids as flat sequences, so they are compared cell by cell.
    /// </summary>
    private void AssertFreshGame(string gameType, int levelId, string position)
    {
        Assert.Equal((gameType, levelId), (scene.Data.gameType, scene.Data.levelId));
        Assert.Empty(scene.Db.stepInofs);
        Assert.True(scene.Db.acceptsPlayerMove);
        Assert.Equal(DB.greatArrayString(Utils.KeysFromText(position)).Cast<string>(), scene.Db.arrayMap.Cast<string>());
        Assert.Equal(Billing.HiddenPosition, scene.Billing.Node.LocalPosition);
        Assert.Equal(Ui.CentrePosition, scene.Ui.Node.LocalPosition);
        // The board is back to its full size where the result screen had shrunk it.
        Assert.Equal(Vector2.One, scene.Board.Table.Qipan.LocalScale);
        scene.Board.AssertBoardShowsModel();
    }

    /// <summary>
    /// The rows cover a won endgame, the same endgame lost, and a won game against an opponent,
    /// which has no next endgame to offer.
    /// </summary>
    [Theory]
    [InlineData("canju", 0, "sheng", true)]
    [InlineData("canju", 0, "fu", false)]
    [InlineData("renji", 2, "sheng", false)]
    public void The_next_endgame_is_offered_only_after_winning_one_whose_successor_is_open(string gameType, int levelId, string outcome, bool offered)
    {
        EndWith(gameType, levelId, outcome);

        Assert.True(scene.BillingNode("pnael1/againBtn").Active);
        Assert.Equal(offered, scene.BillingNode("pnael1/nextBtn").Active);
        // The buttons shown stand in one row, evenly spaced around the middle.
        var row = Billing.RowButtons.Select(name => scene.BillingNode("pnael1/" + name)).Where(node => node.Active).ToList();
        // Offsets that add up to zero keep the row centred on x = 0 whether or not the next button
        // is in it; 3 is the number of decimals compared.
        Assert.Equal(0, row.Sum(node => node.LocalPosition.X), 3);
        Assert.All(row, node => Assert.Equal(Billing.RowY, node.LocalPosition.Y));
    }

    [Fact]
    public void Next_after_a_won_endgame_starts_the_next_endgame_after_the_fade()
    {
        EndWith("canju", 0, "sheng");

        scene.TapBilling("pnael1/nextBtn");
        scene.Run(0.5);
        Assert.Equal(0, scene.Data.levelId);   // still fading
        // One second in all has passed since the tap, and the level has changed in its second
        // half.
        scene.Run(0.5);

        AssertFreshGame("canju", 1, EndgamePositions.Texts[1]);
    }

    [Fact]
    public void Again_starts_the_same_opponent_anew_after_the_fade()
    {
        EndWith("renji", 2, "fu");

        scene.TapBilling("pnael1/againBtn");
        scene.Run(1);

        // Opponent games begin from the opening position, whereas an endgame begins from its own
        // text.
        AssertFreshGame("renji", 2, Utils.OpeningPosition);
        Assert.Equal(1, scene.Count(EventTypeName.ClickItem));
    }
}
