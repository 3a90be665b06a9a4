namespace Xiangqi;

public partial class DB
{
    /// <summary>
    /// The bottom side's table sum minus the top side's, from <paramref name="side"/>'s point
    /// of view. Counts one evaluation in <see cref="evaluateNum"/>. A record without a table
    /// (a key outside the 32) adds nothing.
    /// </summary>
    public int evaluate(PieceDictionary dic, int side)
    {
        int total = 0;
        foreach (var r in dic.Values)
        {
            if (r.arrays is not null)
                total += r.arrays[r.y, r.x] * r.side;
        }
        evaluateNum++;
        return side * total;
    }
}
