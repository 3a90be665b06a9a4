using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the opponent list `RenJiPanel`, parked: the scrolling column "Panel/Scroll View/Viewport/Content"
/// with the nine buttons "levelItem0" to "levelItem8" (portrait, name, strength and the record
/// "Text"), the energy bar, the talk bubble and "backBtn".
/// </summary>
public static class RenJiPanelScene
{
    public const string NodeName = "RenJiPanel";
    public static string Title => Lang.T("home.renji");
    public const float ItemPitch = 220;
    public static readonly Vector2 ItemSize = new(960, 200);

    public static RenJiPanel Build(Node canvas)
    {
        // The inset ends 40 units below the scrolling column, which ends 200 above the bottom edge.
        var screen = ListScreenParts.Screen(canvas, NodeName, RenJiPanel.ParkingX, Title,
            insetBottom: ObjtUtils.getCanvastScreenHeight - 160);
        ListScreenParts.EnergyBar(screen);
        ListScreenParts.TalkBubble(screen, 354, ListScreenParts.InsetTop);

        var height = ObjtUtils.getCanvastScreenHeight - 808;
        var panel = ScreenNodes.Add(screen, "Panel", ScreenSteps.Point(540, height * 0.5f + 608));
        var scroll = ScreenNodes.Add(panel, "Scroll View", Vector2.Zero, new Vector2(1080, height));
        var viewport = ScreenNodes.Add(scroll, "Viewport", Vector2.Zero, scroll.Size);
        var opponents = Utils.getRenjiInfos();
        var content = ScreenNodes.Add(viewport, "Content", Vector2.Zero, new Vector2(1080, ItemPitch * RenJiPanel.OpponentCount + 20));
        // A wheel notch moves the list by one opponent; the bar at the right shows where it stands.
        var view = scroll.AddComponent(new ScrollView { Content = content, WheelStep = ItemPitch });
        ScreenNodes.Add(panel, "scrollBar", new Vector2(515, 0), new Vector2(12, height - 40)).AddComponent(new ScrollBarArt(view));
        for (var id = 0; id < RenJiPanel.OpponentCount; id++)
        {
            var y = content.Size.Y / 2 - 10 - ItemPitch * (id + 0.5f);
            AddOpponent(content, id, id < opponents.Count ? opponents[id].nam : "", y);
        }

        ListScreenParts.BackButton(screen, 170, new Vector2(240, 110));
        return screen.AddComponent<RenJiPanel>();
    }

    /// <summary>One opponent's button: its portrait in a frame, name and strength; "Text" holds the record.</summary>
    private static void AddOpponent(Node content, int id, string name, float y)
    {
        var item = ScreenNodes.AddButton(content, $"levelItem{id}", new Vector2(0, y), ItemSize, new CardArt());
        ScreenNodes.Add(item, "frame", new Vector2(-370, 0), Vector2.Zero, new PortraitFrameArt { Radius = 84 });
        var head = ScreenNodes.Add(item, "head", new Vector2(-370, 0), new Vector2(150, 150));
        head.AddComponent(new Image { Picture = "Sprites/renjiHead/" + id });
        ScreenNodes.AddText(item, "name", new Vector2(-20, 34), new Vector2(420, 70), 58, Palette.Ink, name, HorizontalAlignment.Left);
        ScreenNodes.AddText(item, "nandu", new Vector2(-20, -42), new Vector2(420, 50), 38, Palette.RedInk, Utils.getAiNandu(id), HorizontalAlignment.Left);
        ScreenNodes.AddText(item, "Text", new Vector2(300, 0), new Vector2(300, 60), 40, Palette.Ink, "", HorizontalAlignment.Right);
    }
}
