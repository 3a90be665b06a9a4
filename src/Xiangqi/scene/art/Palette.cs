using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>
/// Every colour the game draws with. The board, the pieces, the markers and the banners take the
/// members at the top; the screens take theirs from the sections below.
/// </summary>
internal static class Palette
{
    /// <summary>
    /// Also the veil over a card, at alpha 0.35 when it is locked and 0.22 while it is pressed, so
    /// a change here tints those states too.
    /// </summary>
    public static readonly Color TableTop = Color.FromHex("#2B1D14");
    /// <summary>
    /// Opaque here; the tabletop fades it ring by ring, from alpha 0.22 for the innermost outline
    /// to 0.045 for the sixth.
    /// </summary>
    public static readonly Color TableTopGlow = Color.FromHex("#4A3222");

    public static readonly Color BoardShadow = new(0, 0, 0, 0.45f);
    /// <summary>
    /// The plank's frame is layered: this tone fills the full size, Frame covers all but a thin
    /// outer edge, and FrameLight is a line around the wood.
    /// </summary>
    public static readonly Color FrameDark = Color.FromHex("#5A3214");
    public static readonly Color Frame = Color.FromHex("#7E4A22");
    public static readonly Color FrameLight = Color.FromHex("#A86B38");
    public static readonly Color Wood = Color.FromHex("#DDAA66");
    /// <summary>
    /// Both grain tones are translucent so that Wood shows through and crossing lines blend.
    /// </summary>
    public static readonly Color WoodGrainDark = Color.FromHex("#B07A3A").WithAlpha(0.28f);
    public static readonly Color WoodGrainLight = Color.FromHex("#F2CD8E").WithAlpha(0.30f);
    /// <summary>
    /// Used solid for the result panel's text and at alpha 0.35 for the line cut into a panel's
    /// wood.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#4A2810");
    public static readonly Color RiverInk = Color.FromHex("#5E3416").WithAlpha(0.85f);

    /// <summary>
    /// Laid over the wider PieceShadowSoft disc, so the alphas combine to about 0.51 (1 - 0.58 ×
    /// 0.84) in the middle, leaving a rim of 0.16 outside.
    /// </summary>
    public static readonly Color PieceShadow = new(0.12f, 0.06f, 0.02f, 0.42f);
    public static readonly Color PieceShadowSoft = new(0.12f, 0.06f, 0.02f, 0.16f);
    /// <summary>
    /// From here to PieceFaceLight the tones go from rim to centre, each disc leaving a band of the
    /// one beneath: radius 52 for this, 49 for PieceRim, 44 for PieceFaceEdge and 42 for PieceFace.
    /// </summary>
    public static readonly Color PieceRimDark = Color.FromHex("#5E3818");
    public static readonly Color PieceRim = Color.FromHex("#A36A36");
    public static readonly Color PieceRimLight = Color.FromHex("#CF9A5E");
    public static readonly Color PieceFaceEdge = Color.FromHex("#DCC597");
    public static readonly Color PieceFace = Color.FromHex("#F6EBD0");
    public static readonly Color PieceFaceLight = Color.FromHex("#FCF6E6");
    public static readonly Color RedInk = Color.FromHex("#B01E16");
    public static readonly Color BlackInk = Color.FromHex("#1E1A18");

    public static readonly Color DestinationDot = Color.FromHex("#1E9E4A").WithAlpha(0.85f);
    /// <summary>
    /// Fills radius 17 beneath the dot's 14, so it shows as a 3-unit outline and also darkens the
    /// translucent dot above it.
    /// </summary>
    public static readonly Color DestinationDotEdge = Color.FromHex("#0F6B2E").WithAlpha(0.9f);
    public static readonly Color DestinationDotCore = Color.FromHex("#7BE39B").WithAlpha(0.9f);
    public static readonly Color CaptureRing = Color.FromHex("#1FB85A").WithAlpha(0.9f);
    /// <summary>
    /// Opaque, so the two arms of each corner bracket overlap without a darker patch.
    /// </summary>
    public static readonly Color StartMarker = Color.FromHex("#1F6FD0");

    public static readonly Color BannerGold = Color.FromHex("#F0C95C");
    public static readonly Color BannerText = Color.FromHex("#FFF4D6");

    /// <summary>The lacquer, ebony and gold of every screen's buttons and frames, so all screens share one look.</summary>
    public static class Trim
    {
        public static readonly Color Lacquer = Color.FromHex("#9E1B14");
        public static readonly Color LacquerLight = Color.FromHex("#C8362A");
        public static readonly Color LacquerDark = Color.FromHex("#5E0F0B");
        public static readonly Color Ebony = Color.FromHex("#2A211C");
        public static readonly Color EbonyLight = Color.FromHex("#4A3C33");
        public static readonly Color Gold = Color.FromHex("#E8C066");
        /// <summary>
        /// Also the ink of the "he" seal on the result screen.
        /// </summary>
        public static readonly Color GoldDark = Color.FromHex("#9A7430");
        public static readonly Color GoldLight = Color.FromHex("#FBE7A6");
        /// <summary>
        /// Equal to BannerText but a separate field, so changing one leaves the other as it was.
        /// </summary>
        public static readonly Color Cream = Color.FromHex("#FFF4D6");
    }

    /// <summary>The home screen, the level lists and the policy panel.</summary>
    public static class Menus
    {
        /// <summary>The warmer paper of the level cards and the lists' talk bubble.</summary>
        public static readonly Color Paper = Color.FromHex("#F7EDD5");
        /// <summary>
        /// Fills the whole bubble before Paper is laid 4 units inside it, which leaves this as the
        /// border.
        /// </summary>
        public static readonly Color PaperEdge = Color.FromHex("#C9AE7C");
        public static readonly Color Shadow = new(0, 0, 0, 0.35f);
        public static readonly Color Glow = Color.FromHex("#FFD27A");
        public static readonly Color Spark = Color.FromHex("#FFF1B8");
        public static readonly Color LinkInk = Color.FromHex("#F3DFAE");
        public static readonly Color Locked = Color.FromHex("#8C6A45");
    }

    /// <summary>The in-game controls and the result screen.</summary>
    public static class InGame
    {
        public static readonly Color Backdrop = new(0.04f, 0.02f, 0.01f, 0.62f);
        /// <summary>
        /// Lighter than Backdrop: at alpha 0.38, 62% of the scene behind the result still shows
        /// through.
        /// </summary>
        public static readonly Color ResultShade = new(0.04f, 0.02f, 0.01f, 0.38f);
        public static readonly Color Shadow = new(0, 0, 0, 0.38f);
        public static readonly Color Night = Color.FromHex("#2A1C14").WithAlpha(0.92f);

        /// <summary>The paler paper of the opponent's speech bubble, with a darker wooden edge.</summary>
        public static readonly Color Paper = Color.FromHex("#FBF3DE");
        public static readonly Color PaperEdge = Color.FromHex("#8A5A2E");

        public static readonly Color SealRed = Color.FromHex("#C0231B");
        public static readonly Color SealInk = Color.FromHex("#3A3430");

        public static readonly Color Skin = Color.FromHex("#F1C9A0");
        public static readonly Color Hair = Color.FromHex("#2A1E18");
        public static readonly Color Robe = Color.FromHex("#A82A20");
        /// <summary>The robe of a player holding black: the ink of black's pieces, lifted enough to part from the hair.</summary>
        public static readonly Color BlackRobe = Color.FromHex("#3B3532");
        public static readonly Color Sky = Color.FromHex("#E9D4A8");
    }
}
