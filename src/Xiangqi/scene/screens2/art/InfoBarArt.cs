using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>An information bar that slides in beside a portrait: a dark lacquer band with a gold rule.</summary>
public sealed class InfoBarArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var band = Shapes.Around(Node.Size);
        local.FillRectangle(Shapes.Offset(band, new(5, -8)), ScreenPalette.Shadow, 22);
        local.FillRectangle(band, ScreenPalette.Night, 22);
        local.StrokeRectangle(Shapes.Grow(band, -6), 3, ScreenPalette.Gold, 17);
        local.StrokeRectangle(Shapes.Grow(band, -12), 1.5f, ScreenPalette.GoldDark, 12);
    }
}
