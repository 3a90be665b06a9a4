using System.Globalization;

namespace Xiangqi;

public partial class Billing
{
    /// <summary>Back to the level list; the screen hides just before "GameExit" goes out.</summary>
    public void backBtn()
    {
        ScreenSteps.PlayButtonSound();
        ScreenSteps.Fade(Node);
        ScreenSteps.Switch(this, hide, () => ScreenSteps.Raise(EventTypeName.GameExit));
        AskForAdvert();
    }

    /// <summary>An advert at the first return of the run and then no more often than every 40 s of game time.</summary>
    private void AskForAdvert()
    {
        var now = (float)(Node.Stage?.Time.Time ?? 0);
        Debuger.Log("广告间隔时间", now.ToString(CultureInfo.InvariantCulture), lastADTime.ToString(CultureInfo.InvariantCulture));
        if (lastADTime == 0 || (lastADTime > 0 && now - lastADTime > AdvertSpacing))
        {
            lastADTime = now;
            if (Context.Db is { } db) db.diaoyongAndroid("showMyad");
            else Debuger.Log("Billing: no game controller, no advert asked for");
        }
    }

    /// <summary>Everything back where the next result starts from, and the screen off the left edge.</summary>
    private void hide()
    {
        if (Child("my") is { } my) my.LocalPosition = my.LocalPosition with { X = ObjtUtils.getCanvastPointX(-260) };
        if (Child("pc") is { } pc) pc.LocalPosition = pc.LocalPosition with { X = ObjtUtils.getCanvastPointX(1340) };
        if (Tweens is { } tweens)
            foreach (var coin in Coins)
                if (coin is not null) tweens.KillTweensOf(coin);
        ResetCoins();
        Node.LocalPosition = HiddenPosition;
        Context.Screens.Hide(ScreenLayer.Result);
        CoverCanvas(false);
        showing = false;
    }
}
