using System.Numerics;

namespace Xiangqi;

/// <summary>更多玩法 beside the mode buttons (the ladder, two players, the position editor), and 继续上局 for those games.</summary>
public partial class GameHome
{
    public const string MoreButtonName = "MoreBtn";

    // Right of the red general's piece, clear of the black one below it on any canvas height.
    public static Vector2 MoreBtnRestingPosition => ScreenSteps.Point(790, H * 0.5f - 120);

    /// <summary>A saved game of the ladder, two players or a set-up position, when one reads and replays.</summary>
    public static FreeSavedGame? FreeGameToContinue() =>
        GameContext.Current.Data is { } data ? FreeGameStore.Load(data.Store) : null;

    // 继续上局 for a free game: its mode and setup are written and it goes on where it stood.
    private bool ContinueFreeGame()
    {
        if (FreeGameToContinue() is not { } game || Context.Data is not { } data || Context.Db is not { } db) return false;
        data.gameType = game.Setup.Mode;
        data.levelId = game.Setup.Step;
        db.resumeFreeNext(game);
        ScreenSteps.PlayButtonSound();
        SetEffects(false);
        ScreenSteps.SwitchAway(this, Node.FindChild(ContinueButtonName), 0.05f, hide, () => ScreenSteps.Raise(EventTypeName.ClickItem));
        return true;
    }
}
