/*
 * Paints a panel from back to front in one Draw pass: shadow, frame, wood, grain, inner line and
 * then the title strip, so the order of the calls decides what covers what. All measures derive
 * from the node's size, and only the grain is kept between passes.
 */
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A popup or a settlement panel: a framed wooden plaque like the board's, with an optional
/// title on a lacquer strip at its top. Drawn over the node's size.
/// </summary>
public sealed class WoodPanelArt : Component, IStaticArt
{
    private const float FrameWidth = 14f;

    public string Title = "";
    public float TitleSize = 52;

    /// <summary>
    /// The grain and the rectangle it was made for change together; Draw builds a new grain only
    /// when the wood area differs.
    /// </summary>
    private WoodGrain? grain;
    private Rect grainFor;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var frame = Shapes.Around(Node.Size);
        var wood = Shapes.Grow(frame, -FrameWidth);

        local.FillRectangle(Shapes.Offset(Shapes.Grow(frame, 4), new(8, -14)), ScreenPalette.Shadow, 26);
        local.FillRectangle(frame, Palette.FrameDark, 22);
        local.FillRectangle(Shapes.Grow(frame, -3), Palette.Frame, 20);
        local.StrokeRectangle(Shapes.Grow(wood, 5), 3, Palette.FrameLight, 10);
        local.FillRectangle(wood, Palette.Wood, 8);
        if (grain is null || grainFor != wood)
        {
            grain = new WoodGrain(wood);
            grainFor = wood;
        }
        grain.Draw(local);
        local.StrokeRectangle(Shapes.Grow(wood, -12), 2, Palette.Ink.WithAlpha(0.35f), 6);

        // Without a title the drawing ends here, so anything meant for untitled panels too must
        // come earlier.
        if (Title.Length == 0) return;
        // Y grows upwards: at size 52 the strip starts 88.4 below the wood's top and is 70.2 high,
        // leaving 18.2 above it.
        var strip = new Rect(-Node.Size.X * 0.3f, wood.Top - TitleSize * 1.7f, Node.Size.X * 0.6f, TitleSize * 1.35f);
        local.FillRectangle(Shapes.Offset(strip, new(4, -6)), ScreenPalette.Shadow, 14);
        local.FillRectangle(strip, ScreenPalette.Lacquer, 14);
        local.StrokeRectangle(Shapes.Grow(strip, -6), 3, ScreenPalette.Gold, 10);
        ArtText.DrawBold(local, Title, strip.Center, TitleSize, ScreenPalette.Ivory);
    }
}
