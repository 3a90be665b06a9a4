namespace Xiangqi.Verification.Endgames;

/// <summary>Fixed random keys for hashing positions (seeded, so hashes repeat run to run).</summary>
internal static class MateZobrist
{
    private static readonly ulong[] keys = Build();

    private static ulong[] Build()
    {
        var random = new Random(20261223);
        var table = new ulong[(2 * Piece.KindCount + 1) * MateBoard.Points];
        for (int i = 0; i < table.Length; i++) table[i] = (ulong)random.NextInt64() ^ ((ulong)random.Next() << 63);
        return table;
    }

    public static ulong Key(int code, int point) => keys[(code + Piece.KindCount) * MateBoard.Points + point];

    /// <summary>Distinguishes the side to move in positions that are otherwise equal.</summary>
    public static readonly ulong TopToMove = 0x9E3779B97F4A7C15UL;
}
