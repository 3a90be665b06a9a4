using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public partial class Assets
{
    public const string CanjuHeadFolder = "Sprites/canjuHead/";

    /// <summary>
    /// A new entry of the endgame grid for one record, copied from the template `CanjuItem` of the
    /// holder on "Canvas": its number (id + 1), its record and, when unlocked, its character's name
    /// and picture; a question mark when locked. Not yet placed anywhere; null without a template.
    /// </summary>
    public static Node? GetCanjuItemEntry(Node anyNode, Info info)
    {
        var template = Find(anyNode)?.CanjuItem;
        if (template is null)
        {
            PlatformLog.Write("endgame list: the holder on \"Canvas\" has no CanjuItem template; the entry is left out");
            return null;
        }
        var entry = Instantiate(template)!;
        // Named by its endgame, like the opponents' "levelItem" buttons, so that a path names one entry.
        entry.Name = template.Name + info.id;
        if (entry.GetComponent<CanjuItem>() is { } item) item.info = info;
        SetText(entry, "num", (info.id + 1).ToString());
        SetText(entry, "Text", info.nam);
        SetText(entry, "Text1", Lang.F("list.cardCounts", ("won", info.sheng), ("lost", info.fu), ("drawn", info.he)));
        var portrait = entry.FindChild("ren");
        var name = entry.FindChild("Text");
        var questionMark = entry.FindChild("wenhao");
        var unlocked = info.jiesuo == 1;
        if (questionMark is not null) questionMark.Active = !unlocked;
        if (portrait is not null) portrait.Active = unlocked;
        if (name is not null) name.Active = unlocked;
        if (unlocked && portrait?.GetComponent<Image>() is { } picture)
        {
            SetText(entry, "Text", info.nam);
            ScreenSteps.ShowPicture(picture, CanjuHeadFolder + info.filename);
            portrait.LocalScale = new Vector2(0.6f, 0.6f);
        }
        return entry;
    }

    private static void SetText(Node entry, string child, string content)
    {
        if (entry.FindChild(child)?.GetComponent<Text>() is { } text) text.Content = content;
    }
}
