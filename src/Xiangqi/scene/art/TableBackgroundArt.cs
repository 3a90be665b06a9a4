using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The dark tabletop behind the board, filling the whole canvas around the panel.</summary>
public sealed class TableBackgroundArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var width = Math.Max(ObjtUtils.getCanvastScreenWidth, 1080) + 40;
        var height = ObjtUtils.getCanvastScreenHeight + 40;
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, new Vector2(width, height)), Palette.TableTop);
        // A soft halo of lamp light around the board: a few faint outlines, cheap to fill.
        for (var ring = 0; ring < 6; ring++)
        {
            var halo = Rect.FromCenter(new Vector2(0, 10), new Vector2(1080 + 40 * ring, 1230 + 40 * ring));
            local.StrokeRectangle(halo, 22, Palette.TableTopGlow.WithAlpha(0.22f - ring * 0.035f), 40 + 20 * ring);
        }
    }
}
