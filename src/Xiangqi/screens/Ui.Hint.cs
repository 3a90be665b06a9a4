using Xiangqi.Platform.Headless;

namespace Xiangqi;

public partial class Ui
{
    public const int HintCost = 10;
    public static string HintAskText => Lang.T("hint.ask");
    public static string HintShortText => Lang.T("hint.short");
    public static string NoWinText => Lang.T("hint.noWin");
    public static string SearchingText => Lang.T("hint.searching");
    public const float HintNoteSeconds = 2.5f;

    /// <summary>How long the endgame solver may look on its thread before the deeper search's move is taken instead.</summary>
    public static readonly TimeSpan HintTimeLimit = TimeSpan.FromSeconds(3);

    // The hint being looked for, and the position it is for: the answer counts only while the game still stands there.
    private BackgroundWork<Hint>? hintWork;
    private List<StepInof>? hintHistory;
    private int hintPly;

    /// <summary>
    /// A hint is offered when an undo would be, at any ply of the player's turn: the game on, the
    /// player to move, no move of the player on its way, the board at rest; and no hint already
    /// being looked for.
    /// </summary>
    public bool HintOffered()
    {
        var db = DB.Instance;
        if (db is null || leaving || hintWork is not null) return false;
        return (db.stepInofs?.Count ?? 1) % 2 == 0 && db.acceptsPlayerMove && BoardAtRest(db) && BoardTakesHint(db);
    }

    /// <summary>True while a hint is being looked for.</summary>
    public bool HintPending => hintWork is not null;

    public void hintBtn()
    {
        if (!HintOffered()) return;
        ScreenSteps.PlayButtonSound();
        SetActive("panehint", true);
        SetActive("backGround", true);
        if (Child("panehint") is not { } panel) return;
        panel.LocalPosition = CentrePosition;
        OpenPopup(panel);
        int gold = Data.Instance?.gold ?? 0;
        if (TextAt("panehint/goldText") is { } goldText) goldText.Content = gold.ToString();
        if (TextAt("panehint/Text") is { } text) text.Content = gold >= HintCost ? HintAskText : HintShortText;
    }

    /// <summary>Confirmed with enough energy: the search starts; the energy is paid when a move is shown.</summary>
    public void panehintSureBtnClick()
    {
        if (IsAnswered("panehint")) return;
        if ((Data.Instance?.gold ?? 0) >= HintCost && HintOffered()) StartHint();
        if (Child("panehint") is { } panel) ClosePopup(panel);
    }

    public void panehintCancelBtnClick()
    {
        if (IsAnswered("panehint")) return;
        if (Child("panehint") is { } panel) ClosePopup(panel);
    }

    private void BindHint()
    {
        SetActive("panehint", false);
        SetActive("hintNote", false);
        Bind("hintBtn", hintBtn);
        Bind("panehint/sureBtn", panehintSureBtnClick);
        Bind("panehint/cancelBtn", panehintCancelBtnClick);
    }

    private void StartHint()
    {
        var db = DB.Instance!;
        var data = Data.Instance;
        var table = LineTable.CopyOf(db.arrayMap, db.dicChessInfos, db.stepInofs, db.treeDepth);
        bool endgame = data?.gameType == "canju";
        var storedLine = endgame ? EndgameLines.Of(data!.levelId) : null;
        hintHistory = db.stepInofs;
        hintPly = db.stepInofs.Count;
        // Frames run on demand without a screen: the answer is looked for at once, the same on every run.
        bool onThread = Node.Stage?.Services.Display is not HeadlessDisplay;
        hintWork = BackgroundWork<Hint>.Start(
            cancel => endgame ? HintFinder.ForEndgame(table, storedLine, cancel) : HintFinder.AgainstOpponent(table),
            onThread, HintTimeLimit);
        if (hintWork.IsDone) TakeHint();
        else ShowHintNote(SearchingText, untilAnswered: true);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (hintWork is { IsDone: true }) TakeHint();
    }

    /// <summary>
    /// The answer is in: shown and paid for if the game still stands where it was asked;
    /// otherwise (a move, an undo, another game meanwhile) dropped without charge.
    /// </summary>
    private void TakeHint()
    {
        var work = hintWork!;
        hintWork = null;
        HideHintNote();
        if (work.Failure is { } failure) Debuger.Log("Ui: the hint search failed", failure);
        var db = DB.Instance;
        var data = Data.Instance;
        if (work.Answer is not { } hint)
        {
            Debuger.Log("Ui: no move to suggest; nothing charged");
            return;
        }
        bool samePosition = db is not null && ReferenceEquals(db.stepInofs, hintHistory) && db.stepInofs.Count == hintPly;
        var board = db is null ? null : BoardOf(db);
        if (!samePosition || leaving || db is null || !db.acceptsPlayerMove || data is null || data.gold < HintCost)
        {
            Debuger.Log("Ui: the game moved on before the hint was found; dropped, nothing charged", hint.Move);
            return;
        }
        var move = hint.Move;
        if (board is not null && !board.ShowHint(move.FromX, move.FromY, move.ToX, move.ToY))
        {
            Debuger.Log("Ui: the board could not show the hint; nothing charged", hint.Move);
            return;
        }
        data.gold -= HintCost;
        data.Store.SetInt(StoreKeys.Gold, data.gold);
        data.Store.Flush();
        Debuger.Log("Ui: hint", hint.Move, hint.Proven ? "proven" : "searched");
        LastHint = hint;
        if (hint.NoWinFound) ShowHintNote(NoWinText);
    }

    /// <summary>The note under the board, for a while or (while the hint is looked for) until the answer is in.</summary>
    private void ShowHintNote(string note, bool untilAnswered = false)
    {
        if (Child("hintNote") is not { } banner) return;
        if (TextAt("hintNote/Text") is { } text) text.Content = note;
        banner.Active = true;
        int shown = ++hintNotesShown;
        if (untilAnswered) return;
        ScreenSteps.After(this, HintNoteSeconds, () =>
        {
            if (shown == hintNotesShown) banner.Active = false;
        });
    }

    private void HideHintNote()
    {
        hintNotesShown++;
        SetActive("hintNote", false);
    }

    private int hintNotesShown;

    /// <summary>A game shown or left: a hint still being looked for is dropped.</summary>
    private void DropHint()
    {
        hintWork?.Cancel();
        hintWork = null;
        HideHintNote();
    }

    /// <summary>The last hint shown (for the log and for tests).</summary>
    public Hint? LastHint { get; private set; }

    private static Table? BoardOf(DB db) =>
        db.IsAttached ? db.Node.Root.FindDescendant(TableBuilder.PanelNodeName)?.GetComponent<Table>() : null;

    private static bool BoardTakesHint(DB db) => BoardOf(db) is not { } board || board.TakesHint(db);
}
