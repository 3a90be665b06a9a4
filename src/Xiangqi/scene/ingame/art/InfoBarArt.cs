using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>An information bar that slides in beside a portrait: a dark lacquer band with a gold rule.</summary>
public sealed class InfoBarArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var band = Rect.Around(Node.Size);
        local.FillRectangle(band.Offset(new(5, -8)), Palette.InGame.Shadow, 22);
        local.FillRectangle(band, Palette.InGame.Night, 22);
        local.StrokeRectangle(band.Grow(-6), 3, Palette.Trim.Gold, 17);
        local.StrokeRectangle(band.Grow(-12), 1.5f, Palette.Trim.GoldDark, 12);
    }
}
