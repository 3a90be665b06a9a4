using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// What the player has on the screens of a scene about to be built again, and how the new scene
/// shows it once more: the screens of the stack, bottom first, each with what it held (a list's
/// scroll or page, the game going on with the popups and bars open over it, or the game ended
/// with its result, the replay's step and review, the editor's position). The home screen's
/// buttons, 更多玩法's choices and the editor's position are kept whether or not they are shown,
/// as they would be in a scene that stays.
/// </summary>
public sealed partial class HeldScreens
{
    private IReadOnlyList<ScreenLayer> shown = [];
    private SavedGame? game;
    private FreeSavedGame? freeGame;
    private OpenOverGame? overGame;
    private ComputerTurnHandover? computerTurn;
    private FinishedGame? ended;
    private ResultShown? result;
    private ReplayShown? replay;
    private ReviewHandover? review;
    private float opponentScroll, recordScroll;
    private int endgamePage;
    private bool homeButtonsUp;
    private bool policyShown;
    private MoreChoices? moreChoices;
    private (EditedPosition Position, int Chosen)? editor;

    /// <summary>The game in progress that goes on in the new scene, if any: against an opponent, an endgame, or a free one.</summary>
    public (string Mode, int Level, int Moves)? Game =>
        game is not null ? (game.Mode, game.Level, game.Moves.Count)
        : freeGame is not null ? (freeGame.Setup.Mode, freeGame.Setup.Step, freeGame.Moves.Count)
        : null;

    /// <summary>The cell of the piece lifted in the game going on, or null.</summary>
    public (int X, int Y)? Lifted { get; private set; }

    /// <summary>The hint on show in the game going on, as (qx, qy, mx, my), or null.</summary>
    public (int Qx, int Qy, int Mx, int My)? Hint { get; private set; }

    /// <summary>The screens held, bottom first.</summary>
    public IReadOnlyList<ScreenLayer> Shown => shown;

    /// <summary>Takes what the scene's screens hold, before it is taken down. A review under way goes on for the new scene.</summary>
    public static HeldScreens Take(GameScene scene)
    {
        var held = new HeldScreens { shown = scene.Context.Screens.Shown.ToList() };
        var canvas = Canvas(scene);
        if (held.shown.Contains(ScreenLayer.GameControls))
        {
            held.game = scene.Db.CurrentGame();
            held.freeGame = scene.Db.CurrentFreeGame();
            held.overGame = scene.Ui.OpenNow();
            held.computerTurn = scene.Db.HandOverComputerTurn();
            held.Hint = scene.Table.HintShown;
            held.Lifted = held.Hint is null && scene.Table.getSelectChess() is { } piece ? (piece.xx, piece.yy) : null;
        }
        if (held.shown.Contains(ScreenLayer.Result))
        {
            held.ended = scene.Db.EndedGame();
            held.result = scene.Billing.Shown();
        }
        if (ReplayScreen.Find(scene.Stage) is { } replayScreen && (held.replay = replayScreen.Held()) is not null)
            held.review = replayScreen.Node.GetComponent<ReplayReview>()?.HandOver();
        held.opponentScroll = scene.RenJi.List?.Scrolled ?? 0;
        held.recordScroll = RecordLibrary.Find(scene.Stage)?.List?.Scrolled ?? 0;
        held.endgamePage = scene.CanJu.num;
        held.homeButtonsUp = scene.Home.ButtonsUp;
        held.policyShown = scene.Policy.ShowsPolicy;
        held.moreChoices = canvas?.FindChild(MorePanelScene.NodeName)?.GetComponent<MorePanel>()?.Choices;
        if (canvas?.FindChild(EditorScreenScene.NodeName)?.GetComponent<EditorScreen>() is { } editorScreen)
            held.editor = (editorScreen.Position, editorScreen.Chosen);
        return held;
    }

    /// <summary>Shows it all again on the new scene, once its screens have started.</summary>
    public void Restore(GameScene scene)
    {
        var canvas = Canvas(scene);
        var more = canvas?.FindChild(MorePanelScene.NodeName)?.GetComponent<MorePanel>();
        var editorScreen = canvas?.FindChild(EditorScreenScene.NodeName)?.GetComponent<EditorScreen>();
        if (moreChoices is not null) more?.Take(moreChoices);
        if (editor is { } kept) editorScreen?.Take(kept.Position, kept.Chosen);
        if (homeButtonsUp) scene.Home.ShowButtonsAtOnce();
        if (!shown.Contains(ScreenLayer.Home)) scene.Home.hide();
        foreach (var layer in shown)
        {
            switch (layer)
            {
                case ScreenLayer.OpponentList:
                    scene.RenJi.show();
                    if (scene.RenJi.List is { } opponents) opponents.Scrolled = opponentScroll;
                    break;
                case ScreenLayer.EndgameList:
                    scene.CanJu.show();
                    scene.CanJu.ShowPage(endgamePage);
                    break;
                case ScreenLayer.RecordList when RecordLibrary.Find(scene.Stage) is { } library:
                    library.Show();
                    if (library.List is { } records) records.Scrolled = recordScroll;
                    break;
                case ScreenLayer.MorePlay:
                    more?.show();
                    break;
                case ScreenLayer.Editor:
                    editorScreen?.Open();
                    break;
                case ScreenLayer.Document:
                    scene.Policy.ShowDocument(policyShown);
                    break;
                case ScreenLayer.Board when ended is not null:
                    scene.Table.clearTable();
                    if (scene.Db.ShowEnded(ended)) scene.Table.ShowEnded();
                    break;
                case ScreenLayer.Board:
                    StartGame(scene);
                    break;
                case ScreenLayer.Result when result is not null && scene.Db.EndedGame() is not null:
                    scene.Billing.ShowAgain(result);
                    break;
                case ScreenLayer.Replay when replay is not null && ReplayScreen.Find(scene.Stage) is { } replayScreen:
                    replayScreen.Reopen(replay);
                    if (review is not null) replayScreen.Node.GetComponent<ReplayReview>()?.TakeOver(review);
                    break;
            }
        }
        if (scene.Context.Screens.Top is not null) return;
        Debuger.Log("screens laid out again: nothing of " + string.Join(", ", shown) + " could be shown again; the home screen instead");
        scene.Context.Events.dispatchEvent(new UEvent(EventTypeName.ShowGameHome), "");
    }

    private static Node? Canvas(GameScene scene) => scene.Stage.FindChild(Assets.CanvasNodeName);
}
