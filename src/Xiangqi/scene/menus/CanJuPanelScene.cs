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
    public static string Title => Lang.T("home.canju");
    public static readonly Vector2 EntrySize = new(290, 370);

    /// <summary>The inset's edge around the grid, the same above, below and beside it.</summary>
    public const float GridMargin = 20;

    /// <summary>Design x of the bottom row, spread so that the row is centred: back, previous page, page number, next page.</summary>
    public const float BackX = 170, PreviousX = 440, PageX = 670, NextX = 900;

    public static readonly Vector2 BackSize = new(200, 110), PageButtonSize = new(220, 110), PageNumberSize = new(180, 90);

    /// <summary>Where the screen keeps "content" and how far apart its rows are, in design units.</summary>
    public static float ContentY => Grid.AsBuilt.ContentY;
    public static float RowPitch => Grid.AsBuilt.RowPitch;

    /// <summary>The cards' scale: 1, unless a short canvas leaves too little room for three rows of full cards.</summary>
    public static float EntryScale => Grid.AsBuilt.EntryScale;

    /// <summary>The grid's outer edges: the top row's top and the bottom row's bottom, in design units.</summary>
    public static float GridTop => Grid.AsBuilt.GridTop;
    public static float GridBottom => Grid.AsBuilt.GridBottom;

    /// <summary>
    /// Where the grid stands on this canvas: under the talk bubble's row, as built, or, with the
    /// speaker beside the list (<see cref="SpeakerBeside"/>), up to the title.
    /// </summary>
    public readonly record struct Grid(bool SpeakerBeside)
    {
        public static Grid AsBuilt => new(false);

        public float ContentY => SpacedGridFits ? SpacedContentY : (FitTop + FitBottom) / 2;
        public float RowPitch => SpacedGridFits ? SpacedRowPitch : EntrySize.Y * EntryScale + FittedRowGap;
        public float EntryScale => SpacedGridFits
            ? 1
            : Math.Clamp((FitBottom - FitTop - 2 * GridMargin - 2 * FittedRowGap) / (3 * EntrySize.Y), 0.3f, 1);
        public float GridTop => ContentY - RowPitch - EntrySize.Y * EntryScale / 2;
        public float GridBottom => ContentY + RowPitch + EntrySize.Y * EntryScale / 2;

        // The rows spread over a tall canvas as (H − 400) / 4 around (H − 620) / 2 + 620. On a shorter
        // one (a wide window's upright layout) that spacing runs the bottom row under the page buttons,
        // so the grid is fitted between the talk bubble's row (or the title) and the buttons instead.
        private static float H => ObjtUtils.getCanvastScreenHeight;
        private static float SpacedContentY => (H - 620) * 0.5f + 620;
        private static float SpacedRowPitch => (H - 400) * 0.25f;
        private const float FittedRowGap = 14;
        private float FitTop => SpeakerBeside
            ? Xiangqi.SpeakerBeside.ListTop
            : ListScreenParts.TitleBottom + 2 * ListScreenParts.SpeakerRadius + 30;
        private static float FitBottom => H - 100 - PageButtonSize.Y / 2 - 10;

        private bool SpacedGridFits =>
            SpacedRowPitch >= EntrySize.Y + FittedRowGap
            && SpacedContentY - SpacedRowPitch - EntrySize.Y / 2 - GridMargin >= FitTop
            && SpacedContentY + SpacedRowPitch + EntrySize.Y / 2 + GridMargin <= FitBottom;
    }

    public static CanJuPanel Build(Node canvas)
    {
        HangEntryTemplate(canvas);
        var bottom = ObjtUtils.getCanvastScreenHeight - 100;
        var insetTop = GridTop - GridMargin;
        var screen = ListScreenParts.Screen(canvas, NodeName, CanJuPanel.ParkingX, Title, insetTop, GridBottom + GridMargin);
        ListScreenParts.EnergyBar(screen);
        ListScreenParts.TalkBubble(screen, 304, insetTop);
        ScreenNodes.Add(screen, "content", ScreenSteps.Point(540, ContentY));
        ScreenNodes.Button(screen, "frePageBtn", Lang.T("list.previousPage"), ScreenSteps.Point(PreviousX, bottom), PageButtonSize, ButtonStyle.Lacquer, 46);
        ScreenNodes.AddText(screen, "Text", ScreenSteps.Point(PageX, bottom), PageNumberSize, 52, Palette.Trim.Cream, "1");
        ScreenNodes.Button(screen, "nextPageBtn", Lang.T("list.nextPage"), ScreenSteps.Point(NextX, bottom), PageButtonSize, ButtonStyle.Lacquer, 46);
        ListScreenParts.BackButton(screen, BackX, BackSize);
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
        ScreenNodes.AddText(entry, "Text", new Vector2(0, -80), new Vector2(270, 54), 42, Palette.Ink);
        // The record sits on a paper label, so that it reads as well on the dull wood of a locked card.
        ScreenNodes.Add(entry, "label", new Vector2(0, -138), new Vector2(250, 52), new PaperArt());
        ScreenNodes.AddText(entry, "Text1", new Vector2(0, -138), new Vector2(240, 46), 34, Palette.Ink);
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
