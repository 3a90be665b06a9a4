using System.Numerics;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public partial class Table
{
    public const float FreezeDuration = 0.6f;
    public const float BannerLife = 1f;
    public static readonly Vector2 FrozenBoardScale = new(0.9f, 0.9f);

    /// <summary>Where the board stands in its panel during a game.</summary>
    public static Vector2 PlayingBoardPosition => BoardLayout.CanvasPoint(540, ObjtUtils.getCanvastScreenHeight * 0.5f);

    /// <summary>On "ClickItem": shows the panel, clears the board, undoes the end-of-game shrink, starts the music and a game.</summary>
    public void clickItem(UEvent evt)
    {
        Node.LocalPosition = ShownPosition;
        Context.Screens.Show(ScreenLayer.Board);
        clearTable();
        Qipan.LocalPosition = PlayingBoardPosition;
        Qipan.LocalScale = new Vector2(1, 1);
        Context.Sound?.playBgSound();
        StartGame();
    }

    public void gameAgain(UEvent evt)
    {
        clearTable();
        StartGame();
    }

    public void gameNext(UEvent evt)
    {
        clearTable();
        StartGame();
    }

    public void gameExit(UEvent evt)
    {
        clearTable();
        Node.LocalPosition = HiddenPosition;
        Context.Screens.Hide(ScreenLayer.Board);
    }

    /// <summary>On "Result": the board moves down and shrinks, the music stops and no view takes taps.</summary>
    public void result(UEvent evt)
    {
        Raise(EventTypeName.PcThinkOver);
        frozen = true;
        Tweens.MoveLocal(Qipan, FrozenBoardPosition, FreezeDuration, DelayGroup).SetSnapping();
        Tweens.Scale(Qipan, FrozenBoardScale, FreezeDuration, DelayGroup);
        Context.Sound?.stopBgSound();
        foreach (var view in Views) view.suo();
    }

    /// <summary>The board of an ended game put back under the result (screens built again): as "Result" leaves it, at once.</summary>
    public void ShowEnded()
    {
        Node.LocalPosition = ShownPosition;
        Context.Screens.Show(ScreenLayer.Board);
        frozen = true;
        Qipan.LocalPosition = FrozenBoardPosition;
        Qipan.LocalScale = FrozenBoardScale;
        foreach (var view in Views) view.suo();
    }

    /// <summary>On "Effect": the banner of that name; other names show nothing.</summary>
    public void effect(UEvent evt)
    {
        var assets = Assets.Find(Node);
        var template = evt.eventParams switch
        {
            "changjiangpanfu" => assets?.Changjiangpanfu,
            "jiang" => assets?.Jiang,
            "juesha" => assets?.Juesha,
            _ => null,
        };
        if (template is not null) ShowBanner(template);
    }

    /// <summary>A copy of the template under "effect", centred, deleted after a second.</summary>
    private void ShowBanner(Node? template)
    {
        if (effectLayer is null) return;
        var banner = Assets.Instantiate(template);
        if (banner is null)
        {
            PlatformLog.Write("board view: a banner template is missing; nothing shown");
            return;
        }
        banner.SetParent(effectLayer);
        banner.LocalPosition = Vector2.Zero;
        After(BannerLife, banner.Destroy);
    }

    private void StartGame()
    {
        if (Context.Db is { } db) db.init();
        else PlatformLog.Write("board view: no game controller; no game started");
    }
}
