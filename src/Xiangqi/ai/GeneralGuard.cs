namespace Xiangqi;

/// <summary>
/// Answers, for the moves of one position and before they are made, whether a move of a
/// piece other than the general exposes its own general. Valid only while that general is
/// neither attacked nor facing the other (<see cref="Prepare"/> tells): then a move can
/// only open or add a blocker on the lines through the general, or free a horse leg or an
/// elephant eye at its origin. Agrees with <see cref="ArrayBoard.IsLegalAfterMove"/>
/// under that condition; one guard per ply of a recursive walk.
/// </summary>
public sealed class GeneralGuard
{
    private readonly ArrayBoard board;
    private readonly int[] blockers = new int[12]; // per ray: the first three occupied squares, or -1
    // Per ray: whether vacating its first (second) blocker lets an attack through, and
    // whether its first blocker is an enemy cannon.
    private readonly bool[] opensFromFirst = new bool[4];
    private readonly bool[] opensFromSecond = new bool[4];
    private readonly bool[] cannonFirst = new bool[4];
    private readonly int[] legThreats = new int[12]; // per diagonal neighbour: two horses and an elephant, or -1
    private int general;
    private int side;
    private int ownGeneral;

    public GeneralGuard(ArrayBoard board) => this.board = board;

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
        int enemy = -side;
        for (int dir = 0; dir < 4; dir++)
        {
            if (ReadLine(dir, enemy))
                return false;
        }
        if (board.IsAttackedNearby(general, enemy))
            return false;
        FindLegThreats(enemy);
        return true;
    }

    /// <summary>
    /// Notes the first three pieces on one line from the general and what vacating or
    /// screening would do there; answers true when the line attacks the general now
    /// (a rook or the other general first, a cannon second).
    /// </summary>
    private bool ReadLine(int dir, int enemy)
    {
        int found = 0;
        foreach (int sq in BoardGeometry.Rays[dir][general])
        {
            if (board.Cells[sq] == ArrayBoard.Empty)
                continue;
            blockers[dir * 3 + found++] = sq;
            if (found == 3)
                break;
        }
        for (int k = found; k < 3; k++)
            blockers[dir * 3 + k] = -1;

        int first = blockers[dir * 3], second = blockers[dir * 3 + 1], third = blockers[dir * 3 + 2];
        if (first >= 0 && AttacksAlone(first, dir, enemy))
            return true;
        if (second >= 0 && IsEnemyAt(second, PieceKind.Cannon, enemy))
            return true;

        bool thirdIsCannon = third >= 0 && IsEnemyAt(third, PieceKind.Cannon, enemy);
        opensFromFirst[dir] = (second >= 0 && AttacksAlone(second, dir, enemy)) || thirdIsCannon;
        opensFromSecond[dir] = thirdIsCannon;
        cannonFirst[dir] = first >= 0 && IsEnemyAt(first, PieceKind.Cannon, enemy);
        return false;
    }

    /// <summary>A piece that attacks the general when nothing stands between: an enemy rook, or on the file the other general.</summary>
    private bool AttacksAlone(int square, int dir, int enemy)
    {
        int piece = board.Cells[square];
        return IsEnemyAt(square, PieceKind.Rook, enemy) || (dir >= 2 && board.IsGeneral(piece) && piece != ownGeneral);
    }

    public int OwnGeneral => ownGeneral;

    /// <summary>True when moving the piece on <paramref name="from"/> (not the general) to <paramref name="to"/> would expose the general.</summary>
    public bool Exposes(int from, int to)
    {
        int[] directions = BoardGeometry.DirectionBetween[general];
        int dirFrom = directions[from], dirTo = directions[to];
        if (dirFrom >= 0 && dirFrom == dirTo)
        {
            // Sliding along one line through the general: work out the line after the move.
            if (RayAttacks(dirFrom, from, to))
                return true;
        }
        else
        {
            // Leaving a line opens it only from its first or second blocker; arriving on
            // another line adds a screen, which matters only in front of an enemy cannon.
            if (dirFrom >= 0 && (from == blockers[dirFrom * 3] ? opensFromFirst[dirFrom] : from == blockers[dirFrom * 3 + 1] && opensFromSecond[dirFrom]))
                return true;
            if (dirTo >= 0 && cannonFirst[dirTo] && Distance(to) < Distance(blockers[dirTo * 3]))
                return true;
        }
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
        int k = BoardGeometry.DiagonalIndex[general][from];
        if (k < 0)
            return false;
        for (int i = k * 3; i < k * 3 + 3; i++)
        {
            int threat = legThreats[i];
            if (threat >= 0 && threat != to)
                return true;
        }
        return false;
    }

    /// <summary>
    /// For each diagonal neighbour of the general: the enemy horses and elephant that would
    /// reach the general if that square were empty.
    /// </summary>
    private void FindLegThreats(int enemy)
    {
        int gx = general % 9, gy = general / 9;
        for (int k = 0; k < 4; k++)
        {
            int dx = BoardGeometry.DiagonalDx[k], dy = BoardGeometry.DiagonalDy[k];
            // Only an own piece standing there can leave the square.
            int lx = gx + dx, ly = gy + dy;
            if (lx < 0 || lx > 8 || ly < 0 || ly > 9 || board.CellSides[ly * 9 + lx] != side)
            {
                legThreats[k * 3] = legThreats[k * 3 + 1] = legThreats[k * 3 + 2] = -1;
                continue;
            }
            legThreats[k * 3] = EnemySquare(gx + 2 * dx, gy + dy, PieceKind.Horse, enemy);
            legThreats[k * 3 + 1] = EnemySquare(gx + dx, gy + 2 * dy, PieceKind.Horse, enemy);
            int elephant = EnemySquare(gx + 2 * dx, gy + 2 * dy, PieceKind.Elephant, enemy);
            legThreats[k * 3 + 2] = elephant >= 0 && ElephantStepsOnto(elephant, enemy, (gy + dy) * 9 + gx + dx) ? elephant : -1;
        }
    }

    private bool ElephantStepsOnto(int elephant, int enemy, int eye)
    {
        int[] steps = BoardGeometry.ElephantSteps[BoardGeometry.Variant(enemy)][elephant];
        for (int i = 0; i < steps.Length; i += 2)
        {
            if (steps[i] == general && steps[i + 1] == eye)
                return true;
        }
        return false;
    }

    private int EnemySquare(int x, int y, PieceKind kind, int enemy)
    {
        if (x < 0 || x > 8 || y < 0 || y > 9)
            return -1;
        int sq = y * 9 + x;
        return IsEnemyAt(sq, kind, enemy) ? sq : -1;
    }

    private bool IsEnemyAt(int square, PieceKind kind, int enemy)
    {
        int there = board.Cells[square];
        return there != ArrayBoard.Empty && board.Kinds[there] == kind && board.Sides[there] == enemy;
    }
}
