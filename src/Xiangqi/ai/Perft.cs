namespace Xiangqi;

/// <summary>
/// Counts legal move sequences on a <see cref="ArrayBoard"/>. A legal move is a destination
/// of the rules' generators for the side to move after which that side's general is not
/// attacked and the two generals do not face each other on an open file.
/// </summary>
public sealed class Perft
{
    private readonly ArrayBoard board;
    private int[][] plyMoves = Array.Empty<int[]>();
    private GeneralGuard[] guards = Array.Empty<GeneralGuard>();

    public Perft(ArrayBoard board) => this.board = board;

    public long Count(int depth, int side)
    {
        EnsurePlies(depth);
        return depth <= 0 ? 1 : CountFrom(depth, side, 0);
    }

    /// <summary>The legal root moves in generation order, each with its count one ply deeper.</summary>
    public List<(Move Move, long Count)> Divide(int depth, int side)
    {
        EnsurePlies(depth);
        var result = new List<(Move, long)>();
        if (depth <= 0)
            return result;
        var moves = new int[LegalMoves.MaxMoves];
        int n = new LegalMoves(board).Generate(side, moves);
        for (int i = 0; i < n; i++)
        {
            var move = Move.FromCode(moves[i]);
            int captured = board.MakeMove(move.From, move.To);
            result.Add((move, depth == 1 ? 1 : CountFrom(depth - 1, -side, 1)));
            board.UnmakeMove(move.From, move.To, captured);
        }
        return result;
    }

    private void EnsurePlies(int depth)
    {
        if (plyMoves.Length >= depth + 1)
            return;
        plyMoves = new int[depth + 1][];
        guards = new GeneralGuard[depth + 1];
        for (int i = 0; i <= depth; i++)
        {
            plyMoves[i] = new int[ArrayBoard.MaxPieceMoves];
            guards[i] = new GeneralGuard(board);
        }
    }

    private long CountFrom(int depth, int side, int ply)
    {
        long total = 0;
        int[] moves = plyMoves[ply];
        var guard = guards[ply];
        // While the general is safe, a move of another piece is tested before it is made and
        // only near the general's lines; otherwise every move gets the full test.
        bool guarded = guard.Prepare(side);
        int own = guard.OwnGeneral;
        bool[] near = guarded ? Near[board.Squares[own]] : Near[0];
        int[] order = board.PiecesOf(side, out int pieceCount);
        bool[] alive = board.Alive;
        for (int k = 0; k < pieceCount; k++)
        {
            int piece = order[k];
            if (!alive[piece])
                continue;
            int from = board.Squares[piece];
            bool fullTest = !guarded || piece == own;
            int n = board.GenerateMoves(piece, side, moves);
            for (int i = 0; i < n; i++)
            {
                int to = moves[i];
                if (!fullTest && (near[from] || near[to]) && guard.Exposes(from, to))
                    continue;
                if (depth == 1 && !fullTest)
                {
                    total++;
                    continue;
                }
                int captured = board.MakeMove(from, to);
                if (!fullTest || board.IsLegalAfterMove(side))
                    total += depth == 1 ? 1 : CountFrom(depth - 1, -side, ply + 1);
                board.UnmakeMove(from, to, captured);
            }
        }
        return total;
    }

    /// <summary>The general's row and column and its four diagonal neighbours, per general square.</summary>
    private static readonly bool[][] Near = BuildNear();

    private static bool[][] BuildNear()
    {
        var table = new bool[BoardGeometry.Squares][];
        for (int g = 0; g < BoardGeometry.Squares; g++)
        {
            table[g] = new bool[BoardGeometry.Squares];
            for (int sq = 0; sq < BoardGeometry.Squares; sq++)
            {
                int dx = Math.Abs(sq % 9 - g % 9), dy = Math.Abs(sq / 9 - g / 9);
                table[g][sq] = dx == 0 || dy == 0 || (dx == 1 && dy == 1);
            }
        }
        return table;
    }
}
