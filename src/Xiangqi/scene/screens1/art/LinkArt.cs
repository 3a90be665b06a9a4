/*
 * Draws a centred caption and an underline fitted to its measured width, both in an ink chosen
 * from the node's button state.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>An underlined link caption; it brightens under the pointer and dims while pressed.</summary>
public sealed class LinkArt : Component, IStaticArt
{
    public string Caption = "";
    public float CaptionSize = 36;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        // A node without a Button is drawn as Normal; a disabled one also gets the plain link ink.
        var state = Node.GetComponent<Button>()?.State ?? ButtonState.Normal;
        var ink = state switch
        {
            ButtonState.Pressed => ScreenColors.LinkInk.Lerp(Palette.TableTop, 0.4f),
            ButtonState.Hover => ScreenColors.Cream,
            _ => ScreenColors.LinkInk,
        };
        ArtText.DrawCentred(local, Caption, Vector2.Zero, CaptionSize, ink);
        var width = local.Canvas.MeasureText(Caption, CaptionSize).X;
        // The line lies 0.62 of the caption size below the centre, about 22 units at size 36.
        local.DrawLine(new Vector2(-width / 2, -CaptionSize * 0.62f), new Vector2(width / 2, -CaptionSize * 0.62f), 2, ink.WithAlpha(0.7f));
    }
}
