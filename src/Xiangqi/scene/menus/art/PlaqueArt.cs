using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A wooden plaque with a carved caption in red ink, and an optional line beneath it: the titles of the screens.</summary>
public sealed class PlaqueArt : Component, IStaticArt
{
    public string Caption = "";
    public string Subtitle = "";
    public float CaptionSize = 150;

    private const float CaptionMargin = 60;

    /// <summary>The widest a plaque grows for its caption, in design units: inside the upright screen's width.</summary>
    private const float MaxWidth = 980;
    public Vector2 PlaqueSize = new(860, 300);

    private readonly WoodCard card = new() { Corner = 26, FrameWidth = 16 };

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        // A long caption (another language's) widens the plaque up to the widest one, and beyond that is drawn smaller.
        var plaque = PlaqueSize with { X = Math.Clamp(local.Canvas.MeasureText(Caption, CaptionSize).X + 2 * CaptionMargin, PlaqueSize.X, Math.Max(PlaqueSize.X, MaxWidth)) };
        card.Draw(local, plaque);
        var captionY = Subtitle.Length > 0 ? CaptionSize * 0.18f : 0;
        var captionSize = ArtText.Fit(local, Caption, CaptionSize, plaque.X - 2 * CaptionMargin);
        ArtText.DrawCentred(local, Caption, new Vector2(5, captionY - 6), captionSize, new Color(0.3f, 0.15f, 0.05f, 0.35f));
        ArtText.DrawBold(local, Caption, new Vector2(0, captionY), captionSize, Palette.RedInk);
        if (Subtitle.Length > 0)
            ArtText.DrawCentred(local, Subtitle, new Vector2(0, captionY - CaptionSize * 0.78f), ArtText.Fit(local, Subtitle, CaptionSize * 0.3f, plaque.X - 2 * CaptionMargin), Palette.Ink);
    }
}
