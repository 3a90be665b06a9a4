namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Proves forced wins for the bottom side (the player, side 1, to move): a win is reached
/// when the top side has no legal move at all, whether in check (mate) or not. Every top
/// reply is searched; the player's moves are either all legal moves (full width, the true
/// shortest win) or only checking moves (much cheaper, still a valid proof). The player is
/// held to the perpetual-check rule along each line. Not thread-safe: use one per thread.
/// </summary>
public sealed class MateSolver
{
    private const int Player = 1, Defender = -1;

    private readonly bool checksOnly;
    private readonly TranspositionTable<Bounds> table;
    private readonly int[][] moveBuffers = new int[64][];
    private readonly int[] killers = new int[64];

    /// <summary>Per position of the player to move: the fewest moves known to win (0: none known) and the most known not to be enough.</summary>
    private struct Bounds
    {
        public byte WinWithin;
        public byte FailWithin;
    }

    /// <summary>Positions of the player to move searched since the last <see cref="Reset"/>.</summary>
    public long Nodes { get; private set; }

    /// <summary>Searches give up (throwing <see cref="SearchAbortedException"/>) past this many nodes.</summary>
    public long NodeBudget { get; set; } = long.MaxValue;

    public MateSolver(bool checksOnly, int tableBits = 20)
    {
        this.checksOnly = checksOnly;
        table = new TranspositionTable<Bounds>(tableBits);
        for (int i = 0; i < moveBuffers.Length; i++) moveBuffers[i] = new int[EndgameRules.MaxMoves];
    }

    /// <summary>Forgets everything learnt, so that the next search does not depend on earlier ones.</summary>
    public void Reset()
    {
        table.Clear();
        Array.Clear(killers);
        Nodes = 0;
    }

    /// <summary>
    /// The fewest player moves that force a win, searching up to <paramref name="maxMoves"/>,
    /// with the first winning move; (0, -1) when no win is found within the limit.
    /// </summary>
    public (int moves, int firstMove) ShortestWin(ArrayBoard board, int maxMoves, PlayerCheckHistory history = default)
    {
        history = Normalise(history);
        for (int n = 1; n <= maxMoves; n++)
        {
            int move = FirstWinningMove(board, n, history);
            if (move != -1) return (n, move);
        }
        return (0, -1);
    }

    /// <summary>Every first move that forces a win within <paramref name="moves"/> player moves.</summary>
    public List<int> WinningFirstMoves(ArrayBoard board, int moves, PlayerCheckHistory history = default)
    {
        history = Normalise(history);
        var winners = new List<int>();
        var list = moveBuffers[0];
        int count = board.LegalMovesOf(Player, list);
        var candidates = list.AsSpan(0, count).ToArray();
        foreach (int move in candidates)
            if (PlayerMoveWins(board, move, moves, history, 0)) winners.Add(move);
        return winners;
    }

    /// <summary>The first player move (in generation order) that wins within n moves, or -1.</summary>
    public int FirstWinningMove(ArrayBoard board, int moves, PlayerCheckHistory history = default)
    {
        history = Normalise(history);
        var list = moveBuffers[0];
        int count = board.LegalMovesOf(Player, list);
        var candidates = list.AsSpan(0, count).ToArray();
        foreach (int move in candidates)
            if (PlayerMoveWins(board, move, moves, history, 0)) return move;
        return -1;
    }

    private static PlayerCheckHistory Normalise(PlayerCheckHistory history) =>
        history == default ? PlayerCheckHistory.Empty : history;

    /// <summary>Does the player, to move, force a win within n moves?</summary>
    private bool Attack(ArrayBoard board, int n, PlayerCheckHistory history, int ply)
    {
        if (++Nodes > NodeBudget) throw new SearchAbortedException();
        ulong key = board.Hash ^ history.StateKey();
        if (table.TryGet(key, out var known))
        {
            if (known.WinWithin != 0 && known.WinWithin <= n) return true;
            if (known.FailWithin >= n) return false;
        }

        var moves = moveBuffers[ply];
        int count = board.PseudoLegalMoves(Player, moves);
        for (int i = 0; i < count; i++)
        {
            if (!board.IsLegal(moves[i], Player)) continue;
            if (PlayerMoveWins(board, moves[i], n, history, ply))
            {
                ref var won = ref table.Claim(key);
                if (won.WinWithin == 0 || n < won.WinWithin) won.WinWithin = (byte)n;
                return true;
            }
        }
        ref var failed = ref table.Claim(key);
        if (n > failed.FailWithin) failed.FailWithin = (byte)n;
        return false;
    }

    /// <summary>Plays a legal player move and asks whether it forces a win within n moves.</summary>
    private bool PlayerMoveWins(ArrayBoard board, int move, int n, PlayerCheckHistory history, int ply)
    {
        int captured = board.Make(move);
        try
        {
            bool check = board.InCheck(Defender);
            if (checksOnly && !check && n > 1) return false;
            bool flagged = check && board.PieceAttacksGeneral(Move.FromCode(move).To);
            if (flagged && move == history.Forbidden) return false;
            return DefenderLost(board, n - 1, history.After(move, flagged), ply + 1);
        }
        finally
        {
            board.Unmake(move, captured);
        }
    }

    /// <summary>The top side to move: lost when it has no legal move, or when every one loses within n.</summary>
    private bool DefenderLost(ArrayBoard board, int n, PlayerCheckHistory history, int ply)
    {
        if (n == 0) return !board.HasLegalMove(Defender);

        var moves = moveBuffers[ply];
        int count = board.PseudoLegalMoves(Defender, moves);
        int killer = killers[ply];
        for (int i = 1; i < count; i++)
            if (moves[i] == killer) { (moves[0], moves[i]) = (moves[i], moves[0]); break; }

        for (int i = 0; i < count; i++)
        {
            int move = moves[i];
            if (!board.IsLegal(move, Defender)) continue;
            int captured = board.Make(move);
            bool lost;
            try
            {
                lost = Attack(board, n, history, ply + 1);
            }
            finally
            {
                board.Unmake(move, captured); // also when the budget runs out
            }
            if (!lost)
            {
                killers[ply] = move;
                return false;
            }
        }
        return true;
    }
}

/// <summary>Thrown when a search exceeds its node budget.</summary>
public sealed class SearchAbortedException : Exception
{
    public SearchAbortedException() : base("the mate search ran out of its node budget") { }
}
