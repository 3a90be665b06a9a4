using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// 从此续下: a game from the position the replay shows (a finished game, a record, a pasted FEN),
/// against the computer with either side or for two players. Every screen that may lie under
/// the replay is put away and the game starts as the other free games start.
/// </summary>
public sealed class PlayOn : Component
{
    public const string RedName = "playOnRedBtn", BlackName = "playOnBlackBtn", TwoName = "playOnTwoBtn";
    public static string RedLabel => Lang.T("playOn.red");
    public static string BlackLabel => Lang.T("playOn.black");
    public static string TwoLabel => Lang.T("playOn.two");
    public static string OverText => Lang.T("playOn.over");

    protected override void OnStart()
    {
        ScreenSteps.Bind(Node, RedName, () => From(colour: 1, twoPlayers: false));
        ScreenSteps.Bind(Node, BlackName, () => From(colour: -1, twoPlayers: false));
        ScreenSteps.Bind(Node, TwoName, () => From(colour: 1, twoPlayers: true));
    }

    /// <summary>Starts the game from the replay's position; refused with a banner when the side to move has no move.</summary>
    public void From(int colour, bool twoPlayers)
    {
        if (Node.GetComponent<ReplayScreen>() is not { IsOpen: true } replay || Node.Stage is not { } stage) return;
        var position = replay.Position;
        if (position.LegalMoves().Count == 0)
        {
            NoticeBanner.Show(stage, OverText);
            return;
        }
        var setup = twoPlayers
            ? GameSetup.ForTwoPlayers(position.Board, position.SideToMove, turnEachMove: false)
            : new GameSetup(FreeModes.FromPosition, position.Board, position.SideToMove, colour, TwoPlayers: false);
        Debuger.Log("从此续下", Fen.Write(position), twoPlayers ? "双人" : colour == 1 ? "执红" : "执黑");
        replay.Close();
        PutScreensAway(stage);
        MorePanel.Begin(setup);
    }

    private static void PutScreensAway(Stage stage)
    {
        if (stage.FindChild(Assets.CanvasNodeName) is not { } canvas) return;
        foreach (var screen in canvas.Children)
        {
            screen.GetComponent<GameHome>()?.hide();
            screen.GetComponent<RenJiPanel>()?.hide();
            screen.GetComponent<CanJuPanel>()?.hide();
            screen.GetComponent<MorePanel>()?.hide();
            screen.GetComponent<RecordLibrary>()?.Hide();
            screen.GetComponent<EditorScreen>()?.Park();
            screen.GetComponent<Billing>()?.HideForNewGame();
        }
    }
}
