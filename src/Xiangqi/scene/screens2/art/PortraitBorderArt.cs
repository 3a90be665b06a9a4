using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The carved frame around a portrait, drawn over the node's size on top of the picture. When the
/// portrait is a button (its parent), a press darkens the frame and the picture behind a veil.
/// </summary>
public sealed class PortraitBorderArt : Component, IStaticArt
{
    int IStaticArt.ArtVersion => (int)(Node.Parent?.GetComponent<Button>()?.State ?? ButtonState.Normal); // the portrait's button

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var inner = Shapes.Around(Node.Size);
        var state = Node.Parent?.GetComponent<Button>()?.State ?? ButtonState.Normal;
        if (state == ButtonState.Pressed) local.FillRectangle(inner, ScreenPalette.Shadow);
        local.StrokeRectangle(Shapes.Grow(inner, 14), 12, Palette.FrameDark, 18);
        local.StrokeRectangle(Shapes.Grow(inner, 10), 7, state == ButtonState.Pressed ? Palette.FrameDark : Palette.Frame, 14);
        local.StrokeRectangle(Shapes.Grow(inner, 6), 2.5f, ScreenPalette.Gold, 8);
    }
}

/// <summary>The mat behind a portrait picture, so that a transparent or missing picture still sits on something.</summary>
public sealed class PortraitMatArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Shapes.Offset(Shapes.Grow(Shapes.Around(Node.Size), 16), new(6, -10)), ScreenPalette.Shadow, 20);
        local.FillRectangle(Shapes.Grow(Shapes.Around(Node.Size), 4), ScreenPalette.Sky, 6);
    }
}
