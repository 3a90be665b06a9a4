namespace Xiangqi;

/// <summary>
/// Counts legal move sequences on a <see cref="SearchBoard"/>. A legal move is a destination
/// of the rules' generators for the side to move after which that side's general is not
/// attacked and the two generals do not face each other on an open file.
/// </summary>
public sealed class Perft
{
    private readonly SearchBoard board;
    private int[][] plyMoves = Array.Empty<int[]>();

    public Perft(SearchBoard board) => this.board = board;

    public SearchBoard Board => board;

    public long Count(int depth, int side)
    {
        EnsurePlies(depth);
        return depth <= 0 ? 1 : CountFrom(depth, side, 0);
    }

    /// <summary>The legal root moves in generation order, each with its count one ply deeper.</summary>
    public List<(int from, int to, long count)> Divide(int depth, int side)
    {
        EnsurePlies(depth);
        var result = new List<(int, int, long)>();
        if (depth <= 0)
            return result;
        Span<int> moves = stackalloc int[SearchBoard.MaxPieceMoves];
        for (int piece = 0; piece < board.PieceCount; piece++)
        {
            if (!board.Alive[piece] || board.Sides[piece] != side)
                continue;
            int from = board.Squares[piece];
            int n = board.GenerateMoves(piece, side, moves);
            for (int i = 0; i < n; i++)
            {
                int to = moves[i];
                int captured = board.MakeMove(from, to);
                if (board.IsLegalAfterMove(side))
                    result.Add((from, to, depth == 1 ? 1 : CountFrom(depth - 1, -side, 1)));
                board.UnmakeMove(from, to, captured);
            }
        }
        return result;
    }

    private void EnsurePlies(int depth)
    {
        if (plyMoves.Length >= depth + 1)
            return;
        plyMoves = new int[depth + 1][];
        for (int i = 0; i <= depth; i++)
            plyMoves[i] = new int[SearchBoard.MaxPieceMoves];
    }

    private long CountFrom(int depth, int side, int ply)
    {
        long total = 0;
        int[] moves = plyMoves[ply];
        for (int piece = 0; piece < board.PieceCount; piece++)
        {
            if (!board.Alive[piece] || board.Sides[piece] != side)
                continue;
            int from = board.Squares[piece];
            int n = board.GenerateMoves(piece, side, moves);
            for (int i = 0; i < n; i++)
            {
                int to = moves[i];
                int captured = board.MakeMove(from, to);
                if (board.IsLegalAfterMove(side))
                    total += depth == 1 ? 1 : CountFrom(depth - 1, -side, ply + 1);
                board.UnmakeMove(from, to, captured);
            }
        }
        return total;
    }
}
