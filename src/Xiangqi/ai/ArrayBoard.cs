using System.Runtime.CompilerServices;

namespace Xiangqi;

/// <summary>
/// An array board for searching: the pieces of a piece dictionary, in its enumeration
/// order, on 90 squares (square = y * 9 + x). Built once per search; no allocation after.
///
/// API summary:
/// <list type="bullet">
/// <item><see cref="Load"/> fills the board from a dictionary; piece indices follow the
/// dictionary's enumeration order, which is the order the search tries pieces in;
/// <see cref="PiecesOf"/> lists one side's pieces in that order.</item>
/// <item><see cref="GenerateMoves"/> writes one piece's destination squares in the rules'
/// generation order (same as <c>Utils.bylaw</c>).</item>
/// <item><see cref="MakeMove"/> / <see cref="UnmakeMove"/> move a piece, capture and restore,
/// pass the turn, and keep <see cref="Material"/> (bottom side's table sum minus the top
/// side's) and the Zobrist <see cref="Hash"/> (pieces and side to move) current;
/// <see cref="CopyFrom"/> and <see cref="Copy"/> give a second board to search on.</item>
/// <item><see cref="GeneralsFace"/> is the facing test of <c>Utils.jvj</c>;
/// <see cref="GeneralsFaceOpen"/> the one of <c>DB.songJiang</c>;
/// <see cref="IsAttacked"/> asks whether any move of a side lands on a square;
/// <see cref="IsLegalAfterMove"/> combines both for the side that just moved;
/// <see cref="GeneralGuard"/> answers the same for many moves of one position quickly, and
/// <see cref="LegalMoves"/> lists a side's legal moves in order with it.</item>
/// </list>
/// A piece's side decides what it may take: a destination is open when empty or held by a
/// piece of another side. Keys outside the 32 known ones sit on the board with side 0 and
/// no moves, as the rules treat them.
/// </summary>
public sealed partial class ArrayBoard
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
    /// <summary>Each piece's piece-square table, by square.</summary>
    public readonly int[][] Tables = new int[MaxPieces][];
    /// <summary>Each piece's Zobrist numbers, by square.</summary>
    private readonly ulong[][] hashKeys = new ulong[MaxPieces][];
    private readonly int[][] ordersBySide = { new int[MaxPieces], new int[MaxPieces], new int[MaxPieces], new int[MaxPieces] };
    private readonly int[] orderCounts = new int[4];
    // Per side (index 0 for side 1, 1 for side -1): its horses, and its elephants, advisors
    // and general, whose attacks are asked one by one.
    private readonly int[][] horsesOf = { new int[MaxPieces], new int[MaxPieces] };
    private readonly int[] horseCounts = new int[2];
    private readonly int[][] shortRangeOf = { new int[MaxPieces], new int[MaxPieces] };
    private readonly int[] shortRangeCounts = new int[2];
    private readonly int[] scratch = new int[MaxPieceMoves];

    public int PieceCount { get; private set; }
    /// <summary>Index of "J0" (top general), or -1.</summary>
    public int TopGeneral { get; private set; } = -1;
    /// <summary>Index of "j0" (bottom general), or -1.</summary>
    public int BottomGeneral { get; private set; } = -1;
    /// <summary>Sum over live pieces of table value times side.</summary>
    public int Material { get; private set; }
    /// <summary>The side whose turn it is: 1 (bottom) or -1 (top); each move passes the turn.</summary>
    public int SideToMove { get; private set; } = 1;
    /// <summary>Zobrist hash of the live pieces on their squares and of the side to move.</summary>
    public ulong Hash { get; private set; }

    public static int Square(int x, int y) => y * 9 + x;

    private static int SideList(int side) => side == 1 ? 0 : side == -1 ? 1 : -1;

    /// <summary>Fills the board from a dictionary, with <paramref name="sideToMove"/> to move.</summary>
    public void Load(PieceDictionary dic, int sideToMove = 1)
    {
        Array.Fill(Cells, Empty);
        Array.Fill(CellSides, NoSide);
        PieceCount = 0;
        TopGeneral = BottomGeneral = -1;
        Material = 0;
        SideToMove = sideToMove;
        Hash = sideToMove == -1 ? ZobristKeys.TopToMove : 0;
        Array.Clear(horseCounts);
        Array.Clear(shortRangeCounts);
        foreach (var record in dic.Values)
        {
            if (PieceCount == MaxPieces)
                throw new InvalidOperationException("more pieces than board squares");
            int i = PieceCount++;
            Keys[i] = record.key;
            Sides[i] = record.side;
            Kinds[i] = PieceKeys.KindOf(record.key);
            Tables[i] = Flatten(record.arrays);
            int sq = Square(record.x, record.y);
            Squares[i] = sq;
            Alive[i] = true;
            Cells[sq] = i;
            CellSides[sq] = record.side;
            Material += Tables[i][sq] * record.side;
            hashKeys[i] = ZobristKeys.Row(Kinds[i], record.side);
            Hash ^= hashKeys[i][sq];
            int list = SideList(record.side);
            if (list >= 0 && Kinds[i] == PieceKind.Horse)
                horsesOf[list][horseCounts[list]++] = i;
            else if (list >= 0 && Kinds[i] is PieceKind.Elephant or PieceKind.Advisor or PieceKind.General)
                shortRangeOf[list][shortRangeCounts[list]++] = i;
            if (record.key == "J0") TopGeneral = i;
            else if (record.key == "j0") BottomGeneral = i;
        }
        FillOrder(0, 1);
        FillOrder(1, -1);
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

    /// <summary>
    /// The pieces of a side in dictionary order (captured ones included: test
    /// <see cref="Alive"/>). The list depends only on the pieces' sides, so it never changes
    /// during a search.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int[] PiecesOf(int side, out int count)
    {
        int slot = side == 1 ? 0 : side == -1 ? 1 : side > 0 ? 2 : 3;
        if (slot >= 2)
            FillOrder(slot, side);
        count = orderCounts[slot];
        return ordersBySide[slot];
    }

    private void FillOrder(int slot, int side)
    {
        int n = 0;
        for (int piece = 0; piece < PieceCount; piece++)
        {
            if (Sides[piece] == side)
                ordersBySide[slot][n++] = piece;
        }
        orderCounts[slot] = n;
    }

    public bool IsGeneral(int piece) => piece >= 0 && (piece == TopGeneral || piece == BottomGeneral);

    /// <summary>
    /// Writes the destination squares of <paramref name="piece"/> for the mover's side
    /// <paramref name="side"/> into <paramref name="into"/>, in generation order; returns the count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int MakeMove(int from, int to)
    {
        int piece = Cells[from];
        int captured = Cells[to];
        int[] table = Tables[piece];
        Material += (table[to] - table[from]) * Sides[piece];
        ulong[] keys = hashKeys[piece];
        ulong hash = Hash ^ keys[from] ^ keys[to] ^ ZobristKeys.TopToMove;
        if (captured != Empty)
        {
            Material -= Tables[captured][to] * Sides[captured];
            hash ^= hashKeys[captured][to];
            Alive[captured] = false;
        }
        Hash = hash;
        SideToMove = -SideToMove;
        Cells[to] = piece;
        Cells[from] = Empty;
        CellSides[to] = Sides[piece];
        CellSides[from] = NoSide;
        Squares[piece] = to;
        return captured;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void UnmakeMove(int from, int to, int captured)
    {
        int piece = Cells[to];
        int[] table = Tables[piece];
        Material -= (table[to] - table[from]) * Sides[piece];
        ulong[] keys = hashKeys[piece];
        ulong hash = Hash ^ keys[from] ^ keys[to] ^ ZobristKeys.TopToMove;
        SideToMove = -SideToMove;
        Cells[from] = piece;
        CellSides[from] = Sides[piece];
        Squares[piece] = from;
        Cells[to] = captured;
        if (captured != Empty)
        {
            Material += Tables[captured][to] * Sides[captured];
            hash ^= hashKeys[captured][to];
            Alive[captured] = true;
            CellSides[to] = Sides[captured];
        }
        else
        {
            CellSides[to] = NoSide;
        }
        Hash = hash;
    }
}
