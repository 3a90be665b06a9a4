namespace Xiangqi;

/// <summary>The position editor's texts, in one place.</summary>
public static class EditorTexts
{
    public const string Title = "摆棋";
    public const string Standard = "标准";
    public const string Empty = "清空";
    public const string Current = "当前局面";
    public const string Eraser = "移除";
    public const string RedToMove = "红方先走";
    public const string BlackToMove = "黑方先走";
    public const string CopyFen = "复制FEN";
    public const string FenCopied = "局面已复制（FEN）";
    public const string PlayRed = "执红对电脑";
    public const string PlayBlack = "执黑对电脑";
    public const string TwoPlayers = "双人对弈";
    public const string Sound = "局面无误，可以开始";
    public const string Refused = "局面有误，不能开始：";
}
