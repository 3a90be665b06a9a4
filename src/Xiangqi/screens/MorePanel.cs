using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using T = Xiangqi.MorePanelTexts;

namespace Xiangqi;

/// <summary>
/// 更多玩法: the ladder's choices and start, two players at one board, and the way to the
/// position editor. Each choice steps through its values on a tap. Shown on "ShowMorePanel" and
/// after a game of these modes; "backBtn" returns to the home screen.
/// </summary>
public class MorePanel : Component
{
    public const float ParkingX = 6040;

    public static readonly float[] ThinkChoices = [0.5f, 1, 3, 5, 10];
    public static readonly ClockSetting?[] ClockChoices = [null, new(10, 5), new(5, 3), new(15, 10), new(3, 2)];

    public int Step { get; private set; } = 3;
    public int Side { get; private set; } = 1;
    public int ThinkIndex { get; private set; } = 1;
    public int ClockIndex { get; private set; }
    public bool TurnEachMove { get; private set; }

    private readonly ScreenSubscriptions subscriptions = new();

    private GameContext Context => GameContext.Of(this);

    protected override void OnCreate()
    {
        subscriptions.Add(FreeEvents.ShowMorePanel, _ => show());
        subscriptions.Add(EventTypeName.GameExit, _ =>
        {
            if (FreeModes.IsFree(Context.Data?.gameType)) show();
        });
    }

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        Bind("stepDownBtn", () => Change(() => Step = Math.Max(0, Step - 1)));
        Bind("stepUpBtn", () => Change(() => Step = Math.Min(LadderSteps.All.Count - 1, Step + 1)));
        Bind("sideBtn", () => Change(() => Side = -Side));
        Bind("thinkBtn", () => Change(() => ThinkIndex = (ThinkIndex + 1) % ThinkChoices.Length));
        Bind("clockBtn", () => Change(() => ClockIndex = (ClockIndex + 1) % ClockChoices.Length));
        Bind("turnBtn", () => Change(() => TurnEachMove = !TurnEachMove));
        Bind("startLadderBtn", () => StartGame(LadderSetup(), "startLadderBtn"));
        Bind("startTwoBtn", () => StartGame(GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, TurnEachMove), "startTwoBtn"));
        Bind("editorBtn", OpenEditor);
        ScreenSteps.PlaceAtHeight(ScreenSteps.Child(Node, "backBtn"), ScreenSteps.H - 100);
        Bind("backBtn", () => ScreenSteps.BackToHome(this, hide));
        Refresh();
        if (!shown) Node.Active = false;
    }

    /// <summary>The choices as they stand.</summary>
    public MoreChoices Choices => new(Step, Side, ThinkIndex, ClockIndex, TurnEachMove);

    /// <summary>Takes over the choices of a panel built before (screens laid out again).</summary>
    public void Take(MoreChoices choices)
    {
        Step = Math.Clamp(choices.Step, 0, LadderSteps.All.Count - 1);
        Side = choices.Side == -1 ? -1 : 1;
        ThinkIndex = Math.Clamp(choices.ThinkIndex, 0, ThinkChoices.Length - 1);
        ClockIndex = Math.Clamp(choices.ClockIndex, 0, ClockChoices.Length - 1);
        TurnEachMove = choices.TurnEachMove;
        Refresh();
    }

    public GameSetup LadderSetup() =>
        GameSetup.ForLadder(Step, Side, ThinkChoices[ThinkIndex], ClockChoices[ClockIndex]);

    private bool shown;

    public void show()
    {
        shown = true;
        Node.Active = true;
        Context.Screens.Show(ScreenLayer.MorePlay);
        Refresh();
        Node.LocalPosition = ScreenSteps.Centre;
    }

    // Parked and switched off: its texts then take no part in drawing or measuring the screens shown.
    public void hide()
    {
        shown = false;
        ScreenSteps.Park(Node, Context.Screens, ScreenLayer.MorePlay, ParkingX);
        Node.Active = false;
    }

    private void Change(Action change)
    {
        ScreenSteps.PlayButtonSound();
        change();
        Refresh();
    }

    /// <summary>Every choice shows its value, and the chosen step its record.</summary>
    private void Refresh()
    {
        SetText("stepText", T.StepLine(LadderSteps.Of(Step)));
        SetCaption("sideBtn", Side == 1 ? T.RedSide : T.BlackSide);
        SetCaption("thinkBtn", T.Seconds(ThinkChoices[ThinkIndex]));
        SetCaption("clockBtn", ClockChoices[ClockIndex]?.Label ?? T.NoClock);
        SetCaption("turnBtn", TurnEachMove ? T.TurnOn : T.TurnOff);
        var (won, lost, drawn) = Context.Data is { } data ? LadderRecords.Of(data.Store, Step) : (0, 0, 0);
        SetText("recordText", T.RecordLine(won, lost, drawn));
    }

    /// <summary>The game of <paramref name="setup"/> starts behind the fade, as a list starts one.</summary>
    private void StartGame(GameSetup setup, string buttonName)
    {
        ScreenSteps.PlayButtonSound();
        ScreenSteps.SwitchAway(this, Node.FindChild(buttonName), 0.02f, hide, () => Begin(setup));
    }

    /// <summary>Writes the mode and the setup and starts the game.</summary>
    public static void Begin(GameSetup setup)
    {
        if (GameContext.Current.Data is not { } data || GameContext.Current.Db is not { } db)
        {
            Debuger.Log("更多玩法: no player record or controller; no game started");
            return;
        }
        data.gameType = setup.Mode;
        data.levelId = setup.Step;
        db.freeSetup = setup;
        ScreenSteps.Raise(EventTypeName.ClickItem);
    }

    private void OpenEditor()
    {
        ScreenSteps.PlayButtonSound();
        ScreenSteps.SwitchAway(this, Node.FindChild("editorBtn"), 0.02f, hide, () => ScreenSteps.Raise(FreeEvents.ShowEditor));
    }

    private void Bind(string path, Action handler) => ScreenSteps.Bind(Node, path, handler);

    private void SetText(string path, string content)
    {
        if (Node.FindChild(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    private void SetCaption(string path, string caption)
    {
        if (Node.FindChild(path)?.GetComponent<ButtonArt>() is { } art) art.Caption = caption;
    }
}

/// <summary>The choices of 更多玩法: the ladder's step, side, time to think and clock, and whether two players' board turns.</summary>
public sealed record MoreChoices(int Step, int Side, int ThinkIndex, int ClockIndex, bool TurnEachMove);
