/*
 * Lays out a parked menu screen from top to bottom at fixed design heights, on the backdrop, title
 * and inset shared with the level lists. Build adds the rows through Heading, Label and Choice,
 * which place nodes but attach no tap handlers. The MorePanel component goes on last, when the
 * named children already exist, and is what the caller receives.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using T = Xiangqi.MorePanelTexts;

namespace Xiangqi;

/// <summary>
/// Builds `MorePanel`, parked: the ladder's choices (strength step with ◀ ▶, side, the computer's
/// thinking time, the clock, the step's record, "startLadderBtn"), two players ("turnBtn",
/// "startTwoBtn"), the position editor's "editorBtn" and "backBtn".
/// </summary>
public static class MorePanelScene
{
    public const string NodeName = "MorePanel";
    private static readonly Vector2 ChoiceSize = new(520, 104);
    private static readonly Vector2 StartSize = new(460, 120);
    private const float LabelX = 190, ChoiceX = 640;

    public static MorePanel Build(Node canvas)
    {
        var h = ObjtUtils.getCanvastScreenHeight;
        // The inset ends at h - 190 and the back button, 110 high around h - 100, begins at h -
        // 155, so 35 units stay between them at any canvas height.
        var screen = ListScreenParts.Screen(canvas, NodeName, MorePanel.ParkingX, T.Title, insetTop: 300, insetBottom: h - 190);
        Heading(screen, T.LadderHeading, 370);
        Label(screen, T.Strength, 480);
        ScreenNodes.Button(screen, "stepDownBtn", "◀", ScreenSteps.Point(340, 480), new Vector2(100, 100), ButtonStyle.Wood, 46);
        ScreenNodes.Button(screen, "stepUpBtn", "▶", ScreenSteps.Point(960, 480), new Vector2(100, 100), ButtonStyle.Wood, 46);
        // Spans 400 to 900, which leaves 10 units to each arrow button (290 to 390 and 910 to
        // 1010).
        ScreenNodes.AddText(screen, "stepText", ScreenSteps.Point(650, 480), new Vector2(500, 100), 40, Palette.Trim.Cream, wrap: true);
        Choice(screen, "sideBtn", T.Side, 600);
        Choice(screen, "thinkBtn", T.ThinkTime, 720);
        Choice(screen, "clockBtn", T.Clock, 840);
        ScreenNodes.AddText(screen, "recordText", ScreenSteps.Point(540, 940), new Vector2(900, 60), 38, Palette.Trim.Cream);
        ScreenNodes.Button(screen, "startLadderBtn", T.StartLadder, ScreenSteps.Point(540, 1050), StartSize, ButtonStyle.Lacquer, 54);

        Heading(screen, T.TwoPlayersHeading, 1210);
        Choice(screen, "turnBtn", T.TurnEachMove, 1320);
        ScreenNodes.Button(screen, "startTwoBtn", T.StartTwoPlayers, ScreenSteps.Point(540, 1440), StartSize, ButtonStyle.Lacquer, 54);
        ScreenNodes.Button(screen, "editorBtn", T.EditorButton, ScreenSteps.Point(540, 1590), StartSize, ButtonStyle.Ebony, 54);

        ListScreenParts.BackButton(screen, 170, new Vector2(240, 110));
        return screen.AddComponent<MorePanel>();
    }

    /// <summary>
    /// The height is part of the node's name, as in "heading370", so headings need different
    /// heights to keep distinct names.
    /// </summary>
    private static void Heading(Node screen, string text, float y) =>
        ScreenNodes.AddText(screen, "heading" + y, ScreenSteps.Point(540, y), new Vector2(900, 80), 56, Palette.BannerGold, text);

    private static void Label(Node screen, string text, float y) =>
        ScreenNodes.AddText(screen, "label" + y, ScreenSteps.Point(LabelX, y), new Vector2(260, 80), 42, Palette.Trim.Cream, text);

    /// <summary>
    /// The label ends at 320 and the button runs from 380 to 900; its caption is left empty here.
    /// </summary>
    private static void Choice(Node screen, string name, string label, float y)
    {
        Label(screen, label, y);
        ScreenNodes.Button(screen, name, "", ScreenSteps.Point(ChoiceX, y), ChoiceSize, ButtonStyle.Wood, 44);
    }
}
