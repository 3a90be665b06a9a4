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
        local.FillRectangle(box, Palette.InGame.Night, 22);
        local.StrokeRectangle(box.Grow(-6), 3, Palette.Trim.Gold, 17);
    }
}

/// <summary>The mark behind the latest move in the list.</summary>
public sealed class LatestMoveArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Rect.FromCenter(System.Numerics.Vector2.Zero, Node.Size), Palette.Trim.Gold.WithAlpha(0.35f), 10);
    }
}
