using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>An effect banner: a plate with a gold edge and a large caption.</summary>
public sealed class BannerArt : Component, IDrawable
{
    public string Caption = "";
    public Color Plate = Palette.RedInk;
    public Color CaptionInk = Palette.BannerText;
    public float CaptionSize = 120;

    private const float MaxCaptionWidth = 860;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        // The plate fits the caption; a caption longer than the widest plate is drawn smaller.
        var captionSize = ArtText.Fit(local, Caption, CaptionSize, MaxCaptionWidth);
        var width = local.Canvas.MeasureText(Caption, captionSize).X + 140;
        var height = CaptionSize + 70;
        var plate = Rect.FromCenter(Vector2.Zero, new Vector2(width, height));
        local.FillRectangle(Rect.FromCenter(new Vector2(8, -12), plate.Size), new Color(0, 0, 0, 0.35f), 28);
        local.FillRectangle(plate, Plate, 26);
        local.StrokeRectangle(Rect.FromCenter(Vector2.Zero, plate.Size - new Vector2(18, 18)), 5, Palette.BannerGold, 20);
        ArtText.DrawCentred(local, Caption, new Vector2(4, -5), captionSize, new Color(0, 0, 0, 0.35f));
        ArtText.DrawBold(local, Caption, Vector2.Zero, captionSize, CaptionInk);
    }
}
