namespace Xiangqi.Tools;

/// <summary>A root move and its score for the side to move.</summary>
public readonly record struct RankedMove(string Move, int Score);

/// <summary>
/// The book generator's own judge of moves: a negamax alpha-beta over the game's array board and
/// the game's piece-square evaluation, with captures searched to quiet positions, iterative
/// deepening, a transposition table and killer moves. It is deeper and sharper than the game's
/// fixed-depth search, so book moves are sound against a stronger look-ahead than the game's own.
/// Each call starts from an empty table, so the same position always gets the same answer.
/// </summary>
public sealed class BookSearch
{
    public const int Mate = 30000;
    private const int Infinity = 32000;
    private const int MaxPly = 64;
    private const int TableBits = 18;

    private readonly ArrayBoard board;
    private readonly TranspositionTable<SearchEntry> table = new(TableBits);
    private readonly int[][] moveBuffers = new int[MaxPly + 1][];
    private readonly int[][] scoreBuffers = new int[MaxPly + 1][];
    private readonly int[,] killers = new int[MaxPly + 1, 2];

    public BookSearch(ArrayBoard board)
    {
        this.board = board;
        for (int i = 0; i <= MaxPly; i++)
        {
            moveBuffers[i] = new int[128];
            scoreBuffers[i] = new int[128];
        }
    }

    /// <summary>
    /// Every legal move of <paramref name="side"/> with its score at <paramref name="depth"/> plies:
    /// exact for the moves within <paramref name="margin"/> of the best, an upper bound for the rest.
    /// Sorted best first; equal scores keep the rules' generation order.
    /// </summary>
    public List<RankedMove> Rank(int side, int depth, int margin)
    {
        if (board.SideToMove != side)
            throw new InvalidOperationException($"ranking moves of side {side} on a board where {board.SideToMove} is to move");
        table.Clear();
        Array.Clear(killers);
        int count = LegalMoves(side, moveBuffers[0]);
        var moves = moveBuffers[0].AsSpan(0, count).ToArray();
        var scores = new int[count];
        for (int iteration = 1; iteration <= depth; iteration++)
        {
            int best = -Infinity;
            for (int i = 0; i < count; i++)
            {
                int captured = board.MakeMove(From(moves[i]), To(moves[i]));
                // Scores within the margin of the best so far are exact; the rest only need to fall below it.
                int alpha = best == -Infinity ? -Infinity : best - margin - 1;
                scores[i] = -Negamax(-side, iteration - 1, 1, -Infinity, -alpha);
                board.UnmakeMove(From(moves[i]), To(moves[i]), captured);
                best = Math.Max(best, scores[i]);
            }
            // The next iteration tries the best moves first; a stable sort keeps generation order on ties.
            var order = Enumerable.Range(0, count).OrderByDescending(i => scores[i]).ThenBy(i => i).ToArray();
            moves = order.Select(i => moves[i]).ToArray();
            scores = order.Select(i => scores[i]).ToArray();
        }
        var generationOrder = moveBuffers[0].AsSpan(0, count).ToArray();
        return Enumerable.Range(0, count)
            .OrderByDescending(i => scores[i]).ThenBy(i => Array.IndexOf(generationOrder, moves[i]))
            .Select(i => new RankedMove(Move.FromCode(moves[i]).Text, scores[i]))
            .ToList();
    }

    private int Negamax(int side, int depth, int ply, int alpha, int beta)
    {
        ulong key = board.Hash;
        if (depth <= 0 || ply >= MaxPly)
            return Quiesce(side, ply, alpha, beta);

        int hashMove = 0;
        if (table.TryGet(key, out var entry))
        {
            hashMove = entry.Move;
            if (entry.Depth >= depth)
            {
                if (entry.Bound == Bound.Exact) return entry.Score;
                if (entry.Bound == Bound.Lower && entry.Score >= beta) return entry.Score;
                if (entry.Bound == Bound.Upper && entry.Score <= alpha) return entry.Score;
            }
        }

        int[] moves = moveBuffers[ply];
        int count = PseudoMoves(side, moves);
        OrderMoves(moves, scoreBuffers[ply], count, hashMove, ply);

        int originalAlpha = alpha, best = -Infinity, bestMove = 0;
        for (int i = 0; i < count; i++)
        {
            int move = moves[i];
            int captured = board.MakeMove(From(move), To(move));
            if (!board.IsLegalAfterMove(side))
            {
                board.UnmakeMove(From(move), To(move), captured);
                continue;
            }
            int score;
            if (best == -Infinity)
            {
                score = -Negamax(-side, depth - 1, ply + 1, -beta, -alpha);
            }
            else
            {
                // Principal variation search: prove the move no better with a null window, widen only when it is.
                score = -Negamax(-side, depth - 1, ply + 1, -alpha - 1, -alpha);
                if (score > alpha && score < beta)
                    score = -Negamax(-side, depth - 1, ply + 1, -beta, -alpha);
            }
            board.UnmakeMove(From(move), To(move), captured);
            if (score > best)
            {
                best = score;
                bestMove = move;
            }
            if (score > alpha) alpha = score;
            if (alpha >= beta)
            {
                if (captured == ArrayBoard.Empty && killers[ply, 0] != move)
                {
                    killers[ply, 1] = killers[ply, 0];
                    killers[ply, 0] = move;
                }
                break;
            }
        }

        // In this game a side without a move that saves its general has lost.
        if (best == -Infinity)
            return -Mate + ply;

        table.Claim(key) = new SearchEntry
        {
            Depth = (short)depth, Score = best, Bound = best <= originalAlpha ? Bound.Upper : best >= beta ? Bound.Lower : Bound.Exact, Move = bestMove,
        };
        return best;
    }

    private int Quiesce(int side, int ply, int alpha, int beta)
    {
        int standPat = side * board.Material;
        if (standPat >= beta || ply >= MaxPly) return standPat;
        if (standPat > alpha) alpha = standPat;

        int[] moves = moveBuffers[ply];
        int count = PseudoMoves(side, moves, capturesOnly: true);
        OrderMoves(moves, scoreBuffers[ply], count, 0, ply);
        for (int i = 0; i < count; i++)
        {
            int move = moves[i];
            int captured = board.MakeMove(From(move), To(move));
            if (!board.IsLegalAfterMove(side))
            {
                board.UnmakeMove(From(move), To(move), captured);
                continue;
            }
            int score = -Quiesce(-side, ply + 1, -beta, -alpha);
            board.UnmakeMove(From(move), To(move), captured);
            if (score >= beta) return score;
            if (score > alpha) alpha = score;
        }
        return alpha;
    }

    /// <summary>Legal moves of a side in the rules' generation order (pieces in dictionary order).</summary>
    public int LegalMoves(int side, int[] into)
    {
        int count = PseudoMoves(side, into), legal = 0;
        for (int i = 0; i < count; i++)
        {
            int captured = board.MakeMove(From(into[i]), To(into[i]));
            bool ok = board.IsLegalAfterMove(side);
            board.UnmakeMove(From(into[i]), To(into[i]), captured);
            if (ok) into[legal++] = into[i];
        }
        return legal;
    }

    private int PseudoMoves(int side, int[] into, bool capturesOnly = false)
    {
        Span<int> targets = stackalloc int[ArrayBoard.MaxPieceMoves];
        int count = 0;
        for (int piece = 0; piece < board.PieceCount; piece++)
        {
            if (!board.Alive[piece] || board.Sides[piece] != side) continue;
            int from = board.Squares[piece];
            int n = board.GenerateMoves(piece, side, targets);
            for (int k = 0; k < n; k++)
            {
                if (capturesOnly && board.Cells[targets[k]] == ArrayBoard.Empty) continue;
                into[count++] = Encode(from, targets[k]);
            }
        }
        return count;
    }

    // Hash move first, then captures of the most valuable piece by the least valuable one, then killers.
    private void OrderMoves(int[] moves, int[] keys, int count, int hashMove, int ply)
    {
        for (int i = 0; i < count; i++)
        {
            int move = moves[i];
            int victim = board.Cells[To(move)];
            keys[i] = move == hashMove ? 1_000_000
                : victim != ArrayBoard.Empty ? 100_000 + Value(board.Kinds[victim]) * 16 - Value(board.Kinds[board.Cells[From(move)]])
                : move == killers[ply, 0] ? 90_000
                : move == killers[ply, 1] ? 80_000
                : 0;
        }
        // Insertion sort: short lists, and equal keys keep generation order.
        for (int i = 1; i < count; i++)
        {
            int move = moves[i], key = keys[i], j = i - 1;
            while (j >= 0 && keys[j] < key)
            {
                moves[j + 1] = moves[j];
                keys[j + 1] = keys[j];
                j--;
            }
            moves[j + 1] = move;
            keys[j + 1] = key;
        }
    }

    private static int Value(PieceKind kind) => kind switch
    {
        PieceKind.General => 50,
        PieceKind.Rook => 9,
        PieceKind.Horse or PieceKind.Cannon => 4,
        PieceKind.Advisor or PieceKind.Elephant => 2,
        _ => 1,
    };

    private static int Encode(int from, int to) => new Move(from, to).Code;
    private static int From(int move) => Move.FromCode(move).From;
    private static int To(int move) => Move.FromCode(move).To;
}
