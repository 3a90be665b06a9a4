namespace Xiangqi.Verification.Endgames;

/// <summary>
/// The solver's moves on the <see cref="ArrayBoard"/>, in its fixed order: pieces by square
/// (reading order), each piece's destinations as the board generates them, a general's
/// left, right, up, down. Moves are in their int form (<see cref="Move.Code"/>).
/// </summary>
public static class EndgameRules
{
    /// <summary>Longest possible move list of one side, with room to spare.</summary>
    public const int MaxMoves = 128;

    /// <summary>Writes the pseudo-legal moves of <paramref name="side"/> into the buffer.</summary>
    public static int PseudoLegalMoves(this ArrayBoard board, int side, Span<int> moves)
    {
        int count = 0;
        for (int square = 0; square < EndgameBoard.Squares; square++)
        {
            int piece = board.Cells[square];
            if (piece != ArrayBoard.Empty && board.Sides[piece] == side) count = board.PieceMoves(square, moves, count);
        }
        return count;
    }

    /// <summary>Appends the pseudo-legal moves of the piece on <paramref name="from"/>.</summary>
    public static int PieceMoves(this ArrayBoard board, int from, Span<int> moves, int count)
    {
        int piece = board.Cells[from];
        Span<int> targets = stackalloc int[ArrayBoard.MaxPieceMoves];
        int n = board.GenerateMoves(piece, board.Sides[piece], targets);
        // The board steps a general down, up, right, left; the solver has always tried the reverse.
        if (board.Kinds[piece] == PieceKind.General) targets[..n].Reverse();
        for (int i = 0; i < n; i++) moves[count++] = new Move(from, targets[i]).Code;
        return count;
    }

    /// <summary>Writes the legal moves of a side: those that leave its general safe and the generals apart.</summary>
    public static int LegalMovesOf(this ArrayBoard board, int side, Span<int> moves)
    {
        Span<int> all = stackalloc int[MaxMoves];
        int total = board.PseudoLegalMoves(side, all), count = 0;
        for (int i = 0; i < total; i++)
            if (board.IsLegal(all[i], side)) moves[count++] = all[i];
        return count;
    }

    /// <summary>Plays a move and answers the piece it captured (<see cref="ArrayBoard.Empty"/> for none).</summary>
    public static int Make(this ArrayBoard board, int move)
    {
        var m = Move.FromCode(move);
        return board.MakeMove(m.From, m.To);
    }

    public static void Unmake(this ArrayBoard board, int move, int captured)
    {
        var m = Move.FromCode(move);
        board.UnmakeMove(m.From, m.To, captured);
    }

    public static bool IsLegal(this ArrayBoard board, int move, int side)
    {
        int captured = board.Make(move);
        bool legal = board.IsLegalAfterMove(side);
        board.Unmake(move, captured);
        return legal;
    }

    /// <summary>True when the side has at least one legal move (stops at the first).</summary>
    public static bool HasLegalMove(this ArrayBoard board, int side)
    {
        Span<int> moves = stackalloc int[ArrayBoard.MaxPieceMoves];
        for (int square = 0; square < EndgameBoard.Squares; square++)
        {
            int piece = board.Cells[square];
            if (piece == ArrayBoard.Empty || board.Sides[piece] != side) continue;
            int n = board.PieceMoves(square, moves, 0);
            for (int i = 0; i < n; i++)
                if (board.IsLegal(moves[i], side)) return true;
        }
        return false;
    }

    /// <summary>The square of a side's general, or -1 when it has none.</summary>
    public static int GeneralSquare(this ArrayBoard board, int side)
    {
        int general = side > 0 ? board.BottomGeneral : board.TopGeneral;
        return general >= 0 && board.Alive[general] ? board.Squares[general] : -1;
    }

    public static bool InCheck(this ArrayBoard board, int side)
    {
        int square = board.GeneralSquare(side);
        return square >= 0 && board.IsAttacked(square, -side);
    }

    /// <summary>
    /// True when the piece on <paramref name="from"/> itself attacks the other general: the
    /// game's own notion of a checking move, which ignores checks uncovered by the move.
    /// </summary>
    public static bool PieceAttacksGeneral(this ArrayBoard board, int from)
    {
        int piece = board.Cells[from];
        int general = board.GeneralSquare(-board.Sides[piece]);
        Span<int> targets = stackalloc int[ArrayBoard.MaxPieceMoves];
        int n = board.GenerateMoves(piece, board.Sides[piece], targets);
        for (int i = 0; i < n; i++)
            if (targets[i] == general) return true;
        return false;
    }
}
