using System.Numerics;
using Xiangqi.Desktop.Window;

namespace Xiangqi.Tests.Window;

public enum CellLook { Empty, RedPiece, BlackPiece, UnclearPiece }

/// <summary>
/// Reads the board off a screenshot of the game. The cell centres are reckoned the way the game
/// lays the board out: a design layout 1080 units wide (centred on a 1400-unit canvas when the
/// screen is wide), cells 116 units apart from (72, 72) in a 1208-unit band centred on the
/// screen's height, inside the letterboxed drawing area of the window.
/// </summary>
public sealed class BoardPicture(PngImage image)
{
    private const float DesignWidth = 1080;
    private const float WideCanvasWidth = 1400;
    private const float WideScreenMaxRatio = 1.78f;

    /// <summary>Where a piece's ivory face shows between its glyph and its inner ring, in design units from its centre.</summary>
    private const float FaceSampleRadius = 34;

    /// <summary>Inside this radius lies the glyph's ink.</summary>
    private const float GlyphRadius = 24;

    private readonly PixelRect area = WindowLayout.Viewport(image.Width, image.Height);

    private float CanvasWidth => area.Height / area.Width <= WideScreenMaxRatio ? WideCanvasWidth : DesignWidth;

    private float PixelsPerUnit => area.Width / CanvasWidth;

    /// <summary>The window pixel at the centre of cell (x, y).</summary>
    public Vector2 CellCentre(int x, int y)
    {
        var canvasHeight = CanvasWidth / area.Width * area.Height;
        var design = new Vector2(
            BoardLayout.FirstCellOffset + BoardLayout.CellPitch * x,
            BoardLayout.FirstCellOffset + BoardLayout.CellPitch * y + (canvasHeight - BoardLayout.BoardBandHeight) / 2);
        var canvasLeft = (CanvasWidth - DesignWidth) / 2; // the 1080-unit layout sits in the middle of a wide canvas
        return new Vector2(area.X + (canvasLeft + design.X) * PixelsPerUnit, area.Y + design.Y * PixelsPerUnit);
    }

    public CellLook Look(int x, int y)
    {
        var centre = CellCentre(x, y);
        var face = 0;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4 + MathF.PI / 8;
            var (r, g, b) = Pixel(centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * FaceSampleRadius * PixelsPerUnit);
            if (r > 200 && g > 190 && b > 165) face++; // ivory; the board's wood is far less blue
        }
        if (face < 5) return CellLook.Empty;

        int red = 0, black = 0;
        var reach = (int)(GlyphRadius * PixelsPerUnit);
        for (var dy = -reach; dy <= reach; dy++)
        for (var dx = -reach; dx <= reach; dx++)
        {
            var (r, g, b) = Pixel(centre + new Vector2(dx, dy));
            if (r > 140 && g < 100 && b < 100) red++;
            else if (r < 90 && g < 90 && b < 90) black++;
        }
        var least = reach * reach / 10; // a glyph's strokes cover well over a tenth of its box
        return red >= least && red > 3 * black ? CellLook.RedPiece
            : black >= least && black > 3 * red ? CellLook.BlackPiece
            : CellLook.UnclearPiece;
    }

    private (int R, int G, int B) Pixel(Vector2 at)
    {
        var x = Math.Clamp((int)MathF.Round(at.X), 0, image.Width - 1);
        var y = Math.Clamp((int)MathF.Round(at.Y), 0, image.Height - 1);
        var (r, g, b, _) = image[x, y];
        return (r, g, b);
    }
}
