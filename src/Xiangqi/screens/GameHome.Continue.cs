using System.Numerics;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// 继续上局: offered while a game of an earlier run is saved; it opens that game as it stood. It
/// heads the mode buttons' column, of their size and one pitch above 人机对战; to make room the two
/// generals and 更多玩法 rise together with it, into the space under the title.
/// </summary>
public partial class GameHome
{
    public const string ContinueButtonName = "JiXuBtn";

    /// <summary>The distance between the centres of the mode buttons.</summary>
    public const float ModeButtonPitch = 700 - 470;

    /// <summary>How far the generals and 更多玩法 stand higher while 继续上局 is offered.</summary>
    public const float ArtLiftForContinue = 220;

    public static Vector2 ContinueBtnRestingPosition => RenJiBtnRestingPosition + new Vector2(0, ModeButtonPitch);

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

    private static bool ContinueOffered() => SavedGameToContinue() is not null || FreeGameToContinue() is not null;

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
        button.Active = modeButtonsUp && ContinueOffered();
        if (button.Active) button.LocalPosition = ContinueBtnRestingPosition;
        PlaceArt(lifted: button.Active, tweens: null);
    }

    private void HideContinue()
    {
        if (Node.FindChild(ContinueButtonName) is not { } button) return;
        button.Active = false;
        button.LocalPosition = ContinueBtnRestingPosition - new Vector2(0, 300);
        PlaceArt(lifted: false, tweens: null);
    }

    /// <summary>
    /// The generals (with their glow and lightning) and 更多玩法 where they stand without the offer,
    /// or lifted for it; sliding there over the mode buttons' rise when tweens are given.
    /// </summary>
    private void PlaceArt(bool lifted, Tweener? tweens)
    {
        var lift = lifted ? new Vector2(0, ArtLiftForContinue) : Vector2.Zero;
        (string Name, Vector2 Place)[] art =
        [
            ("ren0", Ren0Position), (GlowNodeName, Ren0Position),
            ("ren1", Ren1Position), (LightningNodeName, Ren1Position + HomeScreenScene.Ren1Lift),
        ];
        foreach (var (name, place) in art)
        {
            if (Node.FindChild(name) is not { } node) continue;
            if (tweens is null) node.LocalPosition = place + lift;
            else tweens.MoveLocal(node, place + lift, RiseSeconds).SetSnapping();
        }
        if (Node.FindChild(MoreButtonName) is { Active: true } more)
        {
            if (tweens is null) more.LocalPosition = MoreBtnRestingPosition + lift;
            else
            {
                // It rises straight to the lifted place instead.
                tweens.KillTweensOf(more);
                tweens.MoveLocal(more, MoreBtnRestingPosition + lift, RiseSeconds).SetSnapping();
            }
        }
    }
}
