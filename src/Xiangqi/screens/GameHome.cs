using System.Numerics;
using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The home screen: it waits for "ShowLaod", runs the loading bar for 3 s, raises the two mode
/// buttons (and 继续上局 while a game is saved) and opens the list of the chosen mode behind the
/// fade. The link row opens the policy panel.
/// </summary>
public partial class GameHome : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    public const float ParkingX = 8540;
    public const string GlowNodeName = "Glowing orb 25";
    public const string LightningNodeName = "Electro_Lightning_01";
    public const float LoadSeconds = 3f;
    public const float RiseSeconds = 1f;

    /// <summary>The loading bar "load".</summary>
    public Node? loa;

    /// <summary>The bar's moving part "loadMask".</summary>
    public Node? mas;

    public Node? ren0;
    public Node? ren1;

    /// <summary>Scratch value of the delays; carries no meaning.</summary>
    public float timeCount;

    /// <summary>Declared for an animation of the screen; nothing sets or reads it.</summary>
    public Animator? temp0;

    private readonly ScreenSubscriptions subscriptions = new();

    private static float H => ScreenSteps.H;

    /// <summary>The red general's piece "ren0" and the black one's "ren1", as they stand without 继续上局.</summary>
    public static Vector2 Ren0Position => ScreenSteps.Point(285, H * 0.5f - 120);
    public static Vector2 Ren1Position => ScreenSteps.Point(840, H * 0.5f + 274);

    public static Vector2 RenJiBtnRestingPosition => ScreenSteps.Point(540, H * 0.5f + 470);
    public static Vector2 CanJuBtnRestingPosition => ScreenSteps.Point(540, H * 0.5f + 700);
    public static Vector2 LoadShownPosition => ScreenSteps.Point(540, H * 0.5f + 900);
    public static Vector2 LoadParkedPosition => ScreenSteps.Point(540, H * 0.5f + 1200);

    /// <summary>棋谱库, a link in the bottom left corner, level with 用户协议 in the right one.</summary>
    public const string RecordsButtonName = "recordsBtn";
    public static Vector2 RecordsButtonPosition => ScreenSteps.Point(80 - HomeScreenScene.LinkShift, H - 95 - 40);

    protected override void OnCreate()
    {
        subscriptions.Add(EventTypeName.ShowGameHome, backGameHome);
        subscriptions.Add(EventTypeName.ShowLaod, showLaod);
    }

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        loa = ScreenSteps.Child(Node, "load");
        mas = loa is null ? null : ScreenSteps.Child(loa, "loadMask");
        ren0 = ScreenSteps.Child(Node, "ren0");
        ren1 = ScreenSteps.Child(Node, "ren1");
        Bind("RenJiBtn", renjiBtnClick);
        Bind("CanJuBtn", canJuBtnClick);
        Bind(ContinueButtonName, continueBtnClick);
        Bind(MoreButtonName, () => OpenMode(MoreButtonName, FreeEvents.ShowMorePanel));
        Bind(RecordsButtonName, recordsBtnClick);
        show();
    }

    /// <summary>The launch layout: in the centre, no mode buttons yet, the loading bar parked below.</summary>
    public void show()
    {
        Node.LocalPosition = ScreenSteps.Centre;
        Context.Screens.Show(ScreenLayer.Home);
        if (Node.FindChild("RenJiBtn") is { } renji)
        {
            renji.Active = false;
            renji.LocalPosition = RenJiBtnRestingPosition - new Vector2(0, 300);
        }
        if (Node.FindChild("CanJuBtn") is { } canju)
        {
            canju.Active = false;
            canju.LocalPosition = CanJuBtnRestingPosition - new Vector2(0, 300);
        }
        HideContinue();
        if (Node.FindChild(MoreButtonName) is { } more)
        {
            more.Active = false;
            more.LocalPosition = MoreBtnRestingPosition - new Vector2(0, 300);
        }
        if (loa is not null) loa.LocalPosition = LoadParkedPosition;
        if (Node.FindChild(RecordsButtonName) is { } records) records.LocalPosition = RecordsButtonPosition;
        if (ScreenSteps.Child(Node, "qt") is { } links)
        {
            links.LocalPosition = links.LocalPosition with { X = ObjtUtils.getCanvastPointX(1000) };
            Bind("qt/yhxy", yhxyBtnClick);
            Bind("qt/yszc", yszcBtnClick);
        }
        if (ScreenSteps.Child(Node, LanguageSwitch.NodeName) is { } languages)
            languages.LocalPosition = languages.LocalPosition with { X = ObjtUtils.getCanvastPointX(HomeScreenScene.LanguageSwitchX) };
    }

    /// <summary>On "ShowLaod": the bar comes up and fills for 3 s, then parks and the mode buttons rise.</summary>
    public void showLaod(UEvent evt)
    {
        var tweens = ScreenSteps.Tweens(this);
        if (loa is not null) loa.LocalPosition = LoadShownPosition;
        void Loaded()
        {
            if (loa is not null) loa.LocalPosition = LoadParkedPosition;
            showBtn();
        }
        if (tweens is null) Loaded();
        else if (mas is null) tweens.Delay(LoadSeconds, Loaded, Node);
        else tweens.MoveWorldX(mas, ObjtUtils.getCanvastPointX(540), LoadSeconds, Node).SetEase(Ease.Linear).OnComplete(Loaded);
    }

    /// <summary>The two mode buttons come on and rise 300 units into place over 1 s.</summary>
    public void showBtn() => ShowButtons(ScreenSteps.Tweens(this));

    /// <summary>
    /// The home screen of a scene built again while its buttons were up: no second loading; the
    /// buttons, the offer to continue and the art stand in place at once.
    /// </summary>
    public void ShowButtonsAtOnce()
    {
        if (ScreenSteps.Tweens(this) is { } tweens)
        {
            tweens.Kill(Node);
            if (mas is not null) tweens.KillTweensOf(mas);
        }
        if (loa is not null) loa.LocalPosition = LoadParkedPosition;
        ShowButtons(tweens: null);
    }

    /// <summary>True once the mode buttons have come on: the loading is over.</summary>
    public bool ButtonsUp => Node.FindChild("RenJiBtn")?.Active == true;

    // The buttons come on and rise into place, or stand there at once without tweens.
    private void ShowButtons(Tweener? tweens)
    {
        Rise(tweens, "RenJiBtn", RenJiBtnRestingPosition);
        Rise(tweens, "CanJuBtn", CanJuBtnRestingPosition);
        var offered = ContinueOffered();
        if (offered) Rise(tweens, ContinueButtonName, ContinueBtnRestingPosition);
        Rise(tweens, MoreButtonName, MoreBtnRestingPosition);
        if (offered) PlaceArt(lifted: true, tweens);
    }

    public void renjiBtnClick() => OpenMode("RenJiBtn", EventTypeName.ShowRenJiPanel);

    public void canJuBtnClick() => OpenMode("CanJuBtn", EventTypeName.ShowCanJuPanel);

    /// <summary>棋谱库: the record list behind the fade.</summary>
    public void recordsBtnClick()
    {
        ScreenSteps.PlayButtonSound();
        SetEffects(false);
        ScreenSteps.SwitchAway(this, Node.FindChild(RecordsButtonName), 0.05f, hide, () => RecordLibrary.Find(Node)?.Show());
    }

    public void hide()
    {
        ScreenSteps.Park(Node, Context.Screens, ScreenLayer.Home, ParkingX);
    }

    /// <summary>On "ShowGameHome": back in the centre with both effects on.</summary>
    public void backGameHome(UEvent evt)
    {
        SetEffects(true);
        Node.LocalPosition = ScreenSteps.Centre;
        Context.Screens.Show(ScreenLayer.Home);
        RefreshContinue();
    }

    public void yhxyBtnClick()
    {
        SetEffects(false);
        ScreenSteps.Raise(EventTypeName.ShowYHXY);
    }

    public void yszcBtnClick()
    {
        SetEffects(false);
        ScreenSteps.Raise(EventTypeName.ShowYSZC);
    }

    private void OpenMode(string buttonName, string eventName)
    {
        ScreenSteps.PlayButtonSound();
        SetEffects(false);
        ScreenSteps.SwitchAway(this, Node.FindChild(buttonName), 0.05f, hide, () => ScreenSteps.Raise(eventName));
    }

    private void Rise(Tweener? tweens, string name, Vector2 restingPosition)
    {
        if (Node.FindChild(name) is not { } button) return;
        button.Active = true;
        if (tweens is null) button.LocalPosition = restingPosition;
        else tweens.MoveLocal(button, restingPosition, RiseSeconds).SetSnapping();
    }

    private void SetEffects(bool on)
    {
        if (Node.FindChild(GlowNodeName) is { } glow) glow.Active = on;
        if (Node.FindChild(LightningNodeName) is { } lightning) lightning.Active = on;
    }

    private void Bind(string path, Action handler) => ScreenSteps.Bind(Node, path, handler);
}
