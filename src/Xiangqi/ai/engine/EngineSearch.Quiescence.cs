/*
 * Scores a position for the side to move, each recursive call negating the score and swapping the
 * window. Out of check, GenerateCaptures lists candidates that may be illegal, and Quiesce calls
 * IsLegal only on those the margin test lets through; in check, the moves arrive already legal.
 * Move and score lists are held per ply, so a deeper call leaves its caller's lists intact.
 */
using System.Runtime.CompilerServices;

namespace Xiangqi;

/// <summary>
/// The quiescence search below the full-width depth: captures until the position is quiet,
/// and every evasion when in check (so a mate at the horizon is seen).
/// </summary>
internal sealed partial class EngineSearch
{
    /// <summary>A capture that cannot lift the score to alpha even with this margin is skipped.</summary>
    private const int DeltaMargin = 200;

    /// <summary>
    /// One buffer serves all plies because GenerateCaptures empties it before the search recurses.
    /// </summary>
    private readonly int[] destinations = new int[ArrayBoard.MaxPieceMoves];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Quiesce(int alpha, int beta, int ply)
    {
        pvLength[ply] = ply;
        if (OutOfBudget())
            return 0;
        // Evasions need not capture, so running out of captures does not bound the depth; this cap
        // does, even in check.
        if (ply >= MaxPly - 1)
            return EngineEvaluation.Evaluate(position);

        int[] moves = moveLists[ply];
        int[] scores = moveScores[ply];
        bool inCheck = position.LastMoveGaveCheck;
        int count;
        int best;
        int standPat = 0;
        if (inCheck)
        {
            count = position.GenerateLegal(moves);
            // Mated at ply 3 scores -29997 and at ply 5 -29995, so the losing side prefers the
            // later mate.
            if (count == 0)
                return -Mate + ply;
            ScoreMoves(moves, scores, count, 0, ply);
            best = -Infinity;
        }
        else
        {
            standPat = EngineEvaluation.Evaluate(position);
            // The side may decline every capture, so the static score is a floor. In check there
            // is no such choice, hence the -Infinity start above.
            if (standPat >= beta)
                return standPat;
            if (standPat > alpha)
                alpha = standPat;
            best = standPat;
            count = GenerateCaptures(position.Side, moves);
            for (int i = 0; i < count; i++)
                scores[i] = CaptureOrder(moves[i], board.Cells[Move.FromCode(moves[i]).To]);
        }

        for (int i = 0; i < count; i++)
        {
            int move = PickNext(moves, scores, i, count);
            if (!inCheck)
            {
                int victim = board.Cells[Move.FromCode(move).To];
                // With standPat 100, a victim worth 150 and alpha 500, 450 cannot reach alpha. The
                // victim must be read before Make changes the board.
                if (standPat + EngineEvaluation.ValueOf(board.Kinds[victim]) + DeltaMargin <= alpha)
                    continue;
                if (!IsLegal(move))
                    continue;
            }
            position.Make(move);
            int score = -Quiesce(-beta, -alpha, ply + 1);
            position.Unmake();
            // Tested after Unmake, so the position is restored while a stopped search unwinds; the
            // 0 is no real score.
            if (stopped)
                return 0;
            if (score <= best)
                continue;
            best = score;
            if (score <= alpha)
                continue;
            alpha = score;
            UpdatePv(ply, move);
            if (score >= beta)
                break;
        }
        return best;
    }

    /// <summary>The captures of <paramref name="side"/>'s pieces, legal or not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int GenerateCaptures(int side, int[] into)
    {
        int[] pieces = board.PiecesOf(side, out int pieceCount);
        int count = 0;
        for (int k = 0; k < pieceCount; k++)
        {
            int piece = pieces[k];
            // The piece list can still hold captured pieces.
            if (!board.Alive[piece])
                continue;
            int from = board.Squares[piece];
            int n = board.GenerateMoves(piece, side, destinations);
            for (int i = 0; i < n; i++)
            {
                int to = destinations[i];
                int victim = board.Cells[to];
                if (victim != ArrayBoard.Empty && !board.IsGeneral(victim))
                    into[count++] = new Move(from, to).Code;
            }
        }
        return count;
    }

    /// <summary>The move leaves the mover's general safe and the generals apart.</summary>
    private bool IsLegal(int move)
    {
        // Tries the move on the board alone, so position.Side still names the mover for the test.
        int from = Move.FromCode(move).From, to = Move.FromCode(move).To;
        int captured = board.MakeMove(from, to);
        bool legal = board.IsLegalAfterMove(position.Side);
        board.UnmakeMove(from, to, captured);
        return legal;
    }
}
