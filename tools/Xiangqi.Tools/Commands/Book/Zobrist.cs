namespace Xiangqi.Tools;

/// <summary>Position hashes for the transposition table: one fixed random number per piece kind, side and square.</summary>
public sealed class Zobrist
{
    private static readonly ulong[,,] Numbers = Build();
    private static readonly ulong TopToMove = 0x9E3779B97F4A7C15UL;
    private readonly ArrayBoard board;

    public Zobrist(ArrayBoard board) => this.board = board;

    public ulong Hash(int sideToMove)
    {
        ulong hash = sideToMove == -1 ? TopToMove : 0;
        for (int piece = 0; piece < board.PieceCount; piece++)
        {
            if (board.Alive[piece])
                hash ^= Of(piece, board.Squares[piece]);
        }
        return hash;
    }

    /// <summary>The hash after the move just made on the board (from the move's encoding and what it took).</summary>
    public ulong After(ulong before, int move, int captured)
    {
        int from = move >> 8, to = move & 0xff;
        int piece = board.Cells[to];
        ulong hash = before ^ TopToMove ^ Of(piece, from) ^ Of(piece, to);
        if (captured != ArrayBoard.Empty)
            hash ^= Of(captured, to);
        return hash;
    }

    private ulong Of(int piece, int square) => Numbers[(int)board.Kinds[piece], board.Sides[piece] == 1 ? 0 : 1, square];

    private static ulong[,,] Build()
    {
        var random = new Random(20240611);
        var numbers = new ulong[8, 2, 90];
        for (int k = 0; k < 8; k++)
            for (int s = 0; s < 2; s++)
                for (int q = 0; q < 90; q++)
                    numbers[k, s, q] = (ulong)random.NextInt64() ^ ((ulong)random.NextInt64() << 1);
        return numbers;
    }
}
