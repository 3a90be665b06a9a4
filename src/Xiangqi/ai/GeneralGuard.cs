namespace Xiangqi;

/// <summary>
/// Answers, for the moves of one position and before they are made, whether a move of a
/// piece other than the general exposes its own general. Valid only while that general is
/// neither attacked nor facing the other (<see cref="Prepare"/> tells): then a move can
/// only open or add a blocker on the lines through the general, or free a horse leg or an
/// elephant eye at its origin. Agrees with <see cref="SearchBoard.IsLegalAfterMove"/>
/// under that condition; one guard per ply of a recursive walk.
/// </summary>
public sealed class GeneralGuard
{
    private readonly SearchBoard board;
    private readonly int[] blockers = new int[12]; // per ray: the first three occupied squares, or -1
    private int general;
    private int side;
    private int ownGeneral;

    public GeneralGuard(SearchBoard board) => this.board = board;

    /// <summary>
    /// Looks at the position for <paramref name="side"/> to move. Answers false when its
    /// general is missing, attacked or facing the other general: then every move needs
    /// the full test.
    /// </summary>
    public bool Prepare(int side)
    {
        this.side = side;
        ownGeneral = side == 1 ? board.BottomGeneral : board.TopGeneral;
        if (ownGeneral < 0 || !board.Alive[ownGeneral])
            return false;
        general = board.Squares[ownGeneral];
        int[] cells = board.Cells;
        int enemy = -side;
        for (int dir = 0; dir < 4; dir++)
        {
            int found = 0;
            foreach (int sq in BoardGeometry.Rays[dir][general])
            {
                if (cells[sq] == SearchBoard.Empty)
                    continue;
                blockers[dir * 3 + found++] = sq;
                if (found == 3)
                    break;
            }
            for (int k = found; k < 3; k++)
                blockers[dir * 3 + k] = -1;

            // The lines as they stand: a rook or the other general first, a cannon second.
            if (found > 0)
            {
                int first = cells[blockers[dir * 3]];
                if (board.Sides[first] == enemy && board.Kinds[first] == PieceKind.Rook)
                    return false;
                if (dir >= 2 && board.IsGeneral(first) && first != ownGeneral)
                    return false;
            }
            if (found > 1)
            {
                int second = cells[blockers[dir * 3 + 1]];
                if (board.Sides[second] == enemy && board.Kinds[second] == PieceKind.Cannon)
                    return false;
            }
        }
        if (board.IsAttackedNearby(general, enemy))
            return false;
        return true;
    }

    public int OwnGeneral => ownGeneral;

    /// <summary>True when moving the piece on <paramref name="from"/> (not the general) to <paramref name="to"/> would expose the general.</summary>
    public bool Exposes(int from, int to)
    {
        int dirFrom = BoardGeometry.DirectionBetween[general][from];
        if (dirFrom >= 0 && RayAttacks(dirFrom, from, to))
            return true;
        int dirTo = BoardGeometry.DirectionBetween[general][to];
        if (dirTo >= 0 && dirTo != dirFrom && RayAttacks(dirTo, from, to))
            return true;
        return FreedLegOrEye(from, to);
    }

    /// <summary>The first two occupied squares of the ray after the move, and whether they attack.</summary>
    private bool RayAttacks(int dir, int from, int to)
    {
        bool toOnRay = BoardGeometry.DirectionBetween[general][to] == dir;
        int toDistance = toOnRay ? Distance(to) : int.MaxValue;
        bool toPlaced = !toOnRay;
        int first = -1, second = -1, count = 0;

        for (int k = 0; k < 3 && count < 2; k++)
        {
            int sq = blockers[dir * 3 + k];
            if (sq < 0)
                break;
            if (sq == from)
                continue;
            if (!toPlaced && toDistance <= Distance(sq))
            {
                toPlaced = true;
                Push(to, ref first, ref second, ref count);
                if (sq == to || count == 2)
                    continue; // the mover took the piece on this square
            }
            Push(sq, ref first, ref second, ref count);
        }
        if (!toPlaced && count < 2)
            Push(to, ref first, ref second, ref count);

        int enemy = -side;
        if (first >= 0 && first != to)
        {
            int piece = board.Cells[first];
            if (board.Sides[piece] == enemy && board.Kinds[piece] == PieceKind.Rook)
                return true;
            if (dir >= 2 && board.IsGeneral(piece) && piece != ownGeneral)
                return true;
        }
        if (second >= 0 && second != to)
        {
            int piece = board.Cells[second];
            if (board.Sides[piece] == enemy && board.Kinds[piece] == PieceKind.Cannon)
                return true;
        }
        return false;
    }

    private static void Push(int sq, ref int first, ref int second, ref int count)
    {
        if (count == 0) first = sq;
        else second = sq;
        count++;
    }

    private int Distance(int sq) => Math.Abs(sq % 9 - general % 9) + Math.Abs(sq / 9 - general / 9);

    /// <summary>A horse whose leg, or an elephant whose eye, was the vacated origin, and that the move did not take.</summary>
    private bool FreedLegOrEye(int from, int to)
    {
        int gx = general % 9, gy = general / 9;
        int dx = from % 9 - gx, dy = from / 9 - gy;
        if (Math.Abs(dx) != 1 || Math.Abs(dy) != 1)
            return false;
        int enemy = -side;
        if (IsEnemy(gx + 2 * dx, gy + dy, PieceKind.Horse, to, enemy) || IsEnemy(gx + dx, gy + 2 * dy, PieceKind.Horse, to, enemy))
            return true;
        int ex = gx + 2 * dx, ey = gy + 2 * dy;
        if (!IsEnemy(ex, ey, PieceKind.Elephant, to, enemy))
            return false;
        int[] steps = BoardGeometry.ElephantSteps[BoardGeometry.Variant(enemy)][ey * 9 + ex];
        for (int i = 0; i < steps.Length; i += 2)
        {
            if (steps[i] == general && steps[i + 1] == from)
                return true;
        }
        return false;
    }

    private bool IsEnemy(int x, int y, PieceKind kind, int to, int enemy)
    {
        if (x < 0 || x > 8 || y < 0 || y > 9)
            return false;
        int sq = y * 9 + x;
        int there = board.Cells[sq];
        return sq != to && there != SearchBoard.Empty && board.Kinds[there] == kind && board.Sides[there] == enemy;
    }
}
