using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The face beside a level list's talk bubble "talkBar": the opponent who says its lines.</summary>
internal static class ListSpeaker
{
    public const string HeadPath = "talkBar/head";
    public const string RenJiHeadFolder = "Sprites/renjiHead/";

    public static void Show(Node list, string picture)
    {
        if (list.Find(HeadPath)?.GetComponent<Image>() is { } image) ScreenSteps.ShowPicture(image, picture);
    }

    /// <summary>The endgame list's speaker: the character of the highest unlocked endgame, else of the first.</summary>
    public static void ShowForEndgames(Node list, List<Info> endgames)
    {
        if (endgames.Count == 0) return;
        var highest = Math.Max(0, endgames.FindLastIndex(info => info.jiesuo == 1));
        Show(list, Assets.CanjuHeadFolder + endgames[highest].filename);
    }

    /// <summary>The opponent list's speaker: the first opponent not yet beaten, else the strongest.</summary>
    public static void ShowForOpponents(Node list, List<Info> opponents)
    {
        if (opponents.Count == 0) return;
        var next = opponents.FindIndex(info => info.sheng == 0);
        Show(list, RenJiHeadFolder + (next < 0 ? opponents.Count - 1 : next));
    }
}
