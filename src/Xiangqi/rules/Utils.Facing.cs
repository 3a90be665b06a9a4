namespace Xiangqi;

public static partial class Utils
{
    /// <summary>
    /// True when the candidate move would leave the two generals facing on an open file.
    /// Taking a general is never refused here. The grid and the dictionary (order included)
    /// are restored before returning. Without both generals on the board nothing can face.
    /// </summary>
    public static bool jvj(PieceDictionary dic, string[,] arrayMap, ChessInfo canMoveInfo)
    {
        var m = canMoveInfo;
        string taken = arrayMap[m.newY, m.newX];
        if (taken == "J0" || taken == "j0")
            return false;

        var mover = dic[m.key];
        int oldX = mover.x, oldY = mover.y;
        ChessInfo? takenRecord = taken == "" ? null : dic[taken];

        arrayMap[m.newY, m.newX] = m.key;
        arrayMap[m.y, m.x] = "";
        mover.x = m.newX;
        mover.y = m.newY;
        if (takenRecord is not null)
            dic.Remove(taken);

        bool facing = GeneralsFace(dic, arrayMap);

        arrayMap[m.newY, m.newX] = taken;
        arrayMap[m.y, m.x] = m.key;
        mover.x = oldX;
        mover.y = oldY;
        if (takenRecord is not null)
            dic.Add(taken, takenRecord);
        return facing;
    }

    /// <summary>
    /// "J0" and "j0" in one column with every cell from the row below "J0" to the row above
    /// "j0" empty (no rows between counts as empty).
    /// </summary>
    private static bool GeneralsFace(PieceDictionary dic, string[,] arrayMap)
    {
        if (!dic.TryGetValue("J0", out var top) || !dic.TryGetValue("j0", out var bottom))
            return false;
        if (top.x != bottom.x)
            return false;
        for (int row = top.y + 1; row <= bottom.y - 1; row++)
        {
            if (arrayMap[row, top.x] != "")
                return false;
        }
        return true;
    }
}
