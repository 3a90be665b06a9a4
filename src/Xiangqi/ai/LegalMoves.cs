namespace Xiangqi;

/// <summary>
/// The legal moves of a side on a <see cref="ArrayBoard"/>, in generation order (pieces
/// in dictionary order, each piece's destinations in the rules' order). Legal: the side's
/// general is not attacked afterwards and the generals do not face on an open file.
/// A move is written in its int form, <see cref="Move.Code"/>.
/// Generate one list fully before making any of its moves.
/// </summary>
public sealed class LegalMoves
{
    /// <summary>Room enough for every legal move of one side.</summary>
    public const int MaxMoves = 160;

    private readonly ArrayBoard board;
    private readonly GeneralGuard guard;
    private readonly int[] destinations = new int[ArrayBoard.MaxPieceMoves];

    public LegalMoves(ArrayBoard board)
    {
        this.board = board;
        guard = new GeneralGuard(board);
    }

    /// <summary>Writes the legal moves of <paramref name="side"/> into <paramref name="moves"/>; answers their number.</summary>
    public int Generate(int side, Span<int> moves)
    {
        bool guarded = guard.Prepare(side);
        int[] order = board.PiecesOf(side, out int pieceCount);
        int count = 0;
        for (int k = 0; k < pieceCount; k++)
        {
            int piece = order[k];
            if (!board.Alive[piece])
                continue;
            int from = board.Squares[piece];
            bool fullTest = !guarded || piece == guard.OwnGeneral;
            int n = board.GenerateMoves(piece, side, destinations);
            for (int i = 0; i < n; i++)
            {
                int to = destinations[i];
                bool legal;
                if (fullTest)
                {
                    int captured = board.MakeMove(from, to);
                    legal = board.IsLegalAfterMove(side);
                    board.UnmakeMove(from, to, captured);
                }
                else
                {
                    legal = !guard.Exposes(from, to);
                }
                if (legal)
                    moves[count++] = new Move(from, to).Code;
            }
        }
        return count;
    }
}
