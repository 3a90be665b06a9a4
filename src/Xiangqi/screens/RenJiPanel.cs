using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The list of the nine computer opponents: each button shows the player's record against that
/// opponent; a tap starts a game behind the fade. Shown on "ShowRenJiPanel" and after every game of
/// this mode; "backBtn" returns to the home screen.
/// </summary>
public class RenJiPanel : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    public const float ParkingX = 4040;
    public const int OpponentCount = 9;
    public const string ContentPath = "Panel/Scroll View/Viewport/Content";

    /// <summary>Scratch value of the delays; carries no meaning.</summary>
    public float timeCount;

    private readonly ScreenSubscriptions subscriptions = new();
    private readonly SpeakerBeside speakerBeside = new();
    private TalkCycle? talkCycle;

    /// <summary>The repeating talk timer while the list is shown.</summary>
    public Tween? t => talkCycle?.Timer;

    private TalkCycle Talk => talkCycle ??= TalkCycle.ForList(this);

    protected override void OnCreate()
    {
        subscriptions.Add(EventTypeName.ShowRenJiPanel, showRenJiPanel);
        subscriptions.Add(EventTypeName.GameExit, gameExit);
        subscriptions.Add(EventTypeName.BillingWanCheng, billingWanCheng);
        subscriptions.Add(GameLanguage.ChangedEvent, _ => WriteNames());
    }

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        if (Node.FindChild("goldBar") is { } goldBar) goldBar.Active = false;
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "back"), 1250);
        ScreenSteps.PlaceAtHeight(Node.FindChild("goldBar"), 154);
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "talkBar"), 354);
        SizeColumn();
        for (var index = 0; index < OpponentCount; index++)
        {
            var nn = index;
            ScreenSteps.Bind(Node, $"{ContentPath}/levelItem{index}", () => ZglItemClick(nn));
        }
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "backBtn"), ScreenSteps.H - 100);
        ScreenSteps.Bind(Node, "backBtn", backBtnClick);
    }

    // A window wide enough gets the speaker beside the column, and the column the room it leaves.
    protected override void OnUpdate(float deltaTime)
    {
        if (Node.Stage is { } stage && speakerBeside.Follow(Node, stage.CanvasWidth)) SizeColumn();
    }

    /// <summary>The scrolling column of the opponents.</summary>
    public ScrollView? List => ScreenSteps.Child(Node, "Panel/Scroll View")?.GetComponent<ScrollView>();

    public void showRenJiPanel(UEvent evt) => show();

    public void gameExit(UEvent evt)
    {
        if (Context.Data?.gameType == "renji") show();
    }

    public void billingWanCheng(UEvent evt) => RefreshEnergy();

    /// <summary>Each opponent's name and strength in the language in use.</summary>
    private void WriteNames()
    {
        foreach (var record in Context.Data?.renjiData ?? new List<Info>())
        {
            if (Node.Find($"{ContentPath}/levelItem{record.id}/name")?.GetComponent<Text>() is { } name) name.Content = record.nam;
            if (Node.Find($"{ContentPath}/levelItem{record.id}/nandu")?.GetComponent<Text>() is { } strength) strength.Content = Utils.getAiNandu(record.id);
        }
    }

    public void show()
    {
        WriteNames();
        var records = Context.Data?.renjiData ?? new List<Info>();
        for (var a = 0; a < records.Count; a++)
        {
            var record = records[a];
            if (Node.Find($"{ContentPath}/levelItem{a}/Text")?.GetComponent<Text>() is { } text)
                text.Content = RecordText(record);
        }
        RefreshEnergy();
        ListSpeaker.ShowForOpponents(Node, records);
        Node.LocalPosition = ScreenSteps.Centre;
        Context.Screens.Show(ScreenLayer.OpponentList);
        talk();
    }

    public void hide()
    {
        Talk.Stop();
        ScreenSteps.Park(Node, Context.Screens, ScreenLayer.OpponentList, ParkingX);
    }

    public void ZglItemClick(int nn)
    {
        ScreenSteps.PlayButtonSound();
        ScreenSteps.SwitchAway(this, Node.Find($"{ContentPath}/levelItem{nn}"), 0.02f, hide, () => ff(nn));
    }

    /// <summary>Every opponent is open: the mode and level are written and the game starts.</summary>
    public void ff(int nn)
    {
        if (Context.Data is not { } data)
        {
            Debuger.Log("renji list: no player record; no game started");
            return;
        }
        data.gameType = "renji";
        data.levelId = nn;
        ScreenSteps.Raise(EventTypeName.ClickItem);
    }

    public void backBtnClick() => ScreenSteps.BackToHome(this, hide);

    public void talk() => Talk.Start();

    public void showTalk() => Talk.ShowLine();

    /// <summary>"胜", wins, " 负", losses, " 和", draws.</summary>
    public static string RecordText(Info record) => Lang.F("list.counts", ("won", record.sheng), ("lost", record.fu), ("drawn", record.he));

    private void RefreshEnergy() => EnergyBar.Refresh(Node, Context.Data?.gold ?? 0);

    // The column fills the screen from 608 units below the top edge (from under the title with the
    // speaker beside it) to 200 units above the bottom edge; the inset runs 28 units around it.
    private void SizeColumn()
    {
        var top = speakerBeside.Beside ? SpeakerBeside.ListTop + 28 : 608;
        var height = ScreenSteps.H - 200 - top;
        if (ScreenSteps.Child(Node, "Panel/Scroll View") is { } scroll)
        {
            scroll.Size = new Vector2(1080, height);
            if (scroll.FindChild("Viewport") is { } viewport) viewport.Size = scroll.Size;
            scroll.GetComponent<ScrollView>()?.ScrollToTop();
        }
        if (ScreenSteps.Child(Node, "Panel/scrollBar") is { } bar) bar.Size = new Vector2(bar.Size.X, height - 40);
        if (Node.FindChild("Panel") is { } panel) panel.LocalPosition = ScreenSteps.Point(540, height * 0.5f + top);
        ListScreenParts.PlaceInset(Node, top - 28, ScreenSteps.H - 160);
    }
}
