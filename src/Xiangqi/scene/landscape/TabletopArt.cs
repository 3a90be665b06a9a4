using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The tabletop under the wide game, over the whole canvas: the board panel's own tabletop moves
/// and scales with the board, and so no longer reaches every edge.
/// </summary>
public sealed class TabletopArt(WideWindowLayout layout) : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        if (!layout.Landscape || Node.Stage is not { } stage) return;
        canvas.FillRectangle(Rect.FromCenter(Vector2.Zero, new Vector2(stage.CanvasWidth + 40, stage.CanvasHeight + 40)), Palette.TableTop);
    }
}
