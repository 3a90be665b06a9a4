/*
 * Raises the Result event with prepared game data and follows the result screen along its
 * timeline: texts, seal and portraits, the coins flying into the balance, the way back and the
 * adverts. The data is changed at once when the event arrives, while the labels and pictures catch
 * up in the frames that follow, so the tests alternate between running the scene and looking at
 * it. Times are measured from the moment End returns and compared within one and a half frames of
 * 1/60 s.
 */
using System.Numerics;

namespace Xiangqi.Tests.InGame;

public sealed class BillingTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Turns a horizontal design coordinate into the canvas coordinate that node positions use.
    /// </summary>
    private static float X(float design) => ObjtUtils.getCanvastPointX(design);

    /// <summary>
    /// Sets the outcome straight into the data without playing a game, and returns the scene time
    /// of the event, from which later delays are counted.
    /// </summary>
    private double End(string gameType, int levelId, string outcome, int gold)
    {
        scene.Data.gameType = gameType;
        scene.Data.levelId = levelId;
        scene.Data.result = outcome;
        scene.Data.gold = gold;
        // Cleared right before the event, so that the recorded sounds and events are those of the
        // result alone.
        scene.ClearRecords();
        var at = scene.Time;
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        return at;
    }

    private List<(double Time, string Clip)> TimedSounds() => scene.Board.TimedSounds;

    [Fact]
    public void Before_a_result_the_screen_waits_off_screen_with_the_portraits_outside_and_the_coins_hidden()
    {
        Assert.Equal(Billing.HiddenPosition, scene.Billing.Node.LocalPosition);
        // -260 and 1340 lie equally far beyond the left and right edges of a design 1080 wide.
        Assert.Equal(X(-260), scene.BillingNode("my").LocalPosition.X);
        Assert.Equal(X(1340), scene.BillingNode("pc").LocalPosition.X);
        Assert.All(new[] { "gold1", "gold2", "gold3" }, coin => Assert.False(scene.BillingNode("pnael1/" + coin).Active));
        Assert.Equal(new Vector2(135, -850), scene.BillingNode("pnael1/gold2").LocalPosition);
        Assert.Equal(new Vector2(0.4f, 0.4f), scene.BillingNode("pnael1/gold2").LocalScale);
    }

    [Fact]
    public void Winning_endgame_4_counts_the_balance_up_and_flies_three_coins_in()
    {
        // Timeline checked below, in seconds after the event: coins out and their sound at 0.5,
        // portraits in place by 1.05, the balance counting at 1.25 and complete by 2.1, the seal
        // shrunk by 3.6.
        var at = End("canju", 4, "sheng", 30);

        Assert.Equal("第5关闯关成功", scene.BillingText("pnael1/textTitle"));
        Assert.Equal("30 个能量", scene.BillingText("pnael1/textGold"));
        Assert.Equal("胜:1负:0和:0", scene.BillingText("pnael1/textShengFuHe"));
        // The ten energy are in the data already, while the label still reads 30 until the coins
        // arrive.
        Assert.Equal(40, scene.Data.gold);
        Assert.Equal(Billing.ShownPosition, scene.Billing.Node.LocalPosition);
        Assert.Equal(new[] { "shengli" }, scene.Sounds);
        Assert.Contains(EventTypeName.BillingWanCheng, scene.EventNames);
        Assert.True(scene.BillingNode("results/sheng").Active);
        Assert.False(scene.BillingNode("results/fu").Active);
        Assert.False(scene.BillingNode("results/he").Active);

        scene.Run(0.45);
        Assert.False(scene.BillingNode("pnael1/gold1").Active);
        scene.Run(0.1);
        Assert.All(new[] { "gold1", "gold2", "gold3" }, coin => Assert.True(scene.BillingNode("pnael1/" + coin).Active));
        // Single also fails if the coin sound is played once per coin instead of once for the
        // three.
        Assert.Equal(at + 0.5, TimedSounds().Single(s => s.Clip == "money").Time, 1.5 / 60);
        Assert.Equal("30 个能量", scene.BillingText("pnael1/textGold"));

        scene.Run(0.5);
        Assert.Equal(X(285), scene.BillingNode("my").LocalPosition.X);
        Assert.Equal(X(840), scene.BillingNode("pc").LocalPosition.X);
        scene.Run(0.2);
        // Checks that the count is under way without naming a value, which would depend on the
        // exact frame.
        Assert.NotEqual("30 个能量", scene.BillingText("pnael1/textGold"));
        scene.Run(0.85);
        Assert.Equal("40 个能量", scene.BillingText("pnael1/textGold"));
        Assert.Equal(new Vector2(1, 1), scene.BillingNode("results").LocalScale);

        // Then the seal shrinks into the river, leaving the final position readable.
        scene.Run(1.5);
        Assert.Equal(new Vector2(Billing.SealRestScale, Billing.SealRestScale), scene.BillingNode("results").LocalScale);
    }

    [Fact]
    public void Each_coin_shrinks_into_the_balance_and_goes_when_its_flight_ends()
    {
        var at = End("canju", 4, "sheng", 30);
        // Seconds of flight, counted from the common start at 0.5: the coins land at 1.5, 1.7 and
        // 1.9 after the event.
        var flights = new[] { ("gold1", 1.0), ("gold2", 1.2), ("gold3", 1.4) };
        // The coins are hidden before their flight too, so without this wait the loop would take a
        // coin that has not started for one that has landed.
        scene.RunUntil(() => scene.BillingNode("pnael1/gold1").Active);

        foreach (var (coin, flight) in flights)
        {
            // RunUntil moves the scene forward and cannot go back, so the coins have to be listed
            // in the order of landing.
            var landed = scene.RunUntil(() => !scene.BillingNode("pnael1/" + coin).Active);
            Assert.Equal(at + 0.5 + flight, landed, 1.5 / 60);
            // gold0 marks the place in the balance the coins fly to; on the way they shrink from a
            // scale of 0.4 to 0.25.
            Assert.Equal(scene.BillingNode("pnael1/gold0").LocalPosition, scene.BillingNode("pnael1/" + coin).LocalPosition);
            Assert.Equal(new Vector2(0.25f, 0.25f), scene.BillingNode("pnael1/" + coin).LocalScale);
        }
    }

    [Fact]
    public void Losing_endgame_4_shows_the_loss_without_coins_and_the_balance_stays()
    {
        End("canju", 4, "fu", 30);
        // Past the time at which a win would have shown its coins and finished counting.
        scene.Run(2.5);

        Assert.Equal("第5关闯关失败", scene.BillingText("pnael1/textTitle"));
        Assert.Equal(new[] { "heqi" }, scene.Sounds);
        Assert.Equal("30 个能量", scene.BillingText("pnael1/textGold"));
        Assert.Equal("胜:0负:1和:0", scene.BillingText("pnael1/textShengFuHe"));
        Assert.True(scene.BillingNode("results/fu").Active);
        Assert.False(scene.BillingNode("results/sheng").Active);
        Assert.All(new[] { "gold1", "gold2", "gold3" }, coin => Assert.False(scene.BillingNode("pnael1/" + coin).Active));
    }

    [Fact]
    public void Beating_an_opponent_names_it_in_the_title_and_counts_the_game()
    {
        var record = scene.Data.getRenjiInfo(2)!;
        // Given values other than zero, so that the title line shows 3 and 5: the win is added to
        // the stored record and the losses stay.
        record.sheng = 2;
        record.fu = 5;

        End("renji", 2, "sheng", 0);

        Assert.Equal("人机对决:" + record.nam, scene.BillingText("pnael1/textTitle"));
        Assert.Equal("胜:3负:5和:0", scene.BillingText("pnael1/textShengFuHe"));
        // The opponent's portrait is picked by its level id.
        Assert.Equal("Sprites/renjiHead/2", scene.BillingNode("pc").GetComponent<Xiangqi.Platform.Controls.Image>()!.Picture);
    }

    [Fact]
    public void Back_fades_hides_the_screen_and_then_raises_game_exit_083_s_later()
    {
        End("renji", 0, "fu", 0);
        // Lets the portraits and the seal come in first, so that their return to the outside is a
        // real change.
        scene.Run(2);
        scene.ClearRecords();
        var pressed = scene.Time;
        // Noted inside the event, because a look at the screen afterwards could not tell which of
        // the two came first.
        var hiddenFirst = false;
        void Watch(UEvent evt)
        {
            if (evt.eventType == EventTypeName.GameExit)
                hiddenFirst = scene.Billing.Node.LocalPosition == Billing.HiddenPosition;
        }
        ObjectEventDispatcher.dispatcher.Dispatching += Watch;
        try
        {
            scene.TapBilling("pnael1/backBtn");
            Assert.Equal(new[] { "button" }, scene.Sounds);
            Assert.True(scene.Fade.changebool, "the fade runs");
            var exit = scene.RunUntil(() => scene.EventNames.Contains(EventTypeName.GameExit));
            // Taps on the button are answered at once by the sound and the fade; the exit follows
            // 0.83 s after the press.
            Assert.Equal(pressed + 0.83, exit, 1.5 / 60);
        }
        finally { ObjectEventDispatcher.dispatcher.Dispatching -= Watch; }

        Assert.True(hiddenFirst);
        Assert.Equal(X(-260), scene.BillingNode("my").LocalPosition.X);
        Assert.Equal(X(1340), scene.BillingNode("pc").LocalPosition.X);
    }

    [Fact]
    public void Adverts_are_asked_for_at_the_first_return_and_then_only_after_more_than_40_s()
    {
        var asked = new List<bool>();
        // The first return asks. At 45 only 35 s have passed since then, so it does not. At 51 it
        // is 41 s since the advert asked for at 10, and it asks again: the refused return at 45
        // did not restart the interval.
        foreach (var time in new[] { 10.0, 45.0, 51.0 })
        {
            End("renji", 0, "fu", 0);
            // Runs up to an absolute scene time, so the length of the earlier rounds does not add
            // up.
            scene.Run(time - scene.Time);
            // Compared by count before and after the tap, so calls left over from an earlier round
            // do not matter.
            var before = scene.HostCalls.Count(call => call == "showMyad");
            scene.TapBilling("pnael1/backBtn");
            asked.Add(scene.HostCalls.Count(call => call == "showMyad") > before);
            scene.Run(1);
        }

        Assert.Equal(new[] { true, false, true }, asked);
        Assert.Contains(scene.Board.Host.Log.Lines, line => line.Contains("广告间隔时间", StringComparison.Ordinal));
    }
}
