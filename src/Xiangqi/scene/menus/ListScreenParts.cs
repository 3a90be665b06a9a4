using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The parts both level lists are made of: backdrop, title, "back" inset, energy bar, talk bubble, back button.</summary>
internal static class ListScreenParts
{
    /// <summary>Design units below the top edge where the title plaque ends.</summary>
    public const float TitleBottom = 140 + 190 / 2f;

    /// <summary>The height of "back", which the screens keep whatever the inset it draws.</summary>
    public const float BackHeight = 1250;

    public const float InsetWidth = 1050;

    /// <summary>Where the opponent list's inset runs, in design units below the top edge (its bottom on the upright phone's canvas).</summary>
    public const float InsetTop = 580, InsetBottom = 2180;

    /// <summary>The backdrop, the title and the inset "back", drawn from <paramref name="insetTop"/> down to <paramref name="insetBottom"/> (design units).</summary>
    public static Node Screen(Node canvas, string name, float parkingX, string title, float insetTop = InsetTop, float insetBottom = InsetBottom)
    {
        var screen = ScreenNodes.Add(canvas, name, ScreenSteps.Parked(parkingX));
        screen.AddComponent(new BackdropArt { Look = BackdropLook.Tabletop });
        ScreenNodes.Add(screen, "back", ScreenSteps.Point(540, BackHeight), Vector2.Zero, new InsetPanelArt());
        PlaceInset(screen, insetTop, insetBottom);
        ScreenNodes.Add(screen, "title", ScreenSteps.Point(540, 140), new Vector2(640, 190),
            new PlaqueArt { Caption = title, CaptionSize = 104, PlaqueSize = new Vector2(640, 190) });
        return screen;
    }

    /// <summary>The inset "back" drawn from <paramref name="insetTop"/> down to <paramref name="insetBottom"/> (design units), "back" itself staying at its height.</summary>
    public static void PlaceInset(Node screen, float insetTop, float insetBottom)
    {
        if (screen.FindChild("back") is not { } back || back.GetComponent<InsetPanelArt>() is not { } art) return;
        back.Size = new Vector2(InsetWidth, insetBottom - insetTop);
        art.Offset = new Vector2(0, BackHeight - (insetTop + insetBottom) / 2);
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

    /// <summary>The left edge of the talk bubble and the speaker's portrait left of it, in design units.</summary>
    public const float SpeakerX = 120, BubbleLeft = 250, BubbleRight = 1050;

    public const float SpeakerRadius = 80;
    public static readonly Vector2 BubbleSize = new(BubbleRight - BubbleLeft, 150);

    /// <summary>
    /// The talk bar "talkBar" at <paramref name="designY"/> (where the screen keeps it): the speaker's
    /// portrait "head" in its frame, and beside it the bubble with its line "Text", the tail pointing
    /// at the portrait. Both stand midway between the title and <paramref name="spaceBottom"/>.
    /// </summary>
    public static void TalkBubble(Node screen, float designY, float spaceBottom)
    {
        var bar = ScreenNodes.Add(screen, "talkBar", ScreenSteps.Point(560, designY));
        bar.Active = false;
        // Children are placed from the bar, y upwards: the row's middle lies this far above it.
        var rise = designY - (TitleBottom + spaceBottom) / 2;
        var speaker = new Vector2(SpeakerX - 560, rise);
        ScreenNodes.Add(bar, "frame", speaker, Vector2.Zero, new PortraitFrameArt { Radius = SpeakerRadius });
        var head = ScreenNodes.Add(bar, "head", speaker);
        head.AddComponent(new Image());
        // The portraits are 200 pixels square; this fits one inside the frame's ring.
        head.LocalScale = new Vector2((SpeakerRadius - 8) / 100);
        var bubbleAt = new Vector2((BubbleLeft + BubbleRight) / 2 - 560, rise);
        ScreenNodes.Add(bar, "bubble", bubbleAt, BubbleSize,
            new SpeechBubbleArt { Tail = BubbleTail.Left, TailLength = BubbleLeft - SpeakerX - SpeakerRadius - 8 });
        ScreenNodes.AddText(bar, "Text", bubbleAt, BubbleSize - new Vector2(60, 30), 44, Palette.Ink, wrap: true);
    }

    public static void BackButton(Node screen, float designX, Vector2 size)
    {
        ScreenNodes.Button(screen, "backBtn", Lang.T("common.back"), ScreenSteps.Point(designX, ObjtUtils.getCanvastScreenHeight - 100), size, ButtonStyle.Ebony, 52);
    }
}
