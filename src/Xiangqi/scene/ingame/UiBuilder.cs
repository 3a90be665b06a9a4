using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using static Xiangqi.ScreenNodes;

namespace Xiangqi;

/// <summary>
/// Builds the in-game control layer `Ui` and its node tree: portraits with the talk bubble, the
/// thinking sign, the two bars, the undo, hint and menu buttons, the hint's note, the backdrop
/// and the five panels. The layer starts parked off the left edge; the backdrop and the panels
/// come after the rest, so that they are drawn over it, and the bars over the backdrop.
/// </summary>
public static class UiBuilder
{
    public const string LayerNodeName = "Ui";
    public const float PortraitSize = 200;
    private static readonly Vector2 BarSize = new(560, 170);
    // Where the bars stand when in, beside the portraits. At rest, 1000 units out, each is beyond
    // the edge of the widest upright canvas (1400), also while the whole layer is parked far to the
    // left; so a bar's right edge when in stays left of x 300, and the two buttons stand beyond it.
    private const float BarX = 20;
    private const float ButtonsX = 405;
    private static readonly Vector2 SettingsLabel = new(240, 60);
    private static readonly Vector2 SmallButton = new(200, 110);
    private static readonly Vector2 PanelButton = new(250, 104);

    /// <summary>The talk bubble's place beside the opponent's portrait, relative to it.</summary>
    public static readonly Vector2 TalkBesidePortrait = new(PortraitSize / 2 + 40 + 250, 0);

    public static Ui Build(Node parent)
    {
        var half = ObjtUtils.getCanvastScreenHeight / 2;
        var top = half - 190;
        var bottom = -half + 190;
        var layer = new Node(LayerNodeName) { LocalPosition = Ui.ParkedPosition };
        parent.AddChild(layer);

        // Switched off for good at the first frame; kept because the layer expects it.
        Add(layer, "Image", Vector2.Zero).AddComponent<Image>();

        BuildOpponent(layer, new Vector2(-390, top));
        BuildPlayer(layer, new Vector2(-390, bottom));
        Add(layer, "think", new Vector2(-390, top - 175), new Vector2(230, 70)).AddComponent<ThinkingArt>();
        // The buttons keep their right edges and widen for a longer caption ("Take back").
        var undo = CaptionWidth.Fit(Lang.T("game.undo"), 46, SmallButton);
        var hint = CaptionWidth.Fit(Lang.T("game.hint"), 46, SmallButton);
        var undoX = ButtonsX + (SmallButton.X - undo.X) / 2;
        ControlButton(layer, "huiqiBtn", Lang.T("game.undo"), new Vector2(undoX, bottom + 80), undo);
        ControlButton(layer, "hintBtn", Lang.T("game.hint"), new Vector2(undoX - undo.X / 2 - 20 - hint.X / 2, bottom + 80), hint);
        BuildHintNote(layer, new Vector2(0, bottom + 300));
        var menu = CaptionWidth.Fit(Lang.T("game.menu"), 46, SmallButton);
        ControlButton(layer, "caidanBtn", Lang.T("game.menu"), new Vector2(ButtonsX + (SmallButton.X - menu.X) / 2, bottom - 80), menu);

        var backdrop = Add(layer, "backGround", Vector2.Zero, new Vector2(8000, 8000)); // the widest window's canvas too
        backdrop.AddComponent<BackdropArt>();
        // A plain tap target: the sheet does not change its look when pressed.
        backdrop.AddComponent(new Button { HoverTint = Color.White, PressedTint = Color.White });

        BuildBar(layer, "myBar", new Vector2(BarX - Ui.BarTravel, bottom));
        BuildBar(layer, "pcBar", new Vector2(BarX + Ui.BarTravel, top));
        BuildMenu(layer);
        BuildEnergyPanel(layer, "panehuiqi", Lang.T("game.undo"));
        BuildEnergyPanel(layer, "panehint", Lang.T("game.hint"));
        BuildSettingsPanel(layer);
        BuildConfirmPanel(layer);
        return layer.AddComponent<Ui>();
    }

    private static void BuildOpponent(Node layer, Vector2 position)
    {
        var pc = Add(layer, "pc", position, new Vector2(PortraitSize, PortraitSize));
        pc.AddComponent<PortraitMatArt>();
        pc.AddComponent<Button>();
        Add(pc, "Image", Vector2.Zero, new Vector2(PortraitSize, PortraitSize)).AddComponent<Image>();
        AddRival(pc, PortraitSize);
        Add(pc, "frame", Vector2.Zero, new Vector2(PortraitSize, PortraitSize)).AddComponent<PortraitBorderArt>();
        // Beside the portrait, level with it: below it the bubble would cover the board's top row
        // in a window nearly as wide as tall.
        var talk = Add(pc, "talk", TalkBesidePortrait, new Vector2(500, 130));
        talk.AddComponent(new SpeechBubbleArt { Tail = BubbleTail.Left });
        AddText(talk, "Text", Vector2.Zero, new Vector2(450, 110), 34, Palette.Ink, wrap: true);
    }

    /// <summary>The other person's figure in the upper frame, under the frame's border; shown at a two-player board only.</summary>
    public static void AddRival(Node frame, float size)
    {
        var rival = Add(frame, SidePortraits.RivalNodeName, Vector2.Zero, new Vector2(size, size));
        rival.AddComponent(new PlayerPortraitArt { Colour = -1 });
        rival.Active = false;
    }

    private static void BuildPlayer(Node layer, Vector2 position)
    {
        var my = Add(layer, "my", position, new Vector2(PortraitSize, PortraitSize));
        my.AddComponent<PlayerPortraitArt>();
        my.AddComponent<Button>();
        Add(my, "frame", Vector2.Zero, new Vector2(PortraitSize, PortraitSize)).AddComponent<PortraitBorderArt>();
    }

    private static void BuildBar(Node layer, string name, Vector2 restPosition)
    {
        var bar = Add(layer, name, restPosition, BarSize);
        bar.AddComponent<InfoBarArt>();
        AddText(bar, "Text", Vector2.Zero, BarSize - new Vector2(50, 40), 38, Palette.Trim.Cream);
    }

    private static void BuildMenu(Node layer)
    {
        var menu = Panel(layer, "panelmenu", new Vector2(520, 1040), Lang.T("game.menu"));
        (string Name, string Label)[] entries =
            [("tuichuBtn", Lang.T("menu.exit")), ("tiheBtn", Lang.T("menu.draw")), ("renshuBtn", Lang.T("menu.resign")), ("chonglaiBtn", Lang.T("menu.restart")), ("shezhiBtn", Lang.T("menu.settings")), (RecordButtons.SaveName, RecordButtons.SaveLabel)];
        for (var i = 0; i < entries.Length; i++)
            ControlButton(menu, entries[i].Name, entries[i].Label, new Vector2(0, 300 - i * 140), new Vector2(360, 108), primary: i != 0);
    }

    /// <summary>The note under the board that says the hint found no winning line.</summary>
    private static void BuildHintNote(Node layer, Vector2 position)
    {
        var note = Add(layer, "hintNote", position, new Vector2(760, 96));
        note.AddComponent<InfoBarArt>();
        AddText(note, "Text", Vector2.Zero, new Vector2(700, 70), 36, Palette.Trim.Cream);
    }

    /// <summary>A panel that asks before spending energy (undo, hint): the question, the balance, confirm and cancel.</summary>
    private static void BuildEnergyPanel(Node layer, string name, string title)
    {
        var panel = Panel(layer, name, new Vector2(800, 560), title);
        AddText(panel, "Text", new Vector2(0, 60), new Vector2(680, 150), 40, Palette.Ink, wrap: true);
        Add(panel, "coin", new Vector2(-70, -70), new Vector2(64, 64)).AddComponent<CoinArt>();
        AddText(panel, "goldText", new Vector2(70, -70), new Vector2(200, 64), 46, Palette.Ink, align: HorizontalAlignment.Left);
        ControlButton(panel, "sureBtn", Lang.T("common.ok"), new Vector2(-170, -190), PanelButton);
        ControlButton(panel, "cancelBtn", Lang.T("common.cancel"), new Vector2(170, -190), PanelButton, primary: false);
    }

    private static void BuildSettingsPanel(Node layer)
    {
        var panel = Panel(layer, "setPanel", new Vector2(960, 1000), Lang.T("menu.settings"));
        AddText(panel, "musicLabel", new Vector2(-310, 300), SettingsLabel, 44, Palette.Ink, Lang.T("settings.music"));
        Slider(panel, "Slider0", new Vector2(130, 300), new Vector2(460, 44));
        AddText(panel, "effectsLabel", new Vector2(-310, 180), SettingsLabel, 44, Palette.Ink, Lang.T("settings.effects"));
        Slider(panel, "Slider1", new Vector2(130, 180), new Vector2(460, 44));
        AddText(panel, "languageLabel", new Vector2(-310, 50), SettingsLabel, 44, Palette.Ink, Lang.T("settings.language"));
        ChoiceRow.Build(panel, SettingsChoices.LanguageRowName, new Vector2(130, 50), new Vector2(140, 72), 34,
            Languages.All.Select(language => (language.Code(), Lang.T($"language.{language.Code()}"))).ToArray());
        AddText(panel, "notationLabel", new Vector2(-310, -80), SettingsLabel, 44, Palette.Ink, Lang.T("settings.notation"));
        ChoiceRow.Build(panel, SettingsChoices.NotationRowName, new Vector2(130, -80), new Vector2(140, 72), 30,
            GameNotation.All.Select(notation => (notation.Code(), Lang.T($"notation.{notation.Code()}"))).ToArray());
        AddText(panel, "piecesLabel", new Vector2(-310, -210), SettingsLabel, 44, Palette.Ink, Lang.T("settings.pieces"));
        ChoiceRow.Build(panel, SettingsChoices.PiecesRowName, new Vector2(130, -210), new Vector2(220, 72), 34,
            PieceFaces.All.Select(faces => (faces.Code(), Lang.T($"pieces.{faces.Code()}"))).ToArray());
        panel.AddComponent<SettingsChoices>();
        ControlButton(panel, "sureBtn", Lang.T("common.ok"), new Vector2(-170, -380), PanelButton);
        ControlButton(panel, "cancelBtn", Lang.T("common.cancel"), new Vector2(170, -380), PanelButton, primary: false);
        AddText(panel, "versionText", new Vector2(380, -465), new Vector2(160, 30), 24, Palette.Ink, $"v{GameVersion.Text}");
    }

    private static void BuildConfirmPanel(Node layer)
    {
        var panel = Panel(layer, "panetishi", new Vector2(800, 480), Lang.T("confirm.title"));
        AddText(panel, "Text", new Vector2(0, 30), new Vector2(680, 150), 46, Palette.Ink, wrap: true);
        ControlButton(panel, "sureBtn", Lang.T("common.ok"), new Vector2(-170, -150), PanelButton);
        ControlButton(panel, "cancelBtn", Lang.T("common.cancel"), new Vector2(170, -150), PanelButton, primary: false);
    }
}
