using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public enum ButtonStyle
{
    /// <summary>Red lacquer, for the main actions.</summary>
    Lacquer,
    /// <summary>Black lacquer, for the second choice and the way back.</summary>
    Ebony,
    /// <summary>A plate of the board's wood with dark ink.</summary>
    Wood,
    /// <summary>An underlined caption, no plate.</summary>
    Link,
}

/// <summary>
/// Every button's art, drawn over its node's rectangle: a plate with a gold edge and its caption,
/// or an underlined link. It shows its button's state: lighter under the pointer, darker and sunk
/// while pressed, greyed when off.
/// </summary>
public sealed class ButtonArt : Component, IStaticArt
{
    public ButtonStyle Style = ButtonStyle.Lacquer;
    public string Caption = "";
    public float CaptionSize = 46;

    /// <summary>
    /// The in-game controls' plate: a thin gold line, a shadow cast down to the right and a shine that
    /// dims when pressed. Otherwise the menus' plate, with an inlaid gold ring and a shadow straight below.
    /// </summary>
    public bool Compact;

    // A caption wider than its plate less these margins is drawn smaller, so that it never leaves the plate.
    private const float CaptionMargin = 30;
    private const float CompactMargin = 12;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var state = Node.GetComponent<Button>()?.State ?? ButtonState.Normal;
        if (Style == ButtonStyle.Link) DrawLink(local, state);
        else if (Compact) DrawCompactPlate(local, state);
        else DrawPlate(local, state);
    }

    private (Color Face, Color Light, Color Dark, Color Ink) Colours => Style switch
    {
        ButtonStyle.Ebony => (Palette.Trim.Ebony, Palette.Trim.EbonyLight, Palette.BlackInk, Palette.Trim.Cream),
        ButtonStyle.Wood => (Palette.Wood, Palette.FrameLight, Palette.FrameDark, Palette.Ink),
        _ => (Palette.Trim.Lacquer, Palette.Trim.LacquerLight, Palette.Trim.LacquerDark, Palette.Trim.Cream),
    };

    private void DrawPlate(LocalCanvas local, ButtonState state)
    {
        var (plateColour, plateLight, plateDark, ink) = Colours;
        var size = Node.Size;
        var corner = Math.Min(size.X, size.Y) * 0.24f;
        var sink = state == ButtonState.Pressed ? new Vector2(0, -6) : Vector2.Zero;
        var face = state switch
        {
            ButtonState.Pressed => plateDark.Lerp(plateColour, 0.45f),
            ButtonState.Hover => plateColour.Lerp(plateLight, 0.35f),
            ButtonState.Disabled => plateColour.Lerp(Palette.TableTop, 0.6f),
            _ => plateColour,
        };
        var plate = Rect.FromCenter(sink, size);
        if (state != ButtonState.Pressed) local.FillRectangle(Rect.FromCenter(new Vector2(0, -10), size), Palette.Menus.Shadow, corner);
        local.FillRectangle(plate, plateDark, corner);
        local.FillRectangle(Rect.FromCenter(sink + new Vector2(0, 3), size - new Vector2(8, 10)), face, corner * 0.9f);
        // A band of light along the upper half, as on polished lacquer.
        local.FillRectangle(Rect.FromCenter(sink + new Vector2(0, size.Y * 0.2f), new Vector2(size.X - 40, size.Y * 0.3f)), plateLight.WithAlpha(0.22f), corner * 0.5f);
        local.StrokeRectangle(Rect.FromCenter(sink, size - new Vector2(18, 18)), 4, Palette.Trim.Gold, corner * 0.75f);
        if (Caption.Length == 0) return;
        var captionSize = ArtText.Fit(local, Caption, CaptionSize, size.X - 2 * CaptionMargin);
        ArtText.DrawCentred(local, Caption, sink + new Vector2(3, -4), captionSize, Palette.Menus.Shadow);
        ArtText.DrawBold(local, Caption, sink, captionSize, ink);
    }

    private void DrawCompactPlate(LocalCanvas local, ButtonState state)
    {
        var (faceColour, _, edge, ink) = Colours;
        var pressed = state == ButtonState.Pressed;
        var sink = pressed ? new Vector2(3, -5) : Vector2.Zero;
        var plate = Rect.Around(Node.Size).Offset(sink);
        var radius = Math.Min(Node.Size.Y * 0.3f, 26);

        var face = faceColour;
        if (state == ButtonState.Hover) face = face.Lerp(Color.White, 0.08f);
        if (pressed) face = face.Lerp(Color.Black, 0.22f);
        if (state == ButtonState.Disabled) face = face.Lerp(Palette.InGame.Night, 0.5f);

        if (!pressed) local.FillRectangle(Rect.Around(Node.Size).Offset(new(4, -7)), Palette.InGame.Shadow, radius);
        local.FillRectangle(plate, edge, radius);
        local.FillRectangle(plate.Grow(-4), face, radius - 3);
        // A band of light across the upper half, as on polished lacquer.
        var shine = new Rect(plate.X + 10, plate.Center.Y + 2, plate.Width - 20, plate.Height / 2 - 10);
        local.FillRectangle(shine, Color.White.WithAlpha(pressed ? 0.04f : 0.1f), radius - 8);
        local.StrokeRectangle(plate.Grow(-9), 2.5f, Palette.Trim.Gold.WithAlpha(Style == ButtonStyle.Wood ? 0.6f : 0.9f), radius - 6);
        if (Caption.Length > 0) ArtText.DrawBold(local, Caption, plate.Center, ArtText.Fit(local, Caption, CaptionSize, plate.Width - 2 * CompactMargin), ink);
    }

    private void DrawLink(LocalCanvas local, ButtonState state)
    {
        var ink = state switch
        {
            ButtonState.Pressed => Palette.Menus.LinkInk.Lerp(Palette.TableTop, 0.4f),
            ButtonState.Hover => Palette.Trim.Cream,
            _ => Palette.Menus.LinkInk,
        };
        var captionSize = ArtText.Fit(local, Caption, CaptionSize, Node.Size.X);
        ArtText.DrawBold(local, Caption, Vector2.Zero, captionSize, ink);
        var width = local.Canvas.MeasureText(Caption, captionSize).X;
        local.DrawLine(new Vector2(-width / 2, -captionSize * 0.62f), new Vector2(width / 2, -captionSize * 0.62f), 2, ink.WithAlpha(0.7f));
    }
}
