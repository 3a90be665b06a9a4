using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The parts both level lists are made of: backdrop, title, "back" inset, energy bar, talk bubble, back button.</summary>
internal static class ListScreenParts
{
    public static Node Screen(Node canvas, string name, float parkingX, string title)
    {
        var screen = ScreenNodes.Add(canvas, name, ScreenSteps.Parked(parkingX));
        screen.AddComponent(new BackdropArt { Look = BackdropLook.Tabletop });
        // "back" stands 1250 units below the top edge; the inset it draws runs from 580 units down to 2180.
        ScreenNodes.Add(screen, "back", ScreenSteps.Point(540, 1250), new Vector2(1050, 1600), new InsetPanelArt { Offset = new Vector2(0, -130) });
        ScreenNodes.Add(screen, "title", ScreenSteps.Point(540, 140), new Vector2(640, 190),
            new PlaqueArt { Caption = title, CaptionSize = 104, PlaqueSize = new Vector2(640, 190) });
        return screen;
    }

    /// <summary>The energy bar "goldBar": a strip "back" whose "mask" slides over it, and the balance "Text".</summary>
    public static void EnergyBar(Node screen)
    {
        var bar = ScreenNodes.Add(screen, "goldBar", ScreenSteps.Point(540, 154), new Vector2(420, 60));
        var strip = ScreenNodes.Add(bar, "back", new Vector2(-40, 0), new Vector2(290, 30), new EnergyStripArt());
        strip.AddComponent(new Mask());
        ScreenNodes.Add(strip, "mask", new Vector2(-290, 0), new Vector2(290, 30), new EnergyStripArt { Fill = Palette.Trim.Gold });
        ScreenNodes.AddText(bar, "Text", new Vector2(160, 0), new Vector2(120, 50), 36, Palette.Trim.Cream, "0");
    }

    public static void TalkBubble(Node screen, float designY)
    {
        var bubble = ScreenNodes.Add(screen, "talkBar", ScreenSteps.Point(560, designY), new Vector2(900, 150), new SpeechBubbleArt { Tail = BubbleTail.BelowLeft });
        bubble.Active = false;
        ScreenNodes.AddText(bubble, "Text", Vector2.Zero, new Vector2(840, 120), 44, Palette.Ink, wrap: true);
    }

    public static void BackButton(Node screen, float designX, Vector2 size)
    {
        ScreenNodes.Button(screen, "backBtn", "返回", ScreenSteps.Point(designX, ObjtUtils.getCanvastScreenHeight - 100), size, ButtonStyle.Ebony, 52);
    }
}
