/*
 * Holds fixed colours that the drawing code reads, such as the plate and link art, which blend
 * them for button states.
 */
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>The colours of the home screen, the level lists and the policy panel, beside the board's own.</summary>
internal static class ScreenColors
{
    /// <summary>
    /// These three are the default plate tones of PlateButtonArt: hovering moves the base 35%
    /// towards the light tone, and pressing shows the dark tone moved 45% towards the base.
    /// </summary>
    public static readonly Color Lacquer = Color.FromHex("#9E1B14");
    public static readonly Color LacquerLight = Color.FromHex("#C8362A");
    public static readonly Color LacquerDark = Color.FromHex("#5E0F0B");
    public static readonly Color Ebony = Color.FromHex("#2A211C");
    public static readonly Color EbonyLight = Color.FromHex("#4A3C33");
    public static readonly Color Gold = Color.FromHex("#E8C066");
    public static readonly Color GoldDark = Color.FromHex("#9A7430");
    public static readonly Color Cream = Color.FromHex("#FFF4D6");
    public static readonly Color Paper = Color.FromHex("#F7EDD5");
    public static readonly Color PaperEdge = Color.FromHex("#C9AE7C");
    /// <summary>
    /// Carries its own opacity of 0.35, so PlateButtonArt draws it without calling WithAlpha.
    /// </summary>
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
    public static readonly Color Glow = Color.FromHex("#FFD27A");
    public static readonly Color Spark = Color.FromHex("#FFF1B8");
    public static readonly Color LinkInk = Color.FromHex("#E9D3A6");
    public static readonly Color Locked = Color.FromHex("#8C6A45");
}
