namespace Xiangqi;

/// <summary>
/// Fixed random numbers for position hashes: one per piece kind, side (1, or any other) and
/// square, and one for the top side to move. Seeded, so a hash is the same run to run.
/// </summary>
public static class ZobristKeys
{
    private const int KindCount = 8;
    private static readonly ulong[][] Rows = Build();

    /// <summary>Mixed in when the top side (-1) is to move.</summary>
    public const ulong TopToMove = 0x9E3779B97F4A7C15UL;

    /// <summary>The numbers of one kind and side, by square.</summary>
    public static ulong[] Row(PieceKind kind, int side) => Rows[(int)kind * 2 + (side == 1 ? 0 : 1)];

    public static ulong Of(PieceKind kind, int side, int square) => Row(kind, side)[square];

    private static ulong[][] Build()
    {
        var random = new Random(20240611);
        var rows = new ulong[KindCount * 2][];
        for (int row = 0; row < rows.Length; row++)
        {
            rows[row] = new ulong[BoardGeometry.Squares];
            for (int q = 0; q < BoardGeometry.Squares; q++)
                rows[row][q] = (ulong)random.NextInt64() ^ ((ulong)random.NextInt64() << 1);
        }
        return rows;
    }
}
