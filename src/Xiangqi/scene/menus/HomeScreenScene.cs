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
    public const string Title = "中国象棋";
    public static readonly Vector2 LoadBarSize = new(700, 36);
    public static readonly Vector2 ModeButtonSize = new(600, 160);
    public static readonly Vector2 ContinueButtonSize = new(440, 130);
    public const float PieceRadius = 140;

    /// <summary>The 將 is drawn this far above its node "ren1" (y upwards), so that it stands clear of "RenJiBtn" below it.</summary>
    public static readonly Vector2 Ren1Lift = new(0, 90);

    /// <summary>The links are drawn left of "qt" (which stands 80 units from the right edge), so that their larger captions stay on screen.</summary>
    public const float LinkShift = -40;
    public static readonly Vector2 LinkSize = new(220, 72);
    public const float LinkCaptionSize = 48;

    public static GameHome Build(Node canvas)
    {
        var h = ObjtUtils.getCanvastScreenHeight;
        var home = ScreenNodes.Add(canvas, NodeName, ScreenSteps.Centre);
        home.AddComponent(new BackdropArt { Look = BackdropLook.CarvedTabletop });

        ScreenNodes.Add(home, "title", ScreenSteps.Point(540, h * 0.5f - 720), new Vector2(860, 300),
            new PlaqueArt { Caption = Title, Subtitle = "楚河汉界" });

        var ren0Place = ScreenSteps.Point(285, h * 0.5f - 120);
        var ren1Place = ScreenSteps.Point(840, h * 0.5f + 274);
        ScreenNodes.Add(home, GameHome.GlowNodeName, ren0Place, Vector2.Zero, new GlowArt());
        var pieceSize = new Vector2(2 * PieceRadius);
        ScreenNodes.Add(home, "ren0", ren0Place, pieceSize, new BigPieceArt { Glyph = "帥", Ink = Palette.RedInk, Radius = PieceRadius });
        ScreenNodes.Add(home, "ren1", ren1Place, pieceSize, new BigPieceArt { Glyph = "將", Ink = Palette.BlackInk, Radius = PieceRadius, Offset = Ren1Lift });
        ScreenNodes.Add(home, GameHome.LightningNodeName, ren1Place + Ren1Lift, Vector2.Zero, new FlickerArt { Radius = PieceRadius + 22 });

        ScreenNodes.Button(home, "RenJiBtn", "人机对战", GameHome.RenJiBtnRestingPosition, ModeButtonSize, ButtonStyle.Lacquer, 72);
        ScreenNodes.Button(home, "CanJuBtn", "残局闯关", GameHome.CanJuBtnRestingPosition, ModeButtonSize, ButtonStyle.Ebony, 72);
        ScreenNodes.Button(home, GameHome.ContinueButtonName, "继续上局", GameHome.ContinueBtnRestingPosition, ContinueButtonSize, ButtonStyle.Lacquer, 60);
        ScreenNodes.Button(home, GameHome.MoreButtonName, MorePanelTexts.HomeButton, GameHome.MoreBtnRestingPosition, ContinueButtonSize, ButtonStyle.Ebony, 60);

        var load = ScreenNodes.Add(home, "load", GameHome.LoadParkedPosition, LoadBarSize, new LoadTrackArt());
        load.AddComponent(new Mask());
        // The fill starts one bar length to the left, clipped away, and slides in to fill the track.
        ScreenNodes.Add(load, "loadMask", new Vector2(-LoadBarSize.X, 0), LoadBarSize, new LoadFillArt());

        var links = ScreenNodes.Add(home, "qt", ScreenSteps.Point(1000, h - 95));
        ScreenNodes.Button(links, "yhxy", "用户协议", new Vector2(LinkShift, 40), LinkSize, ButtonStyle.Link, LinkCaptionSize);
        ScreenNodes.Button(links, "yszc", "隐私政策", new Vector2(LinkShift, -40), LinkSize, ButtonStyle.Link, LinkCaptionSize);
        ScreenNodes.Button(home, GameHome.RecordsButtonName, RecordLibrary.Title, GameHome.RecordsButtonPosition, LinkSize, ButtonStyle.Link, LinkCaptionSize);

        return home.AddComponent<GameHome>();
    }
}
