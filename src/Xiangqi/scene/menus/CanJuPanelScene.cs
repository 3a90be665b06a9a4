using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the endgame list `CanJuPanel`, parked: the grid's parent "content", the page buttons with
/// the page number "Text" between them, the energy bar, the talk bubble and "backBtn"; and the entry
/// template `CanjuItem` on the holder of "Canvas".
/// </summary>
public static class CanJuPanelScene
{
    public const string NodeName = "CanJuPanel";
    public const string Title = "残局闯关";
    public static readonly Vector2 EntrySize = new(310, 370);

    public static CanJuPanel Build(Node canvas)
    {
        HangEntryTemplate(canvas);
        var bottom = ObjtUtils.getCanvastScreenHeight - 100;
        var screen = ListScreenParts.Screen(canvas, NodeName, CanJuPanel.ParkingX, Title);
        ListScreenParts.EnergyBar(screen);
        ListScreenParts.TalkBubble(screen, 304);
        ScreenNodes.Add(screen, "content", ScreenSteps.Point(540, (ObjtUtils.getCanvastScreenHeight - 620) * 0.5f + 620));
        ScreenNodes.Button(screen, "frePageBtn", "上一页", ScreenSteps.Point(360, bottom), new Vector2(220, 110), ButtonStyle.Lacquer, 46);
        ScreenNodes.AddText(screen, "Text", ScreenSteps.Point(540, bottom), new Vector2(120, 90), 60, Palette.Trim.Cream, "1");
        ScreenNodes.Button(screen, "nextPageBtn", "下一页", ScreenSteps.Point(720, bottom), new Vector2(220, 110), ButtonStyle.Lacquer, 46);
        ListScreenParts.BackButton(screen, 120, new Vector2(180, 110));
        return screen.AddComponent<CanJuPanel>();
    }

    /// <summary>The entry template: a card button with "num", "Text" (name), "Text1" (record), the portrait "ren" and the question mark "wenhao".</summary>
    public static Node BuildEntryTemplate()
    {
        var entry = new Node("CanjuItem") { Size = EntrySize };
        entry.AddComponent(new CardArt { DullWhenLocked = true });
        entry.AddComponent(new Button { HoverTint = Color.White, PressedTint = Color.White });
        entry.AddComponent<CanjuItem>();
        ScreenNodes.AddText(entry, "num", new Vector2(0, 140), new Vector2(300, 60), 50, Palette.RedInk);
        ScreenNodes.Add(entry, "frame", new Vector2(0, 30), Vector2.Zero, new PortraitFrameArt { Radius = 68 });
        var portrait = ScreenNodes.Add(entry, "ren", new Vector2(0, 30));
        portrait.AddComponent(new Image());
        ScreenNodes.Add(entry, "wenhao", new Vector2(0, 30), new Vector2(124, 124), new QuestionMarkArt { Radius = 62 });
        ScreenNodes.AddText(entry, "Text", new Vector2(0, -80), new Vector2(290, 54), 42, Palette.Ink);
        ScreenNodes.AddText(entry, "Text1", new Vector2(0, -136), new Vector2(290, 46), 32, Palette.Ink);
        return entry;
    }

    private static void HangEntryTemplate(Node canvas)
    {
        if (canvas.GetComponent<Assets>() is not { } assets)
        {
            PlatformLog.Write("endgame list: \"Canvas\" carries no Assets; the grid stays empty");
            return;
        }
        var shelf = canvas.FindChild(AssetsBuilder.TemplatesNodeName);
        if (shelf is null)
        {
            shelf = new Node(AssetsBuilder.TemplatesNodeName) { Active = false };
            canvas.AddChild(shelf);
        }
        var template = BuildEntryTemplate();
        shelf.AddChild(template);
        assets.CanjuItem = template;
    }
}
