using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// Where a scrolling column stands: a thin track over its node's height with a gold thumb as long
/// as the share of the column in view. Nothing is drawn while the whole column fits.
/// </summary>
public sealed class ScrollBarArt(ScrollView view) : Component, IDrawable
{
    private static readonly Color Track = new(0f, 0f, 0f, 0.25f);

    public void Draw(ICanvas canvas)
    {
        if (view.Content is not { } content) return;
        var (min, max) = view.Range;
        var columnHeight = content.Size.Y * MathF.Abs(content.LocalScale.Y);
        if (max - min < 1 || columnHeight <= 0) return;
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        local.FillRectangle(Rect.Around(size), Track, size.X / 2);
        var thumbHeight = Math.Max(size.X * 2, size.Y * view.Node.Size.Y / columnHeight);
        var scrolled = Math.Clamp((content.LocalPosition.Y - min) / (max - min), 0, 1);
        var centreY = size.Y / 2 - thumbHeight / 2 - scrolled * (size.Y - thumbHeight);
        local.FillRectangle(Rect.FromCenter(new Vector2(0, centreY), new Vector2(size.X, thumbHeight)), Palette.Trim.Gold, size.X / 2);
    }
}
