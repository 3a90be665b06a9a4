namespace Xiangqi;

/// <summary>A second board to search on, the turn passed without a move, and the hash from scratch.</summary>
public sealed partial class ArrayBoard
{
    /// <summary>A board in the same state as this one, sharing nothing that changes.</summary>
    public ArrayBoard Copy()
    {
        var copy = new ArrayBoard();
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Puts this board into the state of <paramref name="other"/> (pieces, order, material, hash, turn); allocates nothing.</summary>
    public void CopyFrom(ArrayBoard other)
    {
        int n = other.PieceCount;
        Array.Copy(other.Cells, Cells, BoardGeometry.Squares);
        Array.Copy(other.CellSides, CellSides, BoardGeometry.Squares);
        Array.Copy(other.Keys, Keys, n);
        Array.Copy(other.Sides, Sides, n);
        Array.Copy(other.Kinds, Kinds, n);
        Array.Copy(other.Squares, Squares, n);
        Array.Copy(other.Alive, Alive, n);
        Array.Copy(other.Tables, Tables, n);
        Array.Copy(other.hashKeys, hashKeys, n);
        for (int slot = 0; slot < ordersBySide.Length; slot++)
            Array.Copy(other.ordersBySide[slot], ordersBySide[slot], other.orderCounts[slot]);
        Array.Copy(other.orderCounts, orderCounts, orderCounts.Length);
        for (int list = 0; list < 2; list++)
        {
            Array.Copy(other.horsesOf[list], horsesOf[list], other.horseCounts[list]);
            Array.Copy(other.shortRangeOf[list], shortRangeOf[list], other.shortRangeCounts[list]);
        }
        Array.Copy(other.horseCounts, horseCounts, horseCounts.Length);
        Array.Copy(other.shortRangeCounts, shortRangeCounts, shortRangeCounts.Length);
        PieceCount = n;
        TopGeneral = other.TopGeneral;
        BottomGeneral = other.BottomGeneral;
        Material = other.Material;
        SideToMove = other.SideToMove;
        Hash = other.Hash;
    }

    /// <summary>Passes the turn without moving (a null move); call it again to take it back.</summary>
    public void PassTurn()
    {
        SideToMove = -SideToMove;
        Hash ^= ZobristKeys.TopToMove;
    }

    /// <summary>The hash worked out from the pieces and the turn, as <see cref="Hash"/> should be.</summary>
    public ulong HashFromScratch()
    {
        ulong hash = SideToMove == -1 ? ZobristKeys.TopToMove : 0;
        for (int piece = 0; piece < PieceCount; piece++)
        {
            if (Alive[piece])
                hash ^= hashKeys[piece][Squares[piece]];
        }
        return hash;
    }
}
