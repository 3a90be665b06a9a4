using Xiangqi.Platform.Controls;

namespace Xiangqi;

/// <summary>
/// The picture in the opponent's frame, in a game and on its result screen: the opponent's or the
/// endgame's portrait; the ladder borrows the opponents' portraits, weakest to strongest; a game from
/// a position faces the strongest. At a two-player board there is no computer, so the frame is empty
/// rather than still showing whoever was met before.
/// </summary>
public static class OpponentPicture
{
    public static string? PathFor(Data data) => data.gameType switch
    {
        "renji" => "Sprites/renjiHead/" + data.levelId,
        "canju" => "Sprites/canjuHead/" + data.getCanjuInfo(data.levelId)?.filename,
        FreeModes.Ladder => "Sprites/renjiHead/" + Math.Clamp(data.levelId, 0, RenJiPanel.OpponentCount - 1),
        FreeModes.FromPosition => "Sprites/renjiHead/" + (RenJiPanel.OpponentCount - 1),
        _ => null,
    };

    public static void Show(Image frame, Data data)
    {
        if (PathFor(data) is { } path) ScreenSteps.ShowPicture(frame, path);
        else frame.Picture = null;
    }
}
