using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The wooden board on "qipan", drawn in the board's own units so that it lines up with the piece
/// views: a framed plank with a faint grain, the 9×10 grid with the river and the palace diagonals,
/// "楚河" and "汉界", and the point marks of the cannons and soldiers.
/// </summary>
public sealed class BoardArt : Component, IStaticArt
{
    private const float GridLine = 3f;
    private const float GridBorder = 5f;
    private const float BorderGap = 12f;
    private const float FrameWidth = 14f;
    // The frame spans the canvas width but a few units, and reaches a little less far above and below the grid.
    private const float FrameHalfWidth = 532f;
    private const float FrameMarginY = 64f;

    private static readonly (int X, int Y)[] CannonPoints = [(1, 2), (7, 2), (1, 7), (7, 7)];
    private static readonly (int X, int Y)[] SoldierPoints =
        [(0, 3), (2, 3), (4, 3), (6, 3), (8, 3), (0, 6), (2, 6), (4, 6), (6, 6), (8, 6)];

    private WoodGrain? grain;

    public void Draw(ICanvas canvas)
    {
        var local = new LocalCanvas(canvas, Node);
        var topLeft = Cell(0, 0);
        var bottomRight = Cell(8, 9);
        var grid = new Rect(topLeft.X, bottomRight.Y, bottomRight.X - topLeft.X, topLeft.Y - bottomRight.Y);
        var frame = new Rect(-FrameHalfWidth, grid.Y - FrameMarginY, 2 * FrameHalfWidth, grid.Height + 2 * FrameMarginY);
        var wood = Grow(frame, -FrameWidth);

        local.FillRectangle(Offset(Grow(frame, 4), new Vector2(8, -14)), Palette.BoardShadow, 26);
        local.FillRectangle(frame, Palette.FrameDark, 22);
        local.FillRectangle(Grow(frame, -3), Palette.Frame, 20);
        local.StrokeRectangle(Grow(wood, 5), 3, Palette.FrameLight, 10);
        local.FillRectangle(wood, Palette.Wood, 8);
        (grain ??= new WoodGrain(wood)).Draw(local);

        DrawGrid(local, grid);
        DrawRiver(local);
        foreach (var (x, y) in CannonPoints) DrawPointMark(local, x, y);
        foreach (var (x, y) in SoldierPoints) DrawPointMark(local, x, y);
    }

    private static Vector2 Cell(int x, int y) => BoardLayout.LocalPosition(x, y, turned: false);

    private static void DrawGrid(LocalCanvas local, Rect grid)
    {
        local.StrokeRectangle(Grow(grid, BorderGap), GridLine, Palette.Ink);
        local.StrokeRectangle(grid, GridBorder, Palette.Ink);
        for (var y = 1; y < 9; y++) local.DrawLine(Cell(0, y), Cell(8, y), GridLine, Palette.Ink);
        // The river cuts every file but the two edge ones.
        for (var x = 1; x < 8; x++)
        {
            local.DrawLine(Cell(x, 0), Cell(x, 4), GridLine, Palette.Ink);
            local.DrawLine(Cell(x, 5), Cell(x, 9), GridLine, Palette.Ink);
        }
        foreach (var (top, bottom) in new[] { (0, 2), (7, 9) })
        {
            local.DrawLine(Cell(3, top), Cell(5, bottom), GridLine, Palette.Ink);
            local.DrawLine(Cell(5, top), Cell(3, bottom), GridLine, Palette.Ink);
        }
    }

    private static void DrawRiver(LocalCanvas local)
    {
        var riverY = (Cell(0, 4).Y + Cell(0, 5).Y) / 2;
        const float size = 76;
        var spacing = BoardLayout.CellPitch;
        ArtText.DrawBold(local, "楚", new Vector2(Cell(1, 0).X + spacing * 0.5f, riverY), size, Palette.RiverInk);
        ArtText.DrawBold(local, "河", new Vector2(Cell(2, 0).X + spacing * 0.5f, riverY), size, Palette.RiverInk);
        ArtText.DrawBold(local, "汉", new Vector2(Cell(5, 0).X + spacing * 0.5f, riverY), size, Palette.RiverInk);
        ArtText.DrawBold(local, "界", new Vector2(Cell(6, 0).X + spacing * 0.5f, riverY), size, Palette.RiverInk);
    }

    /// <summary>The small corner marks around a cannon's or soldier's starting point; none beyond the board's edge.</summary>
    private static void DrawPointMark(LocalCanvas local, int x, int y)
    {
        const float gap = 9;
        const float length = 22;
        var centre = Cell(x, y);
        foreach (var dx in new[] { -1, 1 })
        {
            if (x + dx < 0 || x + dx > 8) continue;
            foreach (var dy in new[] { -1, 1 })
            {
                var corner = centre + new Vector2(dx * gap, dy * gap);
                local.DrawLine(corner, corner + new Vector2(dx * length, 0), GridLine, Palette.Ink);
                local.DrawLine(corner, corner + new Vector2(0, dy * length), GridLine, Palette.Ink);
            }
        }
    }

    private static Rect Grow(Rect rect, float by) =>
        new(rect.X - by, rect.Y - by, rect.Width + 2 * by, rect.Height + 2 * by);

    private static Rect Offset(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };
}
