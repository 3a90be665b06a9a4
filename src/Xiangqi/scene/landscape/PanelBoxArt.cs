using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The move list's box: a dark lacquer sheet with a gold rule, like the information bars.</summary>
public sealed class PanelBoxArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var box = Rect.FromCenter(System.Numerics.Vector2.Zero, Node.Size);
        local.FillRectangle(box, ScreenPalette.Night, 22);
        local.StrokeRectangle(Shapes.Grow(box, -6), 3, ScreenPalette.Gold, 17);
    }
}

/// <summary>The mark behind the latest move in the list.</summary>
public sealed class LatestMoveArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Rect.FromCenter(System.Numerics.Vector2.Zero, Node.Size), ScreenPalette.Gold.WithAlpha(0.35f), 10);
    }
}
