using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public partial class Billing
{
    public const float PortraitSlide = 0.6f;
    public const float CoinsAfter = 0.5f;
    public const float CountingAfter = 1f;
    public const float CountingTime = 1f;
    /// <summary>
    /// Matched by position with Coins and the arrivals in showGold; the growing times make the
    /// coins land one after another, at 1.5, 1.7 and 1.9 s counting the 0.5 s delay.
    /// </summary>
    private static readonly float[] CoinFlights = [1f, 1.2f, 1.4f];
    private static readonly Vector2 CoinEndScale = new(0.25f, 0.25f);

    // Between a "Result" and the back button's hide: the game on show is settled.
    private bool showing;

    // Game time the result came on show.
    private double shownAt;

    /// <summary>On "Result": settles the game, then shows it.</summary>
    public void result(UEvent evt)
    {
        if (showing)
        {
            // A game is settled once; a second "Result" of the same game would count it twice.
            Debuger.Log("Billing: a result is already on show, a second \"Result\" is ignored");
            return;
        }
        var data = Context.Data;
        if (data is null)
        {
            Debuger.Log("Billing: no player record, nothing to settle");
            return;
        }
        showing = true;
        shownAt = Node.Stage?.Time.Time ?? 0;

        if (data.result == "sheng") ScreenSteps.Play("shengli");
        else if (data.result == "fu") ScreenSteps.Play("heqi");

        if (data.gameType == "canju" && TextAt("pnael1/textTitle") is { } endgameTitle)
            endgameTitle.Content = EndgameTitle(data.levelId, data.result == "sheng");

        gold = data.gold;
        if (TextAt("pnael1/textGold") is { } goldText) goldText.Content = EnergyText(gold);

        data.billing();
        ScreenSteps.Raise(EventTypeName.BillingWanCheng);

        if (data.gameType == "renji")
        {
            var opponent = data.getRenjiInfo(data.levelId);
            if (TextAt("pnael1/textTitle") is { } title) title.Content = Lang.F("result.opponentTitle", ("name", opponent?.nam));
            if (TextAt("pnael1/textShengFuHe") is { } counts) counts.Content = CountsText(opponent);
        }
        if (Context.Db?.FreeSetup is { } free) ShowFreeResult(data, free, Context.Db.FreeWinner);
        if (data.gameType == "canju" && TextAt("pnael1/textShengFuHe") is { } endgameCounts)
            endgameCounts.Content = CountsText(data.getCanjuInfo(data.levelId));

        LayOutRow(data);
        Node.LocalPosition = ShownPosition;
        Context.Screens.Show(ScreenLayer.Result);
        CoverCanvas(true);
        showRen(data);
        showResults(data.result);
        ScreenSteps.After(this, CoinsAfter, showGold);
        ScreenSteps.After(this, CountingAfter, showZi);
    }

    // A free game's title: the ladder step and its record, or which side won at a two-player board.
    private void ShowFreeResult(Data data, GameSetup free, int winner)
    {
        if (TextAt("pnael1/textTitle") is { } title)
            title.Content = free.TwoPlayers ? MorePanelTexts.TwoPlayersHeading + ":" + MorePanelTexts.TwoPlayersResult(winner) : FreeGameRecord.OpponentName(free);
        if (TextAt("pnael1/textShengFuHe") is { } counts)
        {
            var (won, lost, drawn) = free.Mode == FreeModes.Ladder ? LadderRecords.Of(data.Store, free.Step) : (0, 0, 0);
            counts.Content = free.Mode == FreeModes.Ladder ? Lang.F("result.counts", ("won", won), ("lost", lost), ("drawn", drawn)) : "";
        }
    }

    /// <summary>第n关闯关成功 / 第n关闯关失败, n counting endgames from 1.</summary>
    public static string EndgameTitle(int levelId, bool won) =>
        Lang.F(won ? "result.endgameWon" : "result.endgameLost", ("number", levelId + 1));

    public static string CountsText(Info? record) =>
        Lang.F("result.counts", ("won", record?.sheng), ("lost", record?.fu), ("drawn", record?.he));

    private void showRen(Data data)
    {
        if (Child("pc") is { } pc && pc.GetComponent<Image>() is { } picture) OpponentPicture.Show(picture, data);
        SidePortraits.Show(Child("my"), Child("pc"), Context.Db?.BoardTurned == true ? -1 : 1, data.gameType == FreeModes.TwoPlayers);
        if (Tweens is not { } tweens) return;
        if (Child("my") is { } my) tweens.MoveLocalX(my, ObjtUtils.getCanvastPointX(285), PortraitSlide).SetSnapping();
        if (Child("pc") is { } opponent) tweens.MoveLocalX(opponent, ObjtUtils.getCanvastPointX(840), PortraitSlide).SetSnapping();
    }

    private void showResults(string outcome)
    {
        if (Child("results") is not { } results) return;
        foreach (var emblem in results.Children) emblem.Active = emblem.Name == outcome && emblem.Name != "he";
        if (Tweens is not { } tweens) return;
        tweens.KillTweensOf(results);
        results.LocalScale = Vector2.One;
        tweens.PunchScale(results, new Vector2(1.1f, 1.1f), 0.5f, vibrato: 10, elasticity: 0);
        ScreenSteps.After(this, SealRestsAfter, RestSeal);
    }

    /// <summary>
    /// Upright, the seal lands on the middle of the final position; once seen it shrinks into the
    /// river, where no piece stands, so the mating move can be read. In a wide window it stands
    /// beside the board and keeps its size.
    /// </summary>
    private void RestSeal()
    {
        if (!showing || Node.LocalPosition != ShownPosition || Child("results") is not { } results || Tweens is not { } tweens) return;
        tweens.KillTweensOf(results);
        tweens.Scale(results, new Vector2(SealRestScale, SealRestScale), SealShrinkSeconds);
    }

    /// <summary>On a win, three coins fly into the balance and vanish as each arrives.</summary>
    private void showGold()
    {
        if (Context.Data?.result != "sheng") return;
        // Only the described modes and the ladder pay for a win.
        if (Context.Db?.FreeSetup is { Mode: not FreeModes.Ladder }) return;
        ScreenSteps.Play("money");
        var target = gold0?.LocalPosition ?? Vector2.Zero;
        Action[] arrivals = [tt1, tt2, tt3];
        var index = 0;
        foreach (var coin in Coins)
        {
            if (coin is not null)
            {
                coin.Active = true;
                if (Tweens is { } tweens)
                {
                    tweens.MoveLocal(coin, target, CoinFlights[index]).SetSnapping().OnComplete(arrivals[index]);
                    tweens.Scale(coin, CoinEndScale, CoinFlights[index]);
                }
            }
            index++;
        }
    }

    /// <summary>The balance counts from the old to the new value, shown in whole units.</summary>
    private void showZi()
    {
        var to = Context.Data?.gold ?? gold;
        var label = TextAt("pnael1/textGold");
        Tweens?.Value(gold, to, CountingTime, value =>
        {
            if (label is not null) label.Content = EnergyText((int)MathF.Floor(value));
        }, Node);
    }

    private void tt1() => HideCoin(gold1);
    private void tt2() => HideCoin(gold2);
    private void tt3() => HideCoin(gold3);

    private static void HideCoin(Node? coin)
    {
        if (coin is not null) coin.Active = false;
    }
}
