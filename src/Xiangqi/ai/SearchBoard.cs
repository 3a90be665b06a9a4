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
/// <see cref="IsLegalAfterMove"/> combines both for the side that just moved.</item>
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

    public readonly string[] Keys = new string[MaxPieces];
    public readonly int[] Sides = new int[MaxPieces];
    public readonly PieceKind[] Kinds = new PieceKind[MaxPieces];
    public readonly int[] Squares = new int[MaxPieces];
    public readonly bool[] Alive = new bool[MaxPieces];
    private readonly int[][] tables = new int[MaxPieces][];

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
        PieceCount = 0;
        TopGeneral = BottomGeneral = -1;
        Material = 0;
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
            Material += tables[i][sq] * record.side;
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
        int n = 0;
        switch (Kinds[piece])
        {
            case PieceKind.Rook:
                for (int dir = 0; dir < 4; dir++)
                {
                    foreach (int to in BoardGeometry.Rays[dir][from])
                    {
                        int there = Cells[to];
                        if (there == Empty)
                        {
                            into[n++] = to;
                            continue;
                        }
                        if (Sides[there] != side)
                            into[n++] = to;
                        break;
                    }
                }
                break;
            case PieceKind.Cannon:
                for (int dir = 0; dir < 4; dir++)
                {
                    bool screened = false;
                    foreach (int to in BoardGeometry.Rays[dir][from])
                    {
                        int there = Cells[to];
                        if (!screened)
                        {
                            if (there == Empty)
                                into[n++] = to;
                            else
                                screened = true;
                        }
                        else if (there != Empty)
                        {
                            if (Sides[there] != side)
                                into[n++] = to;
                            break;
                        }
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
        int n = 0;
        for (int i = 0; i < pairs.Length; i += 2)
        {
            if (Cells[pairs[i + 1]] != Empty)
                continue;
            int to = pairs[i];
            int there = Cells[to];
            if (there == Empty || Sides[there] != side)
                into[n++] = to;
        }
        return n;
    }

    private int OpenMoves(int[] targets, int side, Span<int> into)
    {
        int n = 0;
        foreach (int to in targets)
        {
            int there = Cells[to];
            if (there == Empty || Sides[there] != side)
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
        Squares[piece] = to;
        return captured;
    }

    public void UnmakeMove(int from, int to, int captured)
    {
        int piece = Cells[to];
        int[] table = tables[piece];
        Material -= (table[to] - table[from]) * Sides[piece];
        Cells[from] = piece;
        Squares[piece] = from;
        Cells[to] = captured;
        if (captured != Empty)
        {
            Material += tables[captured][to] * Sides[captured];
            Alive[captured] = true;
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

        int[] sources = BoardGeometry.HorseSources[square];
        for (int i = 0; i < sources.Length; i += 2)
        {
            int there = Cells[sources[i]];
            if (there != Empty && Kinds[there] == PieceKind.Horse && Sides[there] == bySide && Cells[sources[i + 1]] == Empty)
                return true;
        }

        // Soldiers, elephants, advisors and generals reach at most two squares away:
        // ask each nearby one directly.
        int tx = square % 9, ty = square / 9;
        Span<int> moves = stackalloc int[MaxPieceMoves];
        for (int y = Math.Max(0, ty - 2); y <= Math.Min(9, ty + 2); y++)
        {
            for (int x = Math.Max(0, tx - 2); x <= Math.Min(8, tx + 2); x++)
            {
                int there = Cells[y * 9 + x];
                if (there == Empty || Sides[there] != bySide)
                    continue;
                PieceKind kind = Kinds[there];
                if (kind is PieceKind.Rook or PieceKind.Cannon or PieceKind.Horse or PieceKind.None)
                    continue;
                int n = GenerateMoves(there, bySide, moves);
                for (int k = 0; k < n; k++)
                {
                    if (moves[k] == square)
                        return true;
                }
            }
        }
        return false;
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
