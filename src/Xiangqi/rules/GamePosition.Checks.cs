namespace Xiangqi;

/// <summary>Check, moving into check and the perpetual-check pattern.</summary>
public sealed partial class GamePosition
{
    /// <summary>
    /// True when the piece, moved from (qx, qy) to (mx, my), then attacks the other side's
    /// general. Only the moved piece counts, not a line it uncovers. The grid is restored.
    /// </summary>
    public bool jiangJun(string key, int qx, int qy, int mx, int my, int side, string[,] cloneArrayMap)
    {
        if (!IsOnBoard(qx, qy) || !IsOnBoard(mx, my))
            return false;
        string before = cloneArrayMap[my, mx];
        cloneArrayMap[qy, qx] = "";
        cloneArrayMap[my, mx] = key;
        bool check = false;
        string target = side == -1 ? "j0" : side == 1 ? "J0" : "";
        var destinations = Utils.bylaw(key, mx, my, cloneArrayMap, dicChessInfos, side);
        if (destinations is not null && target != "")
        {
            foreach (var d in destinations)
            {
                if (cloneArrayMap[d[1], d[0]] == target)
                {
                    check = true;
                    break;
                }
            }
        }
        cloneArrayMap[qy, qx] = key;
        cloneArrayMap[my, mx] = before;
        return check;
    }

    /// <summary>
    /// True when, after the move on a copy of <see cref="arrayMap"/>, "j0" is attacked by a reply
    /// of the other side or faces "J0" on an open file. The board view refuses such a move,
    /// and so a move from or to a cell outside the board counts as one.
    /// </summary>
    public bool songJiang(string k, int qxx, int qyy, int mxx, int myy, int side)
    {
        if (!IsOnBoard(qxx, qyy) || !IsOnBoard(mxx, myy))
            return true;
        var grid = CloneArrayString(arrayMap);
        string taken = grid[myy, mxx];
        grid[qyy, qxx] = "";
        grid[myy, mxx] = k;

        int jx = -1, jy = -1, gx = -1, gy = -1;
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns; x++)
            {
                if (grid[y, x] == "j0") { jx = x; jy = y; }
                else if (grid[y, x] == "J0") { gx = x; gy = y; }
            }
        }
        if (jx < 0)
            return false;

        foreach (var reply in getCanMoveInfosBySide(dicChessInfos, grid, -side))
        {
            if (taken != "" && reply.key == taken)
                continue;
            if (reply.newX == jx && reply.newY == jy)
                return true;
        }

        if (gx != jx)
            return false;
        for (int y = Math.Min(gy, jy) + 1; y < Math.Max(gy, jy); y++)
        {
            if (grid[y, jx] != "")
                return false;
        }
        return true;
    }

    /// <summary>
    /// True when the last three moves of the side to move (entries n-6, n-4, n-2) all gave
    /// check and the first and last of them are the same move.
    /// </summary>
    public bool jiang135AndSame15Fun()
    {
        int n = stepInofs.Count;
        if (n < 6)
            return false;
        StepInof first = stepInofs[n - 6], middle = stepInofs[n - 4], last = stepInofs[n - 2];
        return first.jiangjun == "1" && middle.jiangjun == "1" && last.jiangjun == "1"
            && first.stepString == last.stepString;
    }

    /// <summary>True when the move repeats entry n-4 (by its four coordinates) and gives check.</summary>
    public bool same37AndJiang7(string key, int qx, int qy, int mx, int my, int side, string[,] cloneArrayMap)
    {
        int n = stepInofs.Count;
        if (n < 6)
            return false;
        if (stepInofs[n - 4].stepString != StepInof.MoveText(qx, qy, mx, my))
            return false;
        return jiangJun(key, qx, qy, mx, my, side, cloneArrayMap);
    }
}
