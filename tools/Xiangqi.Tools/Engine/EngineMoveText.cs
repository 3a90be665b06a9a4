namespace Xiangqi.Tools.Engine;

/// <summary>
/// Moves as the two engine protocols write them. Both name files a to i from red's left;
/// UCI (as Fairy-Stockfish writes xiangqi) counts ranks 1 to 10 from red's side ("h3e3",
/// "a10a9"), UCCI counts them 0 to 9 ("h2e2", the ICCS form).
/// </summary>
public static class EngineMoveText
{
    public static string Uci(Move move) => $"{File(move.FromX)}{10 - move.FromY}{File(move.ToX)}{10 - move.ToY}";

    public static string Ucci(Move move) => $"{File(move.FromX)}{9 - move.FromY}{File(move.ToX)}{9 - move.ToY}";

    public static string Write(Move move, bool ucci) => ucci ? Ucci(move) : Uci(move);

    private static char File(int x) => (char)('a' + x);

    /// <summary>Reads one move in the protocol's form; false when the text is not a move on the board.</summary>
    public static bool TryRead(string text, bool ucci, out Move move)
    {
        move = default;
        int at = 0;
        if (!TrySquare(text, ref at, ucci, out int fx, out int fy) || !TrySquare(text, ref at, ucci, out int tx, out int ty) || at != text.Length)
            return false;
        move = Move.Of(fx, fy, tx, ty);
        return true;
    }

    private static bool TrySquare(string text, ref int at, bool ucci, out int x, out int y)
    {
        x = y = -1;
        if (at >= text.Length || text[at] is < 'a' or > 'i')
            return false;
        x = text[at++] - 'a';
        int digits = at;
        while (at < text.Length && char.IsAsciiDigit(text[at]) && at - digits < 2)
            at++;
        // "a10a9": a rank of two digits is only ever 10.
        if (at - digits == 2 && text.Substring(digits, 2) != "10")
            at--;
        if (at == digits || !int.TryParse(text.AsSpan(digits, at - digits), out int rank))
            return false;
        y = ucci ? 9 - rank : 10 - rank;
        return y is >= 0 and <= 9;
    }
}
