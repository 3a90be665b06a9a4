using System.Numerics;

namespace Xiangqi;

/// <summary>继续上局: offered beside the mode buttons while a game of an earlier run is saved; it opens that game as it stood.</summary>
public partial class GameHome
{
    public const string ContinueButtonName = "JiXuBtn";

    // Left of the black general's piece, above the mode buttons: clear of everything on any canvas height.
    public static Vector2 ContinueBtnRestingPosition => ScreenSteps.Point(330, H * 0.5f + 285);

    /// <summary>The saved game, when there is one that fits its level (known, open to the player, started from its own position).</summary>
    public static SavedGame? SavedGameToContinue()
    {
        if (GameContext.Current.Data is not { } data) return null;
        var game = SavedGameStore.Load(data.Store);
        if (game is null) return null;
        if (ResumeCheck.LevelProblem(game, data, GameContext.Current.Db?.canjuLis) is { } problem)
        {
            SavedGameStore.SetAside(data.Store, problem);
            return null;
        }
        return game;
    }

    public void continueBtnClick()
    {
        if (SavedGameToContinue() is null && ContinueFreeGame()) return;
        if (SavedGameToContinue() is not { } game || Context.Data is not { } data || Context.Db is not { } db)
        {
            HideContinue();
            return;
        }
        data.gameType = game.Mode;
        data.levelId = game.Level;
        db.resumeNext(game);
        ScreenSteps.PlayButtonSound();
        SetEffects(false);
        ScreenSteps.SwitchAway(this, Node.FindChild(ContinueButtonName), 0.05f, hide, () => ScreenSteps.Raise(EventTypeName.ClickItem));
    }

    // Back on the home screen after the mode buttons have risen: the offer follows the saved game.
    private void RefreshContinue()
    {
        if (Node.FindChild(ContinueButtonName) is not { } button) return;
        bool modeButtonsUp = Node.FindChild("RenJiBtn")?.Active == true;
        button.Active = modeButtonsUp && (SavedGameToContinue() is not null || FreeGameToContinue() is not null);
        if (button.Active) button.LocalPosition = ContinueBtnRestingPosition;
    }

    private void HideContinue()
    {
        if (Node.FindChild(ContinueButtonName) is not { } button) return;
        button.Active = false;
        button.LocalPosition = ContinueBtnRestingPosition - new Vector2(0, 300);
    }
}
