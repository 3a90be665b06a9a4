namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Piece codes of the solver's board: the kind, positive for the bottom side (the player,
/// side 1) and negative for the top side (side -1). Zero is an empty point.
/// </summary>
public static class Piece
{
    public const int Rook = 1, Horse = 2, Elephant = 3, Advisor = 4, General = 5, Cannon = 6, Soldier = 7;
    public const int KindCount = 7;

    /// <summary>FEN letters by kind (upper case = bottom side).</summary>
    private const string Letters = " RNBAKCP";

    public static int Kind(int code) => code < 0 ? -code : code;
    public static int Side(int code) => code > 0 ? 1 : code < 0 ? -1 : 0;

    public static char FenLetter(int code)
    {
        char c = Letters[Kind(code)];
        return code > 0 ? c : char.ToLowerInvariant(c);
    }

    /// <summary>The piece code of a FEN letter, or 0 when the letter is no piece.</summary>
    public static int FromFenLetter(char letter)
    {
        int kind = Letters.IndexOf(char.ToUpperInvariant(letter));
        if (kind <= 0) return 0;
        return char.IsUpper(letter) ? kind : -kind;
    }

    /// <summary>How many pieces of one kind a side may have (the game's key table).</summary>
    public static int MaxCount(int kind) => kind switch
    {
        General => 1,
        Soldier => 5,
        _ => 2,
    };
}
