using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public enum BackdropLook
{
    /// <summary>A translucent dark sheet over the node's size, behind a popup; its colour is <see cref="BackdropArt.Shade"/>.</summary>
    Shade,
    /// <summary>The dark tabletop behind a screen, filling the canvas around the node, with a pool of lamp light.</summary>
    Tabletop,
    /// <summary>The tabletop with the faint lines of a board carved into it.</summary>
    CarvedTabletop,
}

/// <summary>What lies behind a screen or a popup.</summary>
public sealed class BackdropArt : Component, IStaticArt
{
    public BackdropLook Look = BackdropLook.Shade;
    public Color Shade = Palette.InGame.Backdrop;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        if (Look == BackdropLook.Shade)
        {
            local.FillRectangle(Rect.Around(Node.Size), Shade);
            return;
        }
        var width = Math.Max(ObjtUtils.getCanvastScreenWidth, ObjtUtils.DesignWidth) + 40;
        var height = ObjtUtils.getCanvastScreenHeight + 40;
        if (OffCanvas.Hides(local, new Vector2(width, height))) return;
        local.FillRectangle(Rect.FromCenter(Vector2.Zero, new Vector2(width, height)), Palette.TableTop);
        for (var ring = 0; ring < 12; ring++)
            local.FillCircle(new Vector2(0, 60), 1000 - ring * 50, Palette.TableTopGlow.WithAlpha(0.07f));
        if (Look == BackdropLook.CarvedTabletop) DrawCarvedLines(local, width, height);
    }

    // A board's files and ranks, 116 units apart like the real one, barely lighter than the wood;
    // at least a board's nine files, and across the whole tabletop of a wider canvas, so that no
    // strip of carving stands in the middle of a plain table.
    private static void DrawCarvedLines(LocalCanvas local, float width, float height)
    {
        var ink = Palette.FrameLight.WithAlpha(0.08f);
        const float pitch = BoardLayout.CellPitch;
        var halfRows = (int)(height / 2 / pitch);
        var halfFiles = Math.Max(4, (int)(width / 2 / pitch));
        for (var x = -halfFiles; x <= halfFiles; x++)
            local.DrawLine(new Vector2(x * pitch, -halfRows * pitch), new Vector2(x * pitch, halfRows * pitch), 3, ink);
        for (var y = -halfRows; y <= halfRows; y++)
            local.DrawLine(new Vector2(-halfFiles * pitch, y * pitch), new Vector2(halfFiles * pitch, y * pitch), 3, ink);
    }
}
