using System.Numerics;
using Xiangqi.Platform.Drawing;

namespace Xiangqi;

/// <summary>
/// A framed wooden plank like the board's, under every card, plaque and panel; the grain is made
/// once per size of the wood. The menus' cards have a thin frame and a light edge round the wood; the in-game
/// panels (<see cref="DrawPanel"/>) a heavier frame, a darker shadow and a line cut into the wood.
/// </summary>
internal sealed class WoodCard
{
    private WoodGrain? grain;
    private Rect grainFor;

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
        Grain(wood).Draw(local);
        local.StrokeRectangle(Rect.FromCenter(Vector2.Zero, wood.Size + new Vector2(4, 4)), 2, Palette.FrameLight, Math.Max(2, Corner - FrameWidth));
    }

    /// <summary>The in-game panel's plank over <paramref name="size"/>, its frame <see cref="PanelFrameWidth"/> wide; returns the wood inside the frame.</summary>
    public Rect DrawPanel(LocalCanvas local, Vector2 size)
    {
        var frame = Rect.Around(size);
        var wood = frame.Grow(-PanelFrameWidth);

        local.FillRectangle(frame.Grow(4).Offset(new(8, -14)), Palette.InGame.Shadow, 26);
        local.FillRectangle(frame, Palette.FrameDark, 22);
        local.FillRectangle(frame.Grow(-3), Palette.Frame, 20);
        local.StrokeRectangle(wood.Grow(5), 3, Palette.FrameLight, 10);
        local.FillRectangle(wood, Palette.Wood, 8);
        Grain(wood).Draw(local);
        local.StrokeRectangle(wood.Grow(-12), 2, Palette.Ink.WithAlpha(0.35f), 6);
        return wood;
    }

    public const float PanelFrameWidth = 14f;

    private WoodGrain Grain(Rect wood)
    {
        if (grain is null || grainFor != wood)
        {
            grain = new WoodGrain(wood);
            grainFor = wood;
        }
        return grain;
    }
}
