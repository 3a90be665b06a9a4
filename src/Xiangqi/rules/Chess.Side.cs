namespace Xiangqi;

public partial class Chess
{
    /// <summary>-1 for the computer's 16 keys, 1 for the human's 16, 0 for any other text.</summary>
    public static int GetSide(string? s) => PieceKeys.SideOf(s);
}
