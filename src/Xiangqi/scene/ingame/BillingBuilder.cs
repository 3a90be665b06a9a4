using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using static Xiangqi.ScreenNodes;

namespace Xiangqi;

/// <summary>
/// Builds the result screen `Billing` and its node tree: the panel "pnael1" with the title, the
/// counters, the balance with its coin, the three flying coins and the back button; the two
/// portraits, the emblem between them and the three result seals. The screen lays its parts out
/// itself when it starts; it begins parked off the left edge. The panel comes last, drawn over the rest.
/// </summary>
public static class BillingBuilder
{
    public const string ScreenNodeName = "Billing";
    public const float CoinSize = 280;

    /// <summary>The shade's width while parked: narrow enough to stay off a wide canvas; shown, it widens to the canvas.</summary>
    public const float ShadeWidth = 2400;
    // Clear of the portraits below it, which stand 385 units lower.
    private static readonly Vector2 PanelSize = new(920, 500);

    public static Billing Build(Node parent)
    {
        var screen = new Node(ScreenNodeName) { LocalPosition = Billing.HiddenPosition };
        parent.AddChild(screen);

        var shade = Add(screen, "shade", Vector2.Zero, new Vector2(ShadeWidth, 8000));
        shade.AddComponent(new BackdropArt { Shade = Palette.InGame.ResultShade });

        var my = Add(screen, "my", Vector2.Zero, new Vector2(200, 200));
        my.AddComponent<PlayerPortraitArt>();
        Add(my, "frame", Vector2.Zero, new Vector2(200, 200)).AddComponent<PortraitBorderArt>();

        var pc = Add(screen, "pc", Vector2.Zero, new Vector2(200, 200));
        // The mat first, so that a round portrait's corners sit on the ground the game screen gives them.
        pc.AddComponent<PortraitMatArt>();
        pc.AddComponent<Image>();
        UiBuilder.AddRival(pc, 200);
        Add(pc, "frame", Vector2.Zero, new Vector2(200, 200)).AddComponent<PortraitBorderArt>();

        Add(screen, "pk", Vector2.Zero, new Vector2(120, 120)).AddComponent<VersusArt>();

        var results = Add(screen, "results", Vector2.Zero);
        (string Name, string Glyph, Color Ink)[] seals =
            [("sheng", Lang.T("result.sealWon"), Palette.InGame.SealRed), ("fu", Lang.T("result.sealLost"), Palette.InGame.SealInk), ("he", Lang.T("result.sealDrawn"), Palette.Trim.GoldDark)];
        foreach (var (name, glyph, ink) in seals)
        {
            var seal = Add(results, name, Vector2.Zero, new Vector2(340, 340));
            seal.AddComponent(new SealArt { Glyph = glyph, Ink = ink });
            seal.Active = false;
        }
        // Last, so that the coins fly over the portraits and the emblem.
        BuildPanel(screen);
        return screen.AddComponent<Billing>();
    }

    /// <summary>
    /// The row of buttons at the panel's foot, in <see cref="Billing.RowButtons"/> order: back to
    /// the list, the same game again, the next endgame, the replay and saving the record. The
    /// screen spaces the ones it shows.
    /// </summary>
    private static void BuildButtonRow(Node panel)
    {
        var labels = new Dictionary<string, string>
        {
            ["backBtn"] = Lang.T("common.back"), ["againBtn"] = Lang.T("result.again"), ["nextBtn"] = Lang.T("result.next"),
            [RecordButtons.ReplayName] = RecordButtons.ReplayLabel, [RecordButtons.SaveName] = RecordButtons.SaveLabel,
        };
        foreach (var name in Billing.RowButtons)
            ControlButton(panel, name, labels[name], new Vector2(0, Billing.RowY), Billing.RowButtonSize,
                primary: name is "backBtn" or "nextBtn", captionSize: Billing.RowCaptionSize);
    }

    private static void BuildPanel(Node screen)
    {
        var panel = Add(screen, "pnael1", Vector2.Zero, PanelSize);
        panel.AddComponent(new WoodPanelArt());
        panel.AddComponent<PointerBlocker>();
        AddText(panel, "textTitle", new Vector2(0, 160), new Vector2(820, 80), 62, Palette.Ink);
        AddText(panel, "textShengFuHe", new Vector2(0, 70), new Vector2(820, 64), 46, Palette.Ink);
        var gold0 = Add(panel, "gold0", new Vector2(-170, -25), new Vector2(CoinSize, CoinSize));
        gold0.LocalScale = new Vector2(0.25f, 0.25f);
        gold0.AddComponent<CoinArt>();
        AddText(panel, "textGold", new Vector2(60, -25), new Vector2(380, 70), 50, Palette.Ink, align: HorizontalAlignment.Left);
        BuildButtonRow(panel);
        foreach (var name in new[] { "gold1", "gold2", "gold3" })
            Add(panel, name, Vector2.Zero, new Vector2(CoinSize, CoinSize)).AddComponent<CoinArt>();
    }
}
