namespace Xiangqi.Verification.Endgames;

/// <summary>Short descriptions of a position's material, used to keep the endgames varied.</summary>
public static class Material
{
    /// <summary>
    /// The player's attacking pieces and the top side's attacking pieces, e.g. "RNC|r":
    /// generals, advisors and elephants are left out.
    /// </summary>
    public static string Signature(ArrayBoard board)
    {
        string Side(int side) => string.Concat(
            new[] { Piece.Rook, Piece.Horse, Piece.Cannon, Piece.Soldier }
                .SelectMany(kind => Enumerable.Repeat(Piece.FenLetter(kind * side), board.Count(kind * side))));
        return Side(1) + "|" + Side(-1);
    }

    /// <summary>The same key for a position and its left-right mirror image.</summary>
    public static string MirrorKey(ArrayBoard board)
    {
        string fen = board.ToFen(), mirrored = board.Mirror().ToFen();
        return string.CompareOrdinal(fen, mirrored) <= 0 ? fen : mirrored;
    }
}
