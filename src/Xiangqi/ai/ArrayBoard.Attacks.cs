using System.Runtime.CompilerServices;

namespace Xiangqi;

/// <summary>Facing generals, attacks on a square and the legality of a move just made.</summary>
public sealed partial class ArrayBoard
{
    /// <summary>
    /// Both generals on the board, in one column, with every square from the row below "J0"
    /// to the row above "j0" empty (no rows between counts as empty).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool GeneralsFace()
    {
        if (TopGeneral < 0 || BottomGeneral < 0 || !Alive[TopGeneral] || !Alive[BottomGeneral])
            return false;
        int top = Squares[TopGeneral], bottom = Squares[BottomGeneral];
        if (top % 9 != bottom % 9)
            return false;
        for (int sq = top + 9; sq < bottom; sq += 9)
        {
            if (Cells[sq] != Empty)
                return false;
        }
        return true;
    }

    /// <summary>Both generals in one column with every square strictly between them empty.</summary>
    public bool GeneralsFaceOpen()
    {
        if (TopGeneral < 0 || BottomGeneral < 0 || !Alive[TopGeneral] || !Alive[BottomGeneral])
            return false;
        int a = Squares[TopGeneral], b = Squares[BottomGeneral];
        if (a % 9 != b % 9)
            return false;
        int low = Math.Min(a, b), high = Math.Max(a, b);
        for (int sq = low + 9; sq < high; sq += 9)
        {
            if (Cells[sq] != Empty)
                return false;
        }
        return true;
    }

    /// <summary>True when some move of <paramref name="bySide"/>'s pieces, by the rules' generators, lands on <paramref name="square"/>.</summary>
    public bool IsAttacked(int square, int bySide)
    {
        int occupant = Cells[square];
        if (occupant != Empty && Sides[occupant] == bySide)
            return false;

        // Rooks and cannons along the four rays from the square.
        for (int dir = 0; dir < 4; dir++)
        {
            bool screened = false;
            foreach (int sq in BoardGeometry.Rays[dir][square])
            {
                int there = Cells[sq];
                if (there == Empty)
                    continue;
                if (!screened)
                {
                    if (Sides[there] == bySide && Kinds[there] == PieceKind.Rook)
                        return true;
                    screened = true;
                }
                else
                {
                    if (Sides[there] == bySide && Kinds[there] == PieceKind.Cannon)
                        return true;
                    break;
                }
            }
        }
        return IsAttackedNearby(square, bySide);
    }

    /// <summary>
    /// The part of <see cref="IsAttacked"/> that is not along the four lines: horses,
    /// soldiers, elephants, advisors and generals of <paramref name="bySide"/>.
    /// </summary>
    public bool IsAttackedNearby(int square, int bySide)
    {
        int list = SideList(bySide);
        if (list < 0)
            return IsAttackedNearbyBySomeSide(square, bySide);

        // Horses of the side: a jump onto the square with its leg empty.
        int[] horses = horsesOf[list];
        for (int k = 0; k < horseCounts[list]; k++)
        {
            int horse = horses[k];
            if (!Alive[horse])
                continue;
            int leg = BoardGeometry.HorseLeg[Squares[horse]][square];
            if (leg >= 0 && Cells[leg] == Empty)
                return true;
        }

        if (SoldierAttacks(square, bySide))
            return true;

        // Elephants, advisors and generals reach at most two squares away; in any position
        // of the game they cannot reach the other side's general, so this rarely generates.
        int[] nearby = shortRangeOf[list];
        for (int k = 0; k < shortRangeCounts[list]; k++)
        {
            if (ReachesFromNearby(nearby[k], square, bySide))
                return true;
        }
        return false;
    }

    /// <summary>The same test for a side other than 1 and -1, piece by piece.</summary>
    private bool IsAttackedNearbyBySomeSide(int square, int bySide)
    {
        int[] sources = BoardGeometry.HorseSources[square];
        for (int i = 0; i < sources.Length; i += 2)
        {
            int there = Cells[sources[i]];
            if (there != Empty && Kinds[there] == PieceKind.Horse && Sides[there] == bySide && Cells[sources[i + 1]] == Empty)
                return true;
        }
        if (SoldierAttacks(square, bySide))
            return true;
        for (int piece = 0; piece < PieceCount; piece++)
        {
            if (Sides[piece] == bySide && Kinds[piece] is PieceKind.Elephant or PieceKind.Advisor or PieceKind.General
                && ReachesFromNearby(piece, square, bySide))
                return true;
        }
        return false;
    }

    private bool ReachesFromNearby(int piece, int square, int bySide)
    {
        if (!Alive[piece])
            return false;
        int at = Squares[piece];
        if (Math.Abs(at / 9 - square / 9) > 2 || Math.Abs(at % 9 - square % 9) > 2)
            return false;
        int n = GenerateMoves(piece, bySide, scratch);
        for (int i = 0; i < n; i++)
        {
            if (scratch[i] == square)
                return true;
        }
        return false;
    }

    /// <summary>A soldier of <paramref name="bySide"/> steps onto the square: from behind it, or sideways once across the river.</summary>
    private bool SoldierAttacks(int square, int bySide)
    {
        int tx = square % 9, ty = square / 9;
        bool bottom = bySide == 1;
        int behind = bottom ? square + 9 : square - 9;
        if (behind >= 0 && behind < BoardGeometry.Squares && IsSoldierOf(behind, bySide))
            return true;
        bool acrossRiver = bottom ? ty <= 4 : ty >= 5;
        if (!acrossRiver)
            return false;
        return (tx > 0 && IsSoldierOf(square - 1, bySide)) || (tx < 8 && IsSoldierOf(square + 1, bySide));
    }

    private bool IsSoldierOf(int square, int side)
    {
        int there = Cells[square];
        return there != Empty && Kinds[there] == PieceKind.Soldier && Sides[there] == side;
    }

    /// <summary>
    /// After a move by <paramref name="side"/>: its general ("j0" for 1, "J0" for -1) is not
    /// attacked by the other side and the generals do not face on an open file.
    /// </summary>
    public bool IsLegalAfterMove(int side)
    {
        int own = side == 1 ? BottomGeneral : TopGeneral;
        if (own >= 0 && Alive[own] && IsAttacked(Squares[own], -side))
            return false;
        return !GeneralsFaceOpen();
    }
}
