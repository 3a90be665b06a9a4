using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The endgame list: nine endgames a page in a three-by-three grid under "content", paged with
/// "frePageBtn" and "nextPageBtn". It opens on the page of the highest unlocked endgame and comes
/// back after every game of this mode; an unlocked entry starts its endgame behind the fade.
/// </summary>
public partial class CanJuPanel : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    public const float ParkingX = 5540;

    /// <summary>The endgame records in catalogue order, shared with the player record.</summary>
    public List<Info> lis = new();

    /// <summary>The page shown, from 0.</summary>
    public int num;

    /// <summary>Entries per page.</summary>
    public int con;

    /// <summary>The entries in the grid, in creation order.</summary>
    public List<Node> mos = new();

    /// <summary>Scratch value of the delays; carries no meaning.</summary>
    public float timeCount;

    private readonly ScreenSubscriptions subscriptions = new();
    private readonly SpeakerBeside speakerBeside = new();
    private TalkCycle? talkCycle;

    public CanJuPanel() => con = 9;

    /// <summary>The repeating talk timer while the list is shown.</summary>
    public Tween? t => talkCycle?.Timer;

    private TalkCycle Talk => talkCycle ??= TalkCycle.ForList(this);

    protected override void OnCreate()
    {
        subscriptions.Add(EventTypeName.ShowCanJuPanel, showCanJuPanel);
        subscriptions.Add(EventTypeName.GameExit, gameExit);
        subscriptions.Add(EventTypeName.CanjuItem, canjuItem);
        subscriptions.Add(EventTypeName.BillingWanCheng, billingWanCheng);
    }

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        var h = ScreenSteps.H;
        if (Node.FindChild("goldBar") is { } goldBar) goldBar.Active = false;
        Bind("backBtn", backBtnClick);
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "back"), 1250);
        ScreenSteps.PlaceAtHeight(Node.FindChild("goldBar"), 154);
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "talkBar"), 304);
        ScreenSteps.PlaceAtHeight(Node.FindChild("backBtn"), h - 100);
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "content"), CanJuPanelScene.ContentY);
        ScreenSteps.PlaceAtHeight(Node.FindChild("frePageBtn"), h - 100);
        ScreenSteps.PlaceAtHeight(Node.FindChild("nextPageBtn"), h - 100);
        Bind("frePageBtn", frePageBtn);
        Bind("nextPageBtn", nextPageBtn);
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "Text"), h - 100);
    }

    // A window wide enough gets the speaker beside the grid, and the grid the room it leaves.
    protected override void OnUpdate(float deltaTime)
    {
        if (Node.Stage is not { } stage || !speakerBeside.Follow(Node, stage.CanvasWidth)) return;
        var grid = new CanJuPanelScene.Grid(speakerBeside.Beside);
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "content"), grid.ContentY);
        ListScreenParts.PlaceInset(Node, grid.GridTop - CanJuPanelScene.GridMargin, grid.GridBottom + CanJuPanelScene.GridMargin);
        if (mos.Count > 0) setItem();
    }

    public void showCanJuPanel(UEvent evt) => show();

    public void gameExit(UEvent evt)
    {
        if (Context.Data?.gameType == "canju") show();
    }

    /// <summary>On "CanjuItem": fade; 0.83 s later the list parks and the endgame starts.</summary>
    public void canjuItem(UEvent evt)
    {
        if (evt.eventParams is not int id)
        {
            Debuger.Log("endgame list: \"CanjuItem\" without an endgame id is ignored", evt.eventParams);
            return;
        }
        ScreenSteps.Fade(Node);
        ScreenSteps.Switch(this, hide, () => ff(id));
    }

    public void billingWanCheng(UEvent evt) => EnergyBar.Refresh(Node, Context.Data?.gold ?? 0);

    /// <summary>Writes the mode and level; only an unlocked endgame starts.</summary>
    public void ff(int nn)
    {
        if (Context.Data is not { } data)
        {
            Debuger.Log("endgame list: no player record; no game started");
            return;
        }
        data.gameType = "canju";
        data.levelId = nn;
        if (nn >= 0 && nn < lis.Count && lis[nn].jiesuo == 1)
        {
            ScreenSteps.Raise(EventTypeName.ClickItem);
            hide();
        }
        else Debuger.Log("还未解锁");
    }

    public void show()
    {
        Node.LocalPosition = ScreenSteps.Centre;
        Context.Screens.Show(ScreenLayer.EndgameList);
        EnergyBar.WriteBalance(Node, Context.Data?.gold ?? 0);
        lis = new List<Info>(Context.Data?.canjuData ?? new List<Info>());
        var highest = lis.FindLastIndex(info => info.jiesuo == 1);
        if (highest >= 0) num = highest / con;
        ListSpeaker.ShowForEndgames(Node, lis);
        // A list shown twice in a row must not leave the first showing's entries behind.
        RemoveEntries();
        mos = new List<Node>();
        setItem();
        talk();
    }

    public void hide()
    {
        Talk.Stop();
        ScreenSteps.Park(Node, Context.Screens, ScreenLayer.EndgameList, ParkingX);
        RemoveEntries();
    }

    public void backBtnClick() => ScreenSteps.BackToHome(this, hide);

    public void talk() => Talk.Start();

    public void showTalk() => Talk.ShowLine();

    private void Bind(string path, Action handler) => ScreenSteps.Bind(Node, path, handler);
}
