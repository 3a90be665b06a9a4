/*
 * Recursive alpha-beta over the shared position: each call scores the node for its side to move,
 * so a parent negates the result and swaps the bounds. A node first tries to finish without
 * generating moves (repetition, mate bounds, stored score, pruning by evaluation or by passing),
 * then searches its moves and stores the outcome in the table. Depth that runs out hands over to
 * Quiesce. Every make is undone before the stop flag is tested, so an aborted search still unwinds
 * to the starting position.
 */
using System.Runtime.CompilerServices;

namespace Xiangqi;

/// <summary>The full-width nodes: principal-variation search with the table, null move and late-move reductions.</summary>
internal sealed partial class EngineSearch
{
    /// <summary>
    /// Row p holds the best line from ply p, starting at index p; pvLength[p] is the index just
    /// past its end, so a value equal to p means an empty line.
    /// </summary>
    private readonly int[][] pvTable = Enumerable.Range(0, MaxPly + 1).Select(_ => new int[MaxPly + 1]).ToArray();
    private readonly int[] pvLength = new int[MaxPly + 1];
    /// <summary>
    /// One buffer per ply, because a node is still walking its own list while deeper calls fill
    /// theirs.
    /// </summary>
    private readonly int[][] moveLists = Enumerable.Range(0, MaxPly + 1).Select(_ => new int[LegalMoves.MaxMoves]).ToArray();
    private readonly int[][] moveScores = Enumerable.Range(0, MaxPly + 1).Select(_ => new int[LegalMoves.MaxMoves]).ToArray();

    /// <summary>
    /// Callers must test stopped before using the result, since an aborted search returns a
    /// meaningless 0.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Search(int depth, int alpha, int beta, int ply, bool nullAllowed)
    {
        pvLength[ply] = ply;
        bool root = ply == 0;
        if (!root)
        {
            if (OutOfBudget())
                return 0;
            // Judged before the table is probed: the key is the same whichever path led here, so a
            // stored score knows nothing of repetitions.
            switch (position.Repeated())
            {
                case Repetition.Draw: return 0;
                case Repetition.Win: return Mate - ply;
                case Repetition.Loss: return -(Mate - ply);
            }
            // No mate found below can beat one already found nearer the root.
            alpha = Math.Max(alpha, -Mate + ply);
            // The quickest win left is mate by the move made here, which the child scores as Mate
            // - (ply + 1).
            beta = Math.Min(beta, Mate - ply - 1);
            if (alpha >= beta)
                return alpha;
            // Check extensions can hold depth constant from ply to ply, so this cap is what keeps
            // the per-ply arrays in range.
            if (ply >= MaxPly - 1)
                return EngineEvaluation.Evaluate(position);
        }

        bool inCheck = root ? position.InCheck(position.Side) : position.LastMoveGaveCheck;
        // Extending before the depth test means a side in check at depth 0 gets a full node at
        // depth 1 instead of Quiesce.
        if (inCheck)
            depth++;
        if (depth <= 0)
            return Quiesce(alpha, beta, ply);

        bool pvNode = beta - alpha > 1;
        ulong key = position.Key;
        int tableMove = 0;
        if (table.Probe(key, out var entry))
        {
            // Even an entry too shallow to give a score supplies a move for ordering.
            tableMove = entry.Move;
            if (!pvNode && !root && entry.Depth >= depth)
            {
                int stored = FromTable(entry.Score, ply);
                if (entry.Kind == TranspositionTable.Bound.Exact
                    || (entry.Kind == TranspositionTable.Bound.Lower && stored >= beta)
                    || (entry.Kind == TranspositionTable.Bound.Upper && stored <= alpha))
                    return stored;
            }
        }

        int staticEval = inCheck ? -Infinity : EngineEvaluation.Evaluate(position);
        if (!pvNode && !inCheck && !root)
        {
            // Far above beta at a shallow depth: a quiet move will not bring it back down.
            if (depth <= 3 && staticEval - 120 * depth >= beta && Math.Abs(beta) < MateBound)
                return staticEval;
            // Passing still holds beta: the position is good enough (not with bare pawns, where passing is no test).
            if (nullAllowed && depth >= 3 && staticEval >= beta && HasPiecesToMove(position.Side))
            {
                // At depth 3 the reply gets depth 0, at depth 7 it gets 3. The false argument
                // forbids two passes in a row.
                int reduction = depth >= 7 ? 4 : 3;
                position.MakeNull();
                int score = -Search(depth - reduction, -beta, -beta + 1, ply + 1, false);
                position.UnmakeNull();
                if (stopped)
                    return 0;
                // A mate found after passing is not proven for real play, so only beta is claimed.
                if (score >= beta)
                    return score >= MateBound ? beta : score;
            }
        }

        int[] moves = moveLists[ply];
        int count = position.GenerateLegal(moves);
        if (count == 0)
            return -Mate + ply; // no move: mated, or stalemated, which loses as well
        ScoreMoves(moves, moveScores[ply], count, tableMove, ply);

        int best = -Infinity, bestMove = 0, searched = 0;
        var kind = TranspositionTable.Bound.Upper;
        for (int i = 0; i < count; i++)
        {
            int move = PickNext(moves, moveScores[ply], i, count);
            if (root && rootFilter is not null && !rootFilter.Contains(move))
                continue;
            // Must be read before Make, which puts the moving piece on the target square.
            bool capture = board.Cells[Move.FromCode(move).To] != ArrayBoard.Empty;
            bool quiet = !capture && move != killers[ply, 0] && move != killers[ply, 1];
            bool givesCheck = position.Make(move);
            int newDepth = depth - 1;
            int score;
            if (searched == 0)
            {
                score = -Search(newDepth, -beta, -alpha, ply + 1, true);
            }
            else
            {
                // Late quiet moves are tried shallower: the fourth onwards by one ply, and from
                // the eleventh by two when depth is at least 6.
                int reduction = 0;
                if (depth >= 3 && searched >= 3 && quiet && !givesCheck && !inCheck)
                    reduction = searched >= 10 && depth >= 6 ? 2 : 1;
                score = -Search(newDepth - reduction, -alpha - 1, -alpha, ply + 1, true);
                // A reduced search that beats alpha is repeated at full depth. The full window
                // follows only for a score strictly between the bounds, which a one-point window
                // never has.
                if (score > alpha && reduction > 0)
                    score = -Search(newDepth, -alpha - 1, -alpha, ply + 1, true);
                if (score > alpha && score < beta)
                    score = -Search(newDepth, -beta, -alpha, ply + 1, true);
            }
            position.Unmake();
            searched++;
            if (stopped)
                return 0;

            // best may stay below alpha; it is still returned and stored, as an upper bound.
            if (score <= best)
                continue;
            best = score;
            bestMove = move;
            if (score <= alpha)
                continue;
            alpha = score;
            kind = TranspositionTable.Bound.Exact;
            UpdatePv(ply, move);
            // Recorded at once, so a later abort in the same iteration leaves these values
            // standing.
            if (root)
            {
                iterationBest = move;
                iterationScore = score;
            }
            if (score >= beta)
            {
                kind = TranspositionTable.Bound.Lower;
                if (!capture)
                    RememberQuietCutoff(move, ply, depth);
                break;
            }
        }
        table.Store(key, bestMove, ToTable(best, ply), depth, kind);
        return best;
    }

    /// <summary>
    /// Relies on the child just searched having left its line in the next row. At ply 2 with a
    /// child end of 5, entries 3 and 4 are copied and the new end is 5.
    /// </summary>
    private void UpdatePv(int ply, int move)
    {
        int[] line = pvTable[ply];
        line[ply] = move;
        int[] below = pvTable[ply + 1];
        int end = pvLength[ply + 1];
        for (int k = ply + 1; k < end; k++)
            line[k] = below[k];
        pvLength[ply] = Math.Max(end, ply + 1);
    }

    /// <summary>A rook, horse or cannon of the side is on the board.</summary>
    private bool HasPiecesToMove(int side)
    {
        int[] pieces = board.PiecesOf(side, out int count);
        for (int k = 0; k < count; k++)
        {
            int piece = pieces[k];
            if (board.Alive[piece] && board.Kinds[piece] is PieceKind.Rook or PieceKind.Horse or PieceKind.Cannon)
                return true;
        }
        return false;
    }

    // Mate scores are kept in the table as distances from the node, not from the root.
    private static int ToTable(int score, int ply) => score >= MateBound ? score + ply : score <= -MateBound ? score - ply : score;

    /// <summary>
    /// For example, Mate - 7 found at ply 3 is stored as Mate - 4, and reads back at ply 5 as Mate
    /// - 9.
    /// </summary>
    private static int FromTable(int score, int ply) => score >= MateBound ? score - ply : score <= -MateBound ? score + ply : score;
}
