namespace Xiangqi.Verification.Endgames;

/// <summary>
/// The player's last three moves as far as the perpetual-check rule cares: each is the move
/// when the game flagged it as a check (the moved piece attacks the general), otherwise -1.
/// A player whose last three moves were A, B, A, all flagged, may not play B with a check.
/// </summary>
public readonly record struct PlayerCheckHistory(int Third, int Second, int Last)
{
    public static readonly PlayerCheckHistory Empty = new(-1, -1, -1);

    public PlayerCheckHistory After(int move, bool flaggedCheck) => new(Second, Last, flaggedCheck ? move : -1);

    /// <summary>The move the rule forbids now when it gives check, or -1.</summary>
    public int Forbidden => Third != -1 && Second != -1 && Last != -1 && Third == Last ? Second : -1;

    /// <summary>
    /// A hash of the part of this history that can still change what the player may play
    /// later; 0 when none can. The last move always can (it may be repeated two moves on);
    /// the one before only when the last move brought a piece back to where it started.
    /// </summary>
    public ulong StateKey()
    {
        if (Last == -1) return 0;
        ulong key = Mix((ulong)Last + 1);
        bool secondMatters = Second != -1 && (Forbidden != -1 || Move.FromCode(Last).To == Move.FromCode(Second).From);
        if (secondMatters) key ^= Mix(((ulong)Second + 1) << 20);
        return key;
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
