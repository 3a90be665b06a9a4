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
        var inner = Rect.Around(Node.Size);
        var state = Node.Parent?.GetComponent<Button>()?.State ?? ButtonState.Normal;
        if (state == ButtonState.Pressed) local.FillRectangle(inner, Palette.InGame.Shadow);
        local.StrokeRectangle(inner.Grow(14), 12, Palette.FrameDark, 18);
        local.StrokeRectangle(inner.Grow(10), 7, state == ButtonState.Pressed ? Palette.FrameDark : Palette.Frame, 14);
        local.StrokeRectangle(inner.Grow(6), 2.5f, Palette.Trim.Gold, 8);
    }
}

/// <summary>The mat behind a portrait picture, so that a transparent or missing picture still sits on something.</summary>
public sealed class PortraitMatArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Rect.Around(Node.Size).Grow(16).Offset(new(6, -10)), Palette.InGame.Shadow, 20);
        local.FillRectangle(Rect.Around(Node.Size).Grow(4), Palette.InGame.Sky, 6);
    }
}
