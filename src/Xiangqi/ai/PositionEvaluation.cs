namespace Xiangqi;

/// <summary>The evaluation the computer's search scores a position by.</summary>
public static class PositionEvaluation
{
    /// <summary>
    /// The bottom side's table sum minus the top side's, from <paramref name="side"/>'s point
    /// of view. Counts one evaluation in the position's evaluation count. A record without a
    /// table (a key outside the 32) adds nothing.
    /// </summary>
    public static int evaluate(this GamePosition position, PieceDictionary dic, int side)
    {
        int total = 0;
        foreach (var r in dic.Values)
        {
            if (r.arrays is not null)
                total += r.arrays[r.y, r.x] * r.side;
        }
        position.evaluateNum++;
        return side * total;
    }
}
