using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The dark tabletop behind the board, filling the whole canvas around the panel.</summary>
public sealed class TableBackgroundArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var width = Math.Max(ObjtUtils.getCanvastScreenWidth, 1080) + 40;
        var height = ObjtUtils.getCanvastScreenHeight + 40;
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, new Vector2(width, height)), Palette.TableTop);
        // A soft pool of lamp light under the board, made of many faint discs.
        for (var ring = 0; ring < 12; ring++)
            local.FillCircle(new Vector2(0, 10), 980 - ring * 45, Palette.TableTopGlow.WithAlpha(0.07f));
    }
}
