using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>The colours of the board, the pieces, the markers and the banners.</summary>
internal static class Palette
{
    public static readonly Color TableTop = Color.FromHex("#2B1D14");
    public static readonly Color TableTopGlow = Color.FromHex("#4A3222");

    public static readonly Color BoardShadow = new(0, 0, 0, 0.45f);
    public static readonly Color FrameDark = Color.FromHex("#5A3214");
    public static readonly Color Frame = Color.FromHex("#7E4A22");
    public static readonly Color FrameLight = Color.FromHex("#A86B38");
    public static readonly Color Wood = Color.FromHex("#DDAA66");
    public static readonly Color WoodGrainDark = Color.FromHex("#B07A3A").WithAlpha(0.28f);
    public static readonly Color WoodGrainLight = Color.FromHex("#F2CD8E").WithAlpha(0.30f);
    public static readonly Color Ink = Color.FromHex("#4A2810");
    public static readonly Color RiverInk = Color.FromHex("#5E3416").WithAlpha(0.85f);

    public static readonly Color PieceShadow = new(0.12f, 0.06f, 0.02f, 0.42f);
    public static readonly Color PieceShadowSoft = new(0.12f, 0.06f, 0.02f, 0.16f);
    public static readonly Color PieceRimDark = Color.FromHex("#5E3818");
    public static readonly Color PieceRim = Color.FromHex("#A36A36");
    public static readonly Color PieceRimLight = Color.FromHex("#CF9A5E");
    public static readonly Color PieceFaceEdge = Color.FromHex("#DCC597");
    public static readonly Color PieceFace = Color.FromHex("#F6EBD0");
    public static readonly Color PieceFaceLight = Color.FromHex("#FCF6E6");
    public static readonly Color RedInk = Color.FromHex("#B01E16");
    public static readonly Color BlackInk = Color.FromHex("#1E1A18");

    public static readonly Color DestinationDot = Color.FromHex("#1E9E4A").WithAlpha(0.85f);
    public static readonly Color DestinationDotEdge = Color.FromHex("#0F6B2E").WithAlpha(0.9f);
    public static readonly Color DestinationDotCore = Color.FromHex("#7BE39B").WithAlpha(0.9f);
    public static readonly Color CaptureRing = Color.FromHex("#1FB85A").WithAlpha(0.9f);
    public static readonly Color StartMarker = Color.FromHex("#1F6FD0");

    public static readonly Color BannerGold = Color.FromHex("#F0C95C");
    public static readonly Color BannerText = Color.FromHex("#FFF4D6");
}
