namespace Xiangqi;

/// <summary>What <see cref="ComputerReply.decide"/> answers for one computer turn.</summary>
public sealed class ComputerDecision
{
    /// <summary>"" while the game goes on; "sheng" when the computer has no playable move (the
    /// player wins, and there is no move); "fu" when the move played wins for the computer.</summary>
    public string result = "";

    /// <summary>The move: the moving key, origin and destination, and the key taken ("" for none).</summary>
    public string key = "";
    public Move move;
    public string eatkey = "";

    /// <summary>True when the move gives check (the moved piece attacks "j0").</summary>
    public bool jiangjun;

    /// <summary>The score of the chosen search result.</summary>
    public int evaluate;

    /// <summary>True when the two-ply second search ran; <see cref="treeDepthAfter"/> is then 4.</summary>
    public bool secondSearch;
    public int treeDepthAfter;

    /// <summary>The evaluations of this turn's searches, and the perpetual-check pattern they saw.</summary>
    public int evaluateNum;
    public bool jiang135AndSame15Bool;

    public bool hasMove => key != "";
    public string stepString => move.Text;
}
