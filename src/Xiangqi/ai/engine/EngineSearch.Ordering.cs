using System.Runtime.CompilerServices;

namespace Xiangqi;

/// <summary>
/// Move ordering: the table's move first, then captures by most valuable victim and least
/// valuable attacker, the two killer moves of the ply, and the quiet moves by their history
/// of causing cutoffs.
/// </summary>
internal sealed partial class EngineSearch
{
    private const int TableMoveScore = 1 << 30;
    private const int CaptureScore = 1 << 28;
    private const int KillerScore = 1 << 27;

    private readonly int[,] killers = new int[MaxPly + 1, 2];
    // Indexed by move code (from * 256 + to).
    private readonly int[] history = new int[BoardGeometry.Squares * 256];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ScoreMoves(int[] moves, int[] scores, int count, int tableMove, int ply)
    {
        for (int i = 0; i < count; i++)
        {
            int move = moves[i];
            int victim = board.Cells[Move.FromCode(move).To];
            if (move == tableMove)
                scores[i] = TableMoveScore;
            else if (victim != ArrayBoard.Empty)
                scores[i] = CaptureScore + CaptureOrder(move, victim);
            else if (move == killers[ply, 0])
                scores[i] = KillerScore + 1;
            else if (move == killers[ply, 1])
                scores[i] = KillerScore;
            else
                scores[i] = history[move];
        }
    }

    /// <summary>Most valuable victim first; among equal victims the cheapest attacker.</summary>
    private int CaptureOrder(int move, int victim)
    {
        int attacker = board.Cells[Move.FromCode(move).From];
        return EngineEvaluation.ValueOf(board.Kinds[victim]) * 16 - EngineEvaluation.ValueOf(board.Kinds[attacker]) / 16;
    }

    /// <summary>Swaps the best-scored of the moves from <paramref name="at"/> on to <paramref name="at"/> and answers it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int PickNext(int[] moves, int[] scores, int at, int count)
    {
        int bestAt = at;
        for (int i = at + 1; i < count; i++)
        {
            if (scores[i] > scores[bestAt])
                bestAt = i;
        }
        if (bestAt != at)
        {
            (moves[at], moves[bestAt]) = (moves[bestAt], moves[at]);
            (scores[at], scores[bestAt]) = (scores[bestAt], scores[at]);
        }
        return moves[at];
    }

    private void RememberQuietCutoff(int move, int ply, int depth)
    {
        if (killers[ply, 0] != move)
        {
            killers[ply, 1] = killers[ply, 0];
            killers[ply, 0] = move;
        }
        ref int h = ref history[move];
        h += depth * depth;
        if (h > KillerScore / 2)
            AgeHistory();
    }

    /// <summary>Halves the history so the newest cutoffs weigh most and the scores stay below the killers'.</summary>
    private void AgeHistory()
    {
        for (int i = 0; i < history.Length; i++)
            history[i] /= 2;
    }
}
