using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>A framed wooden plank like the board's, for cards, plaques and panels; the grain is made once per size.</summary>
internal sealed class WoodCard
{
    private WoodGrain? grain;
    private Vector2 grainSize;

    public float Corner { get; init; } = 18;
    public float FrameWidth { get; init; } = 10;

    public void Draw(LocalCanvas local, Vector2 size, bool shadow = true)
    {
        if (OffCanvas.Hides(local, size + new Vector2(20, 20))) return;
        var frame = Rect.FromCenter(Vector2.Zero, size);
        var wood = Rect.FromCenter(Vector2.Zero, size - new Vector2(2 * FrameWidth, 2 * FrameWidth));
        if (shadow) local.FillRectangle(Rect.FromCenter(new Vector2(6, -10), size + new Vector2(4, 4)), Palette.BoardShadow, Corner + 4);
        local.FillRectangle(frame, Palette.FrameDark, Corner);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, size - new Vector2(5, 5)), Palette.Frame, Corner - 2);
        local.FillRectangle(wood, Palette.Wood, Math.Max(2, Corner - FrameWidth));
        if (grain is null || grainSize != size)
        {
            grain = new WoodGrain(wood);
            grainSize = size;
        }
        grain.Draw(local);
        local.StrokeRectangle(Rect.FromCenter(Vector2.Zero, wood.Size + new Vector2(4, 4)), 2, Palette.FrameLight, Math.Max(2, Corner - FrameWidth));
    }
}
