using System.Numerics;

namespace Xiangqi;

/// <summary>
/// Where the cells of the board lie. The centre of cell (x, y) is the design point
/// (72 + 116·x, 72 + 116·y + (H − 1208)·0.5): a band 1208 units tall centred on the canvas height,
/// one cell pitch of 116 units both ways.
/// </summary>
public static class BoardLayout
{
    public const float CellPitch = 116;
    public const float FirstCellOffset = 72;
    public const float BoardBandHeight = 1208;

    public static Vector2 DesignPoint(int x, int y) =>
        new(FirstCellOffset + CellPitch * x,
            FirstCellOffset + CellPitch * y + (ObjtUtils.getCanvastScreenHeight - BoardBandHeight) * 0.5f);

    /// <summary>The local position of a piece view on cell (x, y) under "qipan".</summary>
    public static Vector2 LocalPosition(int x, int y)
    {
        var point = DesignPoint(x, y);
        return new Vector2(ObjtUtils.getCanvastPointX(point.X), ObjtUtils.getCanvastPointY(point.Y));
    }

    /// <summary>
    /// Where the view of cell (x, y) stands when <paramref name="turned"/>: the board seen from
    /// black's side, cell (x, y) drawn where (8 − x, 9 − y) is drawn otherwise.
    /// </summary>
    public static Vector2 LocalPosition(int x, int y, bool turned) =>
        turned ? LocalPosition(GamePosition.Columns - 1 - x, GamePosition.Rows - 1 - y) : LocalPosition(x, y);

    /// <summary>A canvas position for a design point (x from the left, y downwards from the top).</summary>
    public static Vector2 CanvasPoint(float x, float y) =>
        new(ObjtUtils.getCanvastPointX(x), ObjtUtils.getCanvastPointY(y));
}
