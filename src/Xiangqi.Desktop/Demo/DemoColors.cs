/*
 * Holds the colours shared by the demo's shapes and texts, so a change here shows in several
 * places: Ink, for one, colours the title, the grid lines and a piece. Shadow is translucent to
 * let the board show through.
 */
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Desktop.Demo;

/// <summary>The demo's palette: paper, wood, ink and cinnabar.</summary>
public static class DemoColors
{
    public static readonly Color Paper = Color.FromHex("#F4E6C6");
    public static readonly Color Board = Color.FromHex("#E7C98F");
    public static readonly Color Ink = Color.FromHex("#3A2414");
    public static readonly Color Red = Color.FromHex("#B3261E");
    public static readonly Color Gold = Color.FromHex("#F2C14E");
    public static readonly Color PieceFace = Color.FromHex("#FBF1DC");
    public static readonly Color Shadow = new(0, 0, 0, 0.22f);
    public static readonly Color Marker = Color.FromHex("#2E7D32CC");
}
