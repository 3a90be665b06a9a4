using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The control layer over the board during a game: the opponent's portrait and talk, the thinking
/// sign, the two information bars, undo, the hint, the menu with its confirmation panel, and the
/// settings. It is shown and hidden by events, ends or restarts a game by raising events, calls
/// the controller only for the undo, and the board view only to show a hint.
/// </summary>
public partial class Ui : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    /// <summary>A volume slider reported a change since the settings panel's buttons last cleared it.</summary>
    public bool soundBool;

    /// <summary>The player bar is in (or still sliding back).</summary>
    public bool myBarbool;

    /// <summary>The opponent bar is in (or still sliding back).</summary>
    public bool pcBarbool;

    /// <summary>Scratch value of the delays; carries no meaning.</summary>
    public float timeCount;

    /// <summary>The repeating talk timer.</summary>
    public Tween? t => talkCycle?.Timer;

    private TalkCycle? talkCycle;

    // The opponent's bubble: one of its own lines (or a generic one) every 12 s, each up for 6 s.
    private TalkCycle Talk => talkCycle ??= new TalkCycle(this, "pc/talk", TalkPeriod, () => Context.Data?.getInfoTalk() ?? "");

    public const float SwitchDelay = ScreenSteps.SwitchDelay;
    public const float BarSlide = 0.5f;
    public const float BarTravel = 1000f;
    public const float TalkPeriod = 12f;

    // Far enough that nothing of the layer shows on the widest canvas.
    public const float ParkingX = -11460;

    /// <summary>The centre of the canvas, where the layer stands during a game and where its panels open.</summary>
    public static Vector2 CentrePosition => ScreenSteps.Centre;

    /// <summary>Parked off the left edge while no game is on screen.</summary>
    public static Vector2 ParkedPosition => ScreenSteps.Parked(ParkingX);

    private readonly ScreenSubscriptions subscriptions = new();

    // "Result" has gone out for the game on screen (from anyone); cleared when a game is shown.
    private bool resultSeen;

    // An exit, resignation or restart is confirmed and on its way: the game on screen is being
    // left, so the menu and the undo stay shut until a game is shown again.
    private bool leaving;

    // Where the two bars rest, out of sight, as the scene placed them.
    private float myBarRestX;
    private float pcBarRestX;

    protected override void OnCreate()
    {
        subscriptions.Add(EventTypeName.ClickItem, clickItem);
        subscriptions.Add(EventTypeName.Result, result);
        subscriptions.Add(EventTypeName.GameAgain, gameAgain);
        subscriptions.Add(EventTypeName.GameNext, gameNext);
        subscriptions.Add(EventTypeName.PcThinkStart, pcThinkStart);
        subscriptions.Add(EventTypeName.PcThinkOver, pcThinkOver);
        subscriptions.Add(EventTypeName.VOLUME, volume);
    }

    protected override void OnStart()
    {
        myBarRestX = Child("myBar")?.LocalPosition.X ?? 0;
        pcBarRestX = Child("pcBar")?.LocalPosition.X ?? 0;
        foreach (var name in new[] { "Image", "think", "backGround", "panelmenu", "panehuiqi", "setPanel", "panetishi" })
            SetActive(name, false);

        Bind("my", my);
        Bind("pc", pc);
        Bind("caidanBtn", caidanBtn);
        Bind("huiqiBtn", huiqiBtn);
        Bind("backGround", backGroundClick);
        Bind("panelmenu/tuichuBtn", tuichuBtn);
        Bind("panelmenu/tiheBtn", tiheBtn);
        Bind("panelmenu/renshuBtn", renshuBtn);
        Bind("panelmenu/chonglaiBtn", chonglaiBtn);
        Bind("panelmenu/shezhiBtn", shezhiBtn);
        Bind("panelmenu/" + RecordButtons.SaveName, saveRecordBtn);
        Bind("panehuiqi/sureBtn", panehuiqiSureBtnClick);
        Bind("panehuiqi/cancelBtn", panehuiqiCancelBtnClick);
        Bind("setPanel/sureBtn", setPanelSureBtnClick);
        Bind("setPanel/cancelBtn", setPanelCancelBtnClick);
        BindSlider("setPanel/Slider0", BGmusicSliderChanged);
        BindSlider("setPanel/Slider1", UiSliderChanged);
        Bind("panetishi/cancelBtn", cancelBtnClick);
        Bind("panetishi/sureBtn", sureBtnClick);
        BindHint();
    }

    protected override void OnDestroy() => subscriptions.RemoveAll();

    public void clickItem(UEvent evt) => show();

    public void gameAgain(UEvent evt) => show();

    public void gameNext(UEvent evt) => show();

    public void result(UEvent evt)
    {
        resultSeen = true;
        hide();
    }

    public void pcThinkStart(UEvent evt) => SetActive("think", true);

    public void pcThinkOver(UEvent evt) => SetActive("think", false);

    private void show()
    {
        resultSeen = false;
        leaving = false;
        DropHint();
        LoadPortrait();
        Node.LocalPosition = CentrePosition;
        Context.Screens.Show(ScreenLayer.GameControls);
        talk();
        // At a two-player board there is no computer to talk: its frame shows the other person.
        if (Context.Data?.gameType == FreeModes.TwoPlayers) Talk.Stop();
    }

    private void hide()
    {
        SetActive("think", false);
        DropHint();
        Talk.Stop();
        Node.LocalPosition = ParkedPosition;
        Context.Screens.Hide(ScreenLayer.GameControls);
    }

    private void LoadPortrait()
    {
        var data = Context.Data;
        var portrait = Child("pc/Image")?.GetComponent<Image>();
        if (data is null || portrait is null) return;
        OpponentPicture.Show(portrait, data);
    }

    private Node? Child(string path) => ScreenSteps.Child(Node, path);

    private bool IsOn(string path) => Node.Find(path)?.Active == true;

    private void SetActive(string path, bool on)
    {
        if (Child(path) is { } node) node.Active = on;
    }

    private Text? TextAt(string path) => Child(path)?.GetComponent<Text>();

    private void Bind(string path, Action handler) => ScreenSteps.Bind(Node, path, handler);

    private void BindSlider(string path, Action<float> handler)
    {
        var slider = Child(path)?.GetComponent<Slider>();
        if (slider is null) Debuger.Log("Ui: no slider at", path);
        else slider.ValueChanged += handler;
    }

    private Tweener? Tweens => Node.Stage?.Tweens;
}
