using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>The track of the loading bar "load" (its rectangle clips the moving fill) and the caption beneath it.</summary>
public sealed class LoadTrackArt : Component, IDrawable
{
    public static string Caption => Lang.T("home.loading");

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, size + new Vector2(16, 16)), Palette.FrameDark, size.Y);
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, size), Palette.Trim.Ebony, size.Y / 2);
        ArtText.DrawCentred(local, Caption, new Vector2(0, -size.Y - 30), 40, Palette.Menus.LinkInk);
    }
}

/// <summary>The fill "loadMask": a gold bar as long as the track, slid in from the left.</summary>
public sealed class LoadFillArt : Component, IDrawable
{
    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var size = Node.Size;
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, size), Palette.Trim.GoldDark, size.Y / 2);
        local.FillRectangle(Rect.FromCenter(new Vector2(0, size.Y * 0.12f), size - new Vector2(6, size.Y * 0.4f)), Palette.Trim.Gold, size.Y / 2);
    }
}
