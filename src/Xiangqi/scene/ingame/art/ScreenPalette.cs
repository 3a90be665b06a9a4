using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>The colours of the in-game controls and the result screen, picked to sit with the wooden board.</summary>
internal static class ScreenPalette
{
    public static readonly Color Backdrop = new(0.04f, 0.02f, 0.01f, 0.62f);
    public static readonly Color ResultShade = new(0.04f, 0.02f, 0.01f, 0.38f);
    public static readonly Color Shadow = new(0, 0, 0, 0.38f);

    // The lacquer and gold of every screen's buttons and frames, so all screens share one look.
    public static readonly Color Lacquer = ScreenColors.Lacquer;
    public static readonly Color LacquerLight = ScreenColors.LacquerLight;
    public static readonly Color LacquerDark = ScreenColors.LacquerDark;
    public static readonly Color Gold = ScreenColors.Gold;
    public static readonly Color GoldDark = ScreenColors.GoldDark;
    public static readonly Color GoldLight = Color.FromHex("#FBE7A6");
    public static readonly Color Ivory = ScreenColors.Cream;
    public static readonly Color Night = Color.FromHex("#2A1C14").WithAlpha(0.92f);

    public static readonly Color Paper = Color.FromHex("#FBF3DE");
    public static readonly Color PaperEdge = Color.FromHex("#8A5A2E");

    public static readonly Color SealRed = Color.FromHex("#C0231B");
    public static readonly Color SealInk = Color.FromHex("#3A3430");

    public static readonly Color Skin = Color.FromHex("#F1C9A0");
    public static readonly Color Hair = Color.FromHex("#2A1E18");
    public static readonly Color Robe = Color.FromHex("#A82A20");
    public static readonly Color Sky = Color.FromHex("#E9D4A8");
}
