using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>A round frame behind a portrait: a dark disc with a gold ring.</summary>
public sealed class PortraitFrameArt : Component, IStaticArt
{
    public float Radius = 80;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillCircle(new Vector2(4, -6), Radius + 4, Palette.Menus.Shadow);
        local.FillCircle(Vector2.Zero, Radius, Palette.Trim.Ebony);
        local.DrawRing(Vector2.Zero, Radius - 6, Radius, Palette.Trim.Gold);
    }
}

/// <summary>The question mark "wenhao" of a locked endgame, carved into a dark disc.</summary>
public sealed class QuestionMarkArt : Component, IStaticArt
{
    public float Radius = 80;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillCircle(Vector2.Zero, Radius, Palette.Menus.Locked.WithAlpha(0.55f));
        local.DrawRing(Vector2.Zero, Radius - 5, Radius, Palette.FrameDark);
        ArtText.DrawBold(local, "?", new Vector2(0, 4), Radius * 1.3f, Palette.Trim.Cream);
    }
}

/// <summary>The strip of a level list's energy bar "goldBar/back"; its "mask" slides over it.</summary>
public sealed class EnergyStripArt : Component, IDrawable
{
    public Color Fill = Palette.Trim.Ebony;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, Node.Size), Fill, Node.Size.Y / 2);
    }
}

/// <summary>A sheet of paper with a thin edge, on which a document is printed.</summary>
public sealed class PaperArt : Component, IStaticArt
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, Node.Size), Palette.Menus.PaperEdge, 12);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, Node.Size - new Vector2(6, 6)), Palette.Menus.Paper, 10);
    }
}

/// <summary>A dark inset with a thin light edge, behind a list, drawn at an offset from its node.</summary>
public sealed class InsetPanelArt : Component, IStaticArt
{
    public Vector2 Offset;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var inset = Rect.FromCenter(Offset, Node.Size);
        local.FillRectangle(inset, Palette.BlackInk.WithAlpha(0.45f), 30);
        local.StrokeRectangle(inset, 3, Palette.FrameLight.WithAlpha(0.5f), 30);
    }
}
