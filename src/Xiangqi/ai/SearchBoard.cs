namespace Xiangqi;

/// <summary>
/// An array board for searching: the pieces of a piece dictionary, in its enumeration
/// order, on 90 squares (square = y * 9 + x). Built once per search; no allocation after.
///
/// API summary:
/// <list type="bullet">
/// <item><see cref="Load"/> fills the board from a dictionary; piece indices follow the
/// dictionary's enumeration order, which is the order the search tries pieces in.</item>
/// <item><see cref="GenerateMoves"/> writes one piece's destination squares in the rules'
/// generation order (same as <c>Utils.bylaw</c>).</item>
/// <item><see cref="MakeMove"/> / <see cref="UnmakeMove"/> move a piece, capture and restore,
/// and keep <see cref="Material"/> (bottom side's table sum minus the top side's) current.</item>
/// <item><see cref="GeneralsFace"/> is the facing test of <c>Utils.jvj</c>;
/// <see cref="GeneralsFaceOpen"/> the one of <c>DB.songJiang</c>;
/// <see cref="IsAttacked"/> asks whether any move of a side lands on a square;
/// <see cref="IsLegalAfterMove"/> combines both for the side that just moved;
/// <see cref="GeneralGuard"/> answers the same for many moves of one position quickly.</item>
/// </list>
/// A piece's side decides what it may take: a destination is open when empty or held by a
/// piece of another side. Keys outside the 32 known ones sit on the board with side 0 and
/// no moves, as the rules treat them.
/// </summary>
public sealed class SearchBoard
{
    public const int Empty = -1;
    public const int MaxPieces = 90;
    /// <summary>Room for one piece's destinations (a rook or cannon reaches at most 17).</summary>
    public const int MaxPieceMoves = 20;

    private static readonly int[] NoValues = new int[BoardGeometry.Squares];

    /// <summary>Piece index on each square, or <see cref="Empty"/>.</summary>
    public readonly int[] Cells = new int[BoardGeometry.Squares];

    /// <summary>
    /// The side of the piece on each square, or <see cref="NoSide"/> when empty: one look
    /// tells whether a square is open to a mover (empty or held by another side).
    /// </summary>
    public readonly int[] CellSides = new int[BoardGeometry.Squares];
    public const int NoSide = int.MinValue;

    public readonly string[] Keys = new string[MaxPieces];
    public readonly int[] Sides = new int[MaxPieces];
    public readonly PieceKind[] Kinds = new PieceKind[MaxPieces];
    public readonly int[] Squares = new int[MaxPieces];
    public readonly bool[] Alive = new bool[MaxPieces];
    private readonly int[][] tables = new int[MaxPieces][];
    // Elephants, advisors and generals: the pieces whose attacks are asked one by one.
    private readonly int[] shortRange = new int[MaxPieces];
    private int shortRangeCount;

    public int PieceCount { get; private set; }
    /// <summary>Index of "J0" (top general), or -1.</summary>
    public int TopGeneral { get; private set; } = -1;
    /// <summary>Index of "j0" (bottom general), or -1.</summary>
    public int BottomGeneral { get; private set; } = -1;
    /// <summary>Sum over live pieces of table value times side.</summary>
    public int Material { get; private set; }

    public static int Square(int x, int y) => y * 9 + x;

    public void Load(PieceDictionary dic)
    {
        Array.Fill(Cells, Empty);
        Array.Fill(CellSides, NoSide);
        PieceCount = 0;
        TopGeneral = BottomGeneral = -1;
        Material = 0;
        shortRangeCount = 0;
        foreach (var record in dic.Values)
        {
            if (PieceCount == MaxPieces)
                throw new InvalidOperationException("more pieces than board squares");
            int i = PieceCount++;
            Keys[i] = record.key;
            Sides[i] = record.side;
            Kinds[i] = PieceKeys.KindOf(record.key);
            tables[i] = Flatten(record.arrays);
            int sq = Square(record.x, record.y);
            Squares[i] = sq;
            Alive[i] = true;
            Cells[sq] = i;
            CellSides[sq] = record.side;
            Material += tables[i][sq] * record.side;
            if (Kinds[i] is PieceKind.Elephant or PieceKind.Advisor or PieceKind.General)
                shortRange[shortRangeCount++] = i;
            if (record.key == "J0") TopGeneral = i;
            else if (record.key == "j0") BottomGeneral = i;
        }
    }

    private static int[] Flatten(int[,]? table)
    {
        if (table is null)
            return NoValues;
        var flat = new int[BoardGeometry.Squares];
        for (int y = 0; y < 10; y++)
            for (int col = 0; col < 9; col++)
                flat[y * 9 + col] = table[y, col];
        return flat;
    }

    public bool IsGeneral(int piece) => piece >= 0 && (piece == TopGeneral || piece == BottomGeneral);

    /// <summary>
    /// Writes the destination squares of <paramref name="piece"/> for the mover's side
    /// <paramref name="side"/> into <paramref name="into"/>, in generation order; returns the count.
    /// </summary>
    public int GenerateMoves(int piece, int side, Span<int> into)
    {
        int from = Squares[piece];
        int[] occupant = CellSides;
        int n = 0;
        switch (Kinds[piece])
        {
            case PieceKind.Rook:
                for (int dir = 0; dir < 4; dir++)
                {
                    foreach (int to in BoardGeometry.Rays[dir][from])
                    {
                        int there = occupant[to];
                        if (there == NoSide)
                        {
                            into[n++] = to;
                            continue;
                        }
                        if (there != side)
                            into[n++] = to;
                        break;
                    }
                }
                break;
            case PieceKind.Cannon:
                for (int dir = 0; dir < 4; dir++)
                {
                    int[] ray = BoardGeometry.Rays[dir][from];
                    int k = 0;
                    for (; k < ray.Length && occupant[ray[k]] == NoSide; k++)
                        into[n++] = ray[k];
                    for (k++; k < ray.Length; k++)
                    {
                        int there = occupant[ray[k]];
                        if (there == NoSide)
                            continue;
                        if (there != side)
                            into[n++] = ray[k];
                        break;
                    }
                }
                break;
            case PieceKind.Horse:
                n = SteppedMoves(BoardGeometry.HorseJumps[from], side, into);
                break;
            case PieceKind.Elephant:
                n = SteppedMoves(BoardGeometry.ElephantSteps[BoardGeometry.Variant(side)][from], side, into);
                break;
            case PieceKind.Advisor:
                n = OpenMoves(BoardGeometry.AdvisorSteps[BoardGeometry.Variant(side)][from], side, into);
                break;
            case PieceKind.General:
                if (side == 1 || side == -1)
                    n = OpenMoves(BoardGeometry.GeneralSteps[BoardGeometry.Variant(side)][from], side, into);
                break;
            case PieceKind.Soldier:
                n = OpenMoves(BoardGeometry.SoldierSteps[BoardGeometry.Variant(side)][from], side, into);
                break;
        }
        return n;
    }

    /// <summary>(target, blocking square) pairs: the target counts when the block is empty.</summary>
    private int SteppedMoves(int[] pairs, int side, Span<int> into)
    {
        int[] occupant = CellSides;
        int n = 0;
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            int to = pairs[i];
            if (occupant[pairs[i + 1]] == NoSide && occupant[to] != side)
                into[n++] = to;
        }
        return n;
    }

    private int OpenMoves(int[] targets, int side, Span<int> into)
    {
        int[] occupant = CellSides;
        int n = 0;
        foreach (int to in targets)
        {
            if (occupant[to] != side)
                into[n++] = to;
        }
        return n;
    }

    /// <summary>Moves the piece on <paramref name="from"/> to <paramref name="to"/>; returns the captured piece or <see cref="Empty"/>.</summary>
    public int MakeMove(int from, int to)
    {
        int piece = Cells[from];
        int captured = Cells[to];
        int[] table = tables[piece];
        Material += (table[to] - table[from]) * Sides[piece];
        if (captured != Empty)
        {
            Material -= tables[captured][to] * Sides[captured];
            Alive[captured] = false;
        }
        Cells[to] = piece;
        Cells[from] = Empty;
        CellSides[to] = Sides[piece];
        CellSides[from] = NoSide;
        Squares[piece] = to;
        return captured;
    }

    /// <summary>What <see cref="Material"/> would be after the move, without making it.</summary>
    public int MaterialAfter(int from, int to)
    {
        int piece = Cells[from];
        int captured = Cells[to];
        int[] table = tables[piece];
        int material = Material + (table[to] - table[from]) * Sides[piece];
        if (captured != Empty)
            material -= tables[captured][to] * Sides[captured];
        return material;
    }

    public void UnmakeMove(int from, int to, int captured)
    {
        int piece = Cells[to];
        int[] table = tables[piece];
        Material -= (table[to] - table[from]) * Sides[piece];
        Cells[from] = piece;
        CellSides[from] = Sides[piece];
        Squares[piece] = from;
        Cells[to] = captured;
        if (captured != Empty)
        {
            Material += tables[captured][to] * Sides[captured];
            Alive[captured] = true;
            CellSides[to] = Sides[captured];
        }
        else
        {
            CellSides[to] = NoSide;
        }
    }

    /// <summary>
    /// Both generals on the board, in one column, with every square from the row below "J0"
    /// to the row above "j0" empty (no rows between counts as empty).
    /// </summary>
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
        int[] sources = BoardGeometry.HorseSources[square];
        for (int i = 0; i < sources.Length; i += 2)
        {
            int there = Cells[sources[i]];
            if (there != Empty && Kinds[there] == PieceKind.Horse && Sides[there] == bySide && Cells[sources[i + 1]] == Empty)
                return true;
        }

        if (SoldierAttacks(square, bySide))
            return true;

        // Elephants, advisors and generals reach at most two squares away; in any position
        // of the game they cannot reach the other side's general, so this rarely generates.
        int tx = square % 9, ty = square / 9;
        Span<int> moves = stackalloc int[MaxPieceMoves];
        for (int k = 0; k < shortRangeCount; k++)
        {
            int piece = shortRange[k];
            if (!Alive[piece] || Sides[piece] != bySide)
                continue;
            int at = Squares[piece];
            if (Math.Abs(at % 9 - tx) > 2 || Math.Abs(at / 9 - ty) > 2)
                continue;
            int n = GenerateMoves(piece, bySide, moves);
            for (int i = 0; i < n; i++)
            {
                if (moves[i] == square)
                    return true;
            }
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
