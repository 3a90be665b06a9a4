using Xiangqi.Platform.Hosting;

namespace Xiangqi;

public partial class Ui
{
    public const int HintCost = 10;
    public static string HintAskText => Lang.T("hint.ask");
    public static string HintShortText => Lang.T("hint.short");
    public static string NoWinText => Lang.T("hint.noWin");
    public static string SearchingText => Lang.T("hint.searching");

    /// <summary>Said with each hint shown: the ring lasts two seconds, and a tap on it makes the move.</summary>
    public static string FollowText => Lang.T("hint.follow");
    public const float HintNoteSeconds = 2.5f;

    /// <summary>How long the endgame solver may look before the deeper search's move is taken instead.</summary>
    public static readonly TimeSpan HintTimeLimit = TimeSpan.FromSeconds(3);

    /// <summary>The search behind a hint, on its own copy of the game (it runs off the frame).</summary>
    private static Hint? SearchHint(LookAheadGame game, IReadOnlyList<string>? storedLine, bool endgame, CancellationToken cancel) =>
        endgame ? HintFinder.ForEndgame(game, storedLine, cancel) : HintFinder.AgainstOpponent(game, cancel);

    // The hint being looked for, and the position it is for: the answer counts only while the game still stands there.
    private WorkItem<Hint>? hintWork;
    private List<StepInof>? hintHistory;
    private int hintPly;

    /// <summary>
    /// A hint is offered when an undo would be, at any ply of the player's turn: the game on, the
    /// player to move, no move of the player on its way, the board at rest; and no hint already
    /// being looked for.
    /// </summary>
    public bool HintOffered()
    {
        var db = Context.Db;
        if (db is null || leaving || hintWork is not null) return false;
        bool playersPly = db.IsFreeGame || (db.stepInofs?.Count ?? 1) % 2 == 0;
        return playersPly && db.acceptsPlayerMove && BoardAtRest(db) && BoardTakesHint(db);
    }

    /// <summary>A hint is being looked for: its answer will be shown on this board.</summary>
    public bool HintSearching => hintWork is not null;

    public void hintBtn()
    {
        if (!HintOffered()) return;
        ScreenSteps.PlayButtonSound();
        SetActive("panehint", true);
        SetActive("backGround", true);
        if (Child("panehint") is not { } panel) return;
        panel.LocalPosition = CentrePosition;
        OpenPopup(panel);
        int gold = Context.Data?.gold ?? 0;
        if (TextAt("panehint/goldText") is { } goldText) goldText.Content = gold.ToString();
        if (TextAt("panehint/Text") is { } text) text.Content = gold >= HintCost ? HintAskText : HintShortText;
    }

    /// <summary>Confirmed with enough energy: the search starts; the energy is paid when a move is shown.</summary>
    public void panehintSureBtnClick()
    {
        if (IsAnswered("panehint")) return;
        if ((Context.Data?.gold ?? 0) >= HintCost && HintOffered()) StartHint();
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
        var db = Context.Db!;
        var data = Context.Data;
        if (db.IsFreeGame)
        {
            StartFreeHint(db);
            return;
        }
        var table = LookAheadGame.CopyOf(db.arrayMap, db.dicChessInfos, db.stepInofs, db.treeDepth);
        bool endgame = data?.gameType == "canju";
        var storedLine = endgame ? EndgameLines.Of(data!.levelId) : null;
        hintHistory = db.stepInofs;
        hintPly = db.stepInofs.Count;
        var work = Node.Stage?.Services.Work ?? new ThreadPoolWork();
        hintWork = work.Start(cancel => SearchHint(table, storedLine, endgame, cancel), HintTimeLimit);
        if (hintWork.IsDone) TakeHint();
        else ShowHintNote(SearchingText, untilAnswered: true);
    }

    /// <summary>How long the strong engine looks for a free game's hint.</summary>
    public static readonly TimeSpan FreeHintTime = TimeSpan.FromSeconds(0.5);

    // A free game's hint, for whichever colour is to move: the strong engine at full strength, on a copy.
    private void StartFreeHint(DB db)
    {
        var turn = new ComputerTurn(db.StartPosition, db.FreeSetup!.FirstColour,
            db.stepInofs.Select(step => step.stepString).ToList());
        hintHistory = db.stepInofs;
        hintPly = db.stepInofs.Count;
        var runner = Node.Stage?.Services.Work ?? new ThreadPoolWork();
        hintWork = runner.Start(
            cancel => new StrongOpponent(StrengthLadder.Steps[^1]).Think(turn, FreeHintTime, cancel) is { } move
                ? new Hint(Move.Parse(move)!.Value, Proven: false, NoWinFound: false) : null,
            HintTimeLimit);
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
        var db = Context.Db;
        var data = Context.Data;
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
        ShowHintNote(hint.NoWinFound ? NoWinText : FollowText);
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
