using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// A lacquered plate with a gold edge and a caption, over the node's rectangle. It shows its
/// button's state: lighter under the pointer, darker and sunk while pressed, greyed when off.
/// </summary>
public sealed class PlateButtonArt : Component, IStaticArt
{
    public string Caption = "";
    public float CaptionSize = 64;
    public Color Plate = ScreenColors.Lacquer;
    public Color PlateLight = ScreenColors.LacquerLight;
    public Color PlateDark = ScreenColors.LacquerDark;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        var corner = Math.Min(size.X, size.Y) * 0.24f;
        var state = Node.GetComponent<Button>()?.State ?? ButtonState.Normal;
        var sink = state == ButtonState.Pressed ? new Vector2(0, -6) : Vector2.Zero;
        var face = state switch
        {
            ButtonState.Pressed => PlateDark.Lerp(Plate, 0.45f),
            ButtonState.Hover => Plate.Lerp(PlateLight, 0.35f),
            ButtonState.Disabled => Plate.Lerp(Palette.TableTop, 0.6f),
            _ => Plate,
        };
        var plate = Rect.FromCenter(sink, size);
        if (state != ButtonState.Pressed) local.FillRectangle(Rect.FromCenter(new Vector2(0, -10), size), ScreenColors.Shadow, corner);
        local.FillRectangle(plate, PlateDark, corner);
        local.FillRectangle(Rect.FromCenter(sink + new Vector2(0, 3), size - new Vector2(8, 10)), face, corner * 0.9f);
        // A band of light along the upper half, as on polished lacquer.
        local.FillRectangle(Rect.FromCenter(sink + new Vector2(0, size.Y * 0.2f), new Vector2(size.X - 40, size.Y * 0.3f)), PlateLight.WithAlpha(0.22f), corner * 0.5f);
        local.StrokeRectangle(Rect.FromCenter(sink, size - new Vector2(18, 18)), 4, ScreenColors.Gold, corner * 0.75f);
        if (Caption.Length == 0) return;
        ArtText.DrawCentred(local, Caption, sink + new Vector2(3, -4), CaptionSize, ScreenColors.Shadow);
        ArtText.DrawBold(local, Caption, sink, CaptionSize, ScreenColors.Cream);
    }
}
