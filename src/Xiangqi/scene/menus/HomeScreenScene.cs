using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Builds the home screen `GameHome`: the tabletop with the title, the two large pieces "ren0" and
/// "ren1" with their effects, the mode buttons, the loading bar and the link row "qt". The screen
/// lays itself out at its first frame.
/// </summary>
public static class HomeScreenScene
{
    public const string NodeName = "GameHome";
    public static string Title => Lang.T("app.title");
    public static readonly Vector2 LoadBarSize = new(700, 36);
    public static readonly Vector2 ModeButtonSize = new(600, 160);
    public static readonly Vector2 MoreButtonSize = new(440, 130);
    public const float PieceRadius = 140;

    /// <summary>The 將 is drawn this far above its node "ren1" (y upwards), so that it stands clear of "RenJiBtn" below it.</summary>
    public static readonly Vector2 Ren1Lift = new(0, 90);

    /// <summary>The links are drawn left of "qt" (which stands 80 units from the right edge), so that their larger captions stay on screen.</summary>
    public const float LinkShift = -40;
    public static readonly Vector2 LinkSize = new(220, 72);
    public const float LinkCaptionSize = 48;

    /// <summary>The language switch's centre, in design units from the left.</summary>
    public const float LanguageSwitchX = 540;

    public static GameHome Build(Node canvas)
    {
        var h = ObjtUtils.getCanvastScreenHeight;
        var home = ScreenNodes.Add(canvas, NodeName, ScreenSteps.Centre);
        home.AddComponent(new BackdropArt { Look = BackdropLook.CarvedTabletop });

        ScreenNodes.Add(home, "title", ScreenSteps.Point(540, h * 0.5f - 720), new Vector2(860, 300),
            new PlaqueArt { Caption = Title, Subtitle = Lang.T("home.subtitle") });

        var ren0Place = GameHome.Ren0Position;
        var ren1Place = GameHome.Ren1Position;
        ScreenNodes.Add(home, GameHome.GlowNodeName, ren0Place, Vector2.Zero, new GlowArt());
        var pieceSize = new Vector2(2 * PieceRadius);
        ScreenNodes.Add(home, "ren0", ren0Place, pieceSize, new BigPieceArt { Glyph = "帥", Ink = Palette.RedInk, Radius = PieceRadius });
        ScreenNodes.Add(home, "ren1", ren1Place, pieceSize, new BigPieceArt { Glyph = "將", Ink = Palette.BlackInk, Radius = PieceRadius, Offset = Ren1Lift });
        ScreenNodes.Add(home, GameHome.LightningNodeName, ren1Place + Ren1Lift, Vector2.Zero, new FlickerArt { Radius = PieceRadius + 22 });

        ScreenNodes.Button(home, "RenJiBtn", Lang.T("home.renji"), GameHome.RenJiBtnRestingPosition, ModeButtonSize, ButtonStyle.Lacquer, 72);
        ScreenNodes.Button(home, "CanJuBtn", Lang.T("home.canju"), GameHome.CanJuBtnRestingPosition, ModeButtonSize, ButtonStyle.Ebony, 72);
        ScreenNodes.Button(home, GameHome.ContinueButtonName, Lang.T("home.continue"), GameHome.ContinueBtnRestingPosition, ModeButtonSize, ButtonStyle.Lacquer, 72);
        ScreenNodes.Button(home, GameHome.MoreButtonName, MorePanelTexts.HomeButton, GameHome.MoreBtnRestingPosition, MoreButtonSize, ButtonStyle.Ebony, 60);

        var load = ScreenNodes.Add(home, "load", GameHome.LoadParkedPosition, LoadBarSize, new LoadTrackArt());
        load.AddComponent(new Mask());
        // The fill starts one bar length to the left, clipped away, and slides in to fill the track.
        ScreenNodes.Add(load, "loadMask", new Vector2(-LoadBarSize.X, 0), LoadBarSize, new LoadFillArt());

        var links = ScreenNodes.Add(home, "qt", ScreenSteps.Point(1000, h - 95));
        ScreenNodes.Button(links, "yhxy", Lang.T("home.agreement"), new Vector2(LinkShift, 40), LinkSize, ButtonStyle.Link, LinkCaptionSize);
        ScreenNodes.Button(links, "yszc", Lang.T("home.privacy"), new Vector2(LinkShift, -40), LinkSize, ButtonStyle.Link, LinkCaptionSize);
        ScreenNodes.Button(home, GameHome.RecordsButtonName, RecordLibrary.Title, GameHome.RecordsButtonPosition, LinkSize, ButtonStyle.Link, LinkCaptionSize);

        BuildLanguageSwitch(home, h);
        return home.AddComponent<GameHome>();
    }

    /// <summary>The language switch at the foot in the middle, between the record library and the links, with the room for its offer above it.</summary>
    private static void BuildLanguageSwitch(Node home, float h)
    {
        var languages = ScreenNodes.Add(home, LanguageSwitch.NodeName, ScreenSteps.Point(LanguageSwitchX, h - 60));
        ChoiceRow.Build(languages, LanguageSwitch.RowName, Vector2.Zero, new Vector2(96, 64), 34,
            Languages.All.Select(language => (language.Code(), Lang.T($"language.{language.Code()}"))).ToArray());
        ScreenNodes.AddText(languages, LanguageSwitch.OfferName, new Vector2(0, 60), new Vector2(420, 44), 34, Palette.Trim.Cream);
        languages.AddComponent<LanguageSwitch>();
    }
}
