namespace Xiangqi;

/// <summary>Making a move in a game of either colour: recorded and applied, with check read by the full rules.</summary>
public static class FreeMoves
{
    /// <summary>Records and applies the move of <paramref name="side"/>; true when it leaves the other general attacked.</summary>
    public static bool Make(GamePosition position, int qx, int qy, int mx, int my, int side)
    {
        position.RecordAndApply(position.getKey(qx, qy), qx, qy, mx, my, side);
        bool check = SideRules.InCheck(position, -side);
        position.stepInofs[^1].jiangjun = check ? "1" : "0";
        return check;
    }
}
