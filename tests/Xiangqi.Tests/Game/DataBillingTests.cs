/*
 * Settling a finished game is checked through Data.billing, which takes the mode, level and result
 * from fields of Data and changes counters, unlocks and energy. Settle sets those fields and calls
 * it, as billing has no arguments. Each test starts from the first-run records of a fresh
 * PlayerRecordScene, and compares the values in memory with those in its store, since the two may
 * differ between wins.
 */
namespace Xiangqi.Tests.Game;

public sealed class DataBillingTests : IDisposable
{
    private readonly PlayerRecordScene scene = new();
    private Data data => scene.Data;

    public void Dispose() => scene.Dispose();

    private void Settle(string gameType, int levelId, string result)
    {
        data.gameType = gameType;
        data.levelId = levelId;
        data.result = result;
        data.billing();
    }

    /// <summary>
    /// Opens endgames in memory only; the store learns of them when billing next writes canjuData.
    /// </summary>
    private void Unlock(params int[] ids)
    {
        foreach (var id in ids) data.canjuData[id].jiesuo = 1;
    }

    private int[] Unlocked => data.canjuData.Where(i => i.jiesuo == 1).Select(i => i.id).ToArray();

    [Fact]
    public void Winning_endgame_0_pays_and_unlocks_endgame_1()
    {
        Settle("canju", 0, "sheng");

        Assert.Equal(10, data.gold);
        Assert.Equal(10, scene.Store.GetInt("gold"));
        // Only open endgames are written, so record 1 appears here because the win has just
        // unlocked it.
        Assert.Equal("0,1,0,0|1,0,0,0", scene.Store.GetString("canjuData"));
    }

    [Fact]
    public void Losing_an_endgame_counts_the_loss_only()
    {
        Unlock(1, 2, 3, 4);
        data.gold = 30;

        Settle("canju", 4, "fu");

        Assert.Equal(1, data.canjuData[4].fu);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, Unlocked);
        Assert.Equal(30, data.gold);
        // A loss writes the counters but not the energy: 30 is in memory while the store keeps its
        // first-run 0.
        Assert.Equal(0, scene.Store.GetInt("gold"));
        Assert.Equal("0,0,0,0|1,0,0,0|2,0,0,0|3,0,0,0|4,0,1,0", scene.Store.GetString("canjuData"));
    }

    [Theory]
    [InlineData(185, new[] { 0, 185 })]           // the last endgame has no successor
    [InlineData(2, new[] { 0, 2, 3 })]            // an already open successor stays as it is
    public void An_endgame_win_unlocks_at_most_its_successor(int won, int[] unlocked)
    {
        Unlock(won);
        if (won == 2) Unlock(3);

        Settle("canju", won, "sheng");

        Assert.Equal(unlocked, Unlocked);
        Assert.Equal(1, data.canjuData[won].sheng);
        Assert.Equal(10, data.gold);
    }

    [Fact]
    public void Three_wins_and_a_loss_against_opponent_3()
    {
        Settle("renji", 3, "sheng");
        Settle("renji", 3, "sheng");
        Settle("renji", 3, "fu");
        Settle("renji", 3, "sheng");

        // Three wins at 10 each make 30; the loss takes nothing away.
        Assert.Equal(30, data.gold);
        Assert.Equal(30, scene.Store.GetInt("gold"));
        Assert.Equal("0,0,0,0|1,0,0,0|2,0,0,0|3,3,1,0|4,0,0,0|5,0,0,0|6,0,0,0|7,0,0,0|8,0,0,0",
            scene.Store.GetString("renjiData"));
    }

    [Fact]
    public void Energy_spent_in_memory_reaches_the_store_with_the_next_win()
    {
        data.gold = 40;
        Settle("renji", 0, "fu");
        // The loss stored no energy, so spending 10 leaves 30 in memory and 0 in the store. The
        // win adds 10 and writes the whole balance, 40, not just its own gain.
        data.gold -= 10;
        Assert.Equal(0, scene.Store.GetInt("gold"));

        Settle("renji", 0, "sheng");

        Assert.Equal(40, scene.Store.GetInt("gold"));
    }

    [Theory]
    [InlineData("renji", 42)]
    [InlineData("", 0)]
    public void Settling_nothing_known_changes_no_counter(string gameType, int levelId)
    {
        Settle(gameType, levelId, "sheng");

        Assert.Equal(0, data.gold);
        Assert.All(data.renjiData, i => Assert.Equal(0, i.sheng));
        Assert.All(data.canjuData, i => Assert.Equal(0, i.sheng));
    }
}
