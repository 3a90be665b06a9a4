namespace Xiangqi;

/// <summary>One move of either side in the game's history.</summary>
public class StepInof
{
    /// <summary>qx, qy, mx, my written one after another, e.g. "7747".</summary>
    public string stepString = "";
    public string key = "";
    /// <summary>The key that stood on the destination; "" when it was empty.</summary>
    public string eatkey = "";
    /// <summary>"1" when the move gave check, otherwise "0".</summary>
    public string jiangjun = "";
    public int qx;
    public int qy;
    public int mx;
    public int my;
    /// <summary>The captured piece's record, kept so an undo can put the very object back.</summary>
    public ChessInfo? dicChessInfo;

    /// <summary>The four coordinates as the history, the book and the log write them.</summary>
    public static string MoveText(int qx, int qy, int mx, int my) => $"{qx}{qy}{mx}{my}";
}
