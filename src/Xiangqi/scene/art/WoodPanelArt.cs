using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A popup or a settlement panel: a framed wooden plank (<see cref="WoodCard"/>), with an optional
/// title on a lacquer strip at its top. Drawn over the node's size.
/// </summary>
public sealed class WoodPanelArt : Component, IStaticArt
{
    public string Title = "";
    public float TitleSize = 52;

    private readonly WoodCard card = new();

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var wood = card.DrawPanel(local, Node.Size);

        if (Title.Length == 0) return;
        var strip = new Rect(-Node.Size.X * 0.3f, wood.Top - TitleSize * 1.7f, Node.Size.X * 0.6f, TitleSize * 1.35f);
        local.FillRectangle(strip.Offset(new(4, -6)), Palette.InGame.Shadow, 14);
        local.FillRectangle(strip, Palette.Trim.Lacquer, 14);
        local.StrokeRectangle(strip.Grow(-6), 3, Palette.Trim.Gold, 10);
        ArtText.DrawBold(local, Title, strip.Center, ArtText.Fit(local, Title, TitleSize, strip.Width - 40), Palette.Trim.Cream);
    }
}
