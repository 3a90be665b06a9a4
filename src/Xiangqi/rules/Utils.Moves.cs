/*
 * Generates where a piece may go by its own movement rule on the current grid. Callers enter
 * through bylaw, which picks the generator from the key's kind; each generator walks fixed offset
 * tables or rays, tests board, river or palace limits, then asks IsOpen or IsOpposing about the
 * target cell. Nothing here changes the grid or the dictionary, but both must describe the same
 * position, since occupants are read from the grid and their sides from the dictionary. Reordering
 * an offset table reorders the moves returned.
 */
namespace Xiangqi;

/// <summary>
/// The destinations of one piece, pseudo-legal (the own general's safety is not tested),
/// in a fixed order: the search tries moves in this order and keeps the first of equals.
/// Each destination is a new [x, y] pair. Grid cells are addressed [y, x]. The generators
/// expect the piece's own cell on the board; <see cref="bylaw"/> answers an empty list
/// for a cell outside it.
/// </summary>
public static partial class Utils
{
    /// <summary>
    /// Null means the key names no known piece, while an empty list means a known piece with
    /// nowhere to go, so callers must test for null before enumerating. The side is taken from the
    /// argument, not from the key.
    /// </summary>
    public static List<int[]>? bylaw(string key, int xx, int yy, string[,] arrayMap, PieceDictionary dic, int side)
    {
        if (!GamePosition.IsOnBoard(xx, yy))
            return PieceKeys.IsKnown(key) ? new List<int[]>() : null;
        return PieceKeys.KindOf(key) switch
        {
            PieceKind.Rook => bylawC(dic, arrayMap, xx, yy, side),
            PieceKind.Horse => bylawM(xx, yy, arrayMap, side, dic),
            PieceKind.Elephant => bylawX(xx, yy, arrayMap, side, dic),
            PieceKind.Advisor => bylawS(xx, yy, arrayMap, side, dic),
            PieceKind.General => bylawJ(xx, yy, arrayMap, side, dic),
            PieceKind.Cannon => bylawP(xx, yy, arrayMap, side, dic),
            PieceKind.Soldier => bylawZ(xx, yy, arrayMap, side, dic),
            _ => null,
        };
    }

    // Ray directions shared by rook and cannon: left, right, up, down.
    private static readonly int[] RayDx = { -1, 1, 0, 0 };
    private static readonly int[] RayDy = { 0, 0, -1, 1 };

    public static List<int[]> bylawC(PieceDictionary dic, string[,] arrayMap, int xx, int yy, int side)
    {
        var moves = new List<int[]>();
        for (int ray = 0; ray < 4; ray++)
        {
            int nx = xx + RayDx[ray], ny = yy + RayDy[ray];
            while (GamePosition.IsOnBoard(nx, ny))
            {
                if (arrayMap[ny, nx] == "")
                {
                    moves.Add(new[] { nx, ny });
                }
                else
                {
                    // The first occupied cell ends the ray whichever side holds it; only an
                    // opposing piece there is also a destination.
                    if (IsOpposing(arrayMap[ny, nx], dic, side))
                        moves.Add(new[] { nx, ny });
                    break;
                }
                nx += RayDx[ray];
                ny += RayDy[ray];
            }
        }
        return moves;
    }

    public static List<int[]> bylawP(int xx, int yy, string[,] arrayMap, int side, PieceDictionary dic)
    {
        var moves = new List<int[]>();
        for (int ray = 0; ray < 4; ray++)
        {
            int nx = xx + RayDx[ray], ny = yy + RayDy[ray];
            // Becomes true at the first piece met on the ray, of either side. That piece is never
            // a destination: before it only empty cells are added, beyond it only the next piece,
            // if opposing. From (7,7) going up with pieces at (7,2) and (7,0), rows 6 to 3 are
            // quiet moves, row 2 is the screen, row 1 is skipped and row 0 can be captured.
            bool screened = false;
            while (GamePosition.IsOnBoard(nx, ny))
            {
                string there = arrayMap[ny, nx];
                if (!screened)
                {
                    if (there == "")
                        moves.Add(new[] { nx, ny });
                    else
                        screened = true;
                }
                else if (there != "")
                {
                    if (IsOpposing(there, dic, side))
                        moves.Add(new[] { nx, ny });
                    break;
                }
                nx += RayDx[ray];
                ny += RayDy[ray];
            }
        }
        return moves;
    }

    // Horse jumps clockwise from just right of straight up, with the leg each one needs.
    private static readonly int[] HorseDx = { 1, 2, 2, 1, -1, -2, -2, -1 };
    private static readonly int[] HorseDy = { -2, -1, 1, 2, 2, 1, -1, -2 };
    /// <summary>
    /// Parallel to the jump tables by index: the leg is the neighbour along the jump's longer axis.
    /// Index 1 jumps (2,-1) and needs (1,0) empty.
    /// </summary>
    private static readonly int[] HorseLegDx = { 0, 1, 1, 0, 0, -1, -1, 0 };
    private static readonly int[] HorseLegDy = { -1, 0, 0, 1, 1, 0, 0, -1 };

    public static List<int[]> bylawM(int xx, int yy, string[,] arrayMap, int side, PieceDictionary dic)
    {
        var moves = new List<int[]>();
        for (int i = 0; i < 8; i++)
        {
            int nx = xx + HorseDx[i], ny = yy + HorseDy[i];
            if (!GamePosition.IsOnBoard(nx, ny))
                continue;
            // No bounds test is needed, as the leg lies between the horse and a target already
            // known to be on the board.
            if (arrayMap[yy + HorseLegDy[i], xx + HorseLegDx[i]] != "")
                continue;
            if (IsOpen(arrayMap[ny, nx], dic, side))
                moves.Add(new[] { nx, ny });
        }
        return moves;
    }

    /// <summary>
    /// Down-right, down-left, up-right, up-left; the advisor uses these steps once and the elephant
    /// doubles them.
    /// </summary>
    private static readonly int[] DiagonalDx = { 1, -1, 1, -1 };
    private static readonly int[] DiagonalDy = { 1, 1, -1, -1 };

    public static List<int[]> bylawX(int xx, int yy, string[,] arrayMap, int side, PieceDictionary dic)
    {
        var moves = new List<int[]>();
        for (int i = 0; i < 4; i++)
        {
            int nx = xx + 2 * DiagonalDx[i], ny = yy + 2 * DiagonalDy[i];
            if (nx < 0 || nx > 8 || !ElephantRowAllowed(side, DiagonalDy[i], ny))
                continue;
            // The midpoint of the two-cell diagonal must be empty, or the elephant is blocked.
            if (arrayMap[yy + DiagonalDy[i], xx + DiagonalDx[i]] != "")
                continue;
            if (IsOpen(arrayMap[ny, nx], dic, side))
                moves.Add(new[] { nx, ny });
        }
        return moves;
    }

    /// <summary>The river limit: side 1 stays in rows 5..9, any other side in rows 0..4.</summary>
    internal static bool ElephantRowAllowed(int side, int dy, int ny)
    {
        // Only the limit ahead is tested, so the range holds for an elephant that starts inside
        // it. For side 1 on row 5, going up gives row 3 and is refused; going down gives row 7 and
        // is allowed.
        if (side == 1)
            return dy > 0 ? ny <= 9 : ny >= 5;
        return dy > 0 ? ny <= 4 : ny >= 0;
    }

    public static List<int[]> bylawS(int xx, int yy, string[,] arrayMap, int side, PieceDictionary dic)
    {
        var moves = new List<int[]>();
        for (int i = 0; i < 4; i++)
        {
            int nx = xx + DiagonalDx[i], ny = yy + DiagonalDy[i];
            // The palace test must come first, because it also keeps the grid index in range.
            if (InPalace(nx, ny, side == 1 ? 1 : -1) && IsOpen(arrayMap[ny, nx], dic, side))
                moves.Add(new[] { nx, ny });
        }
        return moves;
    }

    // General steps: down, up, right, left.
    private static readonly int[] StepDx = { 0, 0, 1, -1 };
    private static readonly int[] StepDy = { 1, -1, 0, 0 };

    public static List<int[]> bylawJ(int xx, int yy, string[,] arrayMap, int side, PieceDictionary dic)
    {
        var moves = new List<int[]>();
        if (side != 1 && side != -1)
            return moves;
        for (int i = 0; i < 4; i++)
        {
            int nx = xx + StepDx[i], ny = yy + StepDy[i];
            if (InPalace(nx, ny, side) && IsOpen(arrayMap[ny, nx], dic, side))
                moves.Add(new[] { nx, ny });
        }
        return moves;
    }

    public static List<int[]> bylawZ(int xx, int yy, string[,] arrayMap, int side, PieceDictionary dic)
    {
        var moves = new List<int[]>();
        int forward = side == 1 ? -1 : 1;
        // Side 1 advances towards row 0, so on row 5 it can only step forward, and from row 4 it
        // may also step sideways.
        bool acrossRiver = side == 1 ? yy <= 4 : yy >= 5;
        int fy = yy + forward;
        // On the last row the forward step falls off the board, leaving only the sideways ones.
        if (fy >= 0 && fy <= 9 && IsOpen(arrayMap[fy, xx], dic, side))
            moves.Add(new[] { xx, fy });
        if (acrossRiver)
        {
            if (xx + 1 <= 8 && IsOpen(arrayMap[yy, xx + 1], dic, side))
                moves.Add(new[] { xx + 1, yy });
            if (xx - 1 >= 0 && IsOpen(arrayMap[yy, xx - 1], dic, side))
                moves.Add(new[] { xx - 1, yy });
        }
        return moves;
    }

    /// <summary>Columns 3..5 of rows 7..9 for side 1, of rows 0..2 for side -1.</summary>
    public static bool InPalace(int nx, int ny, int side)
    {
        if (nx < 3 || nx > 5)
            return false;
        return side == 1 ? ny >= 7 && ny <= 9 : ny >= 0 && ny <= 2;
    }

    private static bool IsOpen(string there, PieceDictionary dic, int side) =>
        there == "" || IsOpposing(there, dic, side);

    /// <summary>
    /// An occupied cell whose key is absent from the dictionary throws here, so never pass "" and
    /// keep captures in step in both structures.
    /// </summary>
    private static bool IsOpposing(string there, PieceDictionary dic, int side) => dic[there].side != side;
}
