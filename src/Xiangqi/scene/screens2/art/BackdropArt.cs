using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A translucent dark sheet over the whole canvas, behind a popup.</summary>
public sealed class BackdropArt : Component, IStaticArt
{
    public Color Shade = ScreenPalette.Backdrop;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Shapes.Around(Node.Size), Shade);
    }
}
