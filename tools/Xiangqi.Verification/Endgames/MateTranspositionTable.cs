/*
 * Caches solver results in parallel arrays, taking the slot from the low bits of the key and
 * keeping the full key to tell colliding positions apart. Both stores go through Claim, which
 * drops another key's bounds first. A slot can hold a win and a fail bound together, because a win
 * within n also holds for larger limits and a failure for smaller ones.
 */
namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Remembers, per position of the player to move, the fewest moves known to win and the
/// most moves known not to be enough. Always-replace, fixed size.
/// </summary>
internal sealed class MateTranspositionTable
{
    public enum Result { Unknown, Win, Fail }

    private readonly ulong[] keys;
    private readonly byte[] winWithin;
    private readonly byte[] failWithin;
    private readonly int mask;

    public MateTranspositionTable(int bits)
    {
        keys = new ulong[1 << bits];
        winWithin = new byte[1 << bits];
        failWithin = new byte[1 << bits];
        mask = (1 << bits) - 1;
    }

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(winWithin);
        Array.Clear(failWithin);
    }

    public Result Probe(ulong key, int n)
    {
        int slot = (int)key & mask;
        if (keys[slot] != key) return Result.Unknown;
        // Zero means no win is known. With a win stored at 5 and a failure at 3, n = 6 answers
        // Win, 2 Fail and 4 Unknown.
        if (winWithin[slot] != 0 && winWithin[slot] <= n) return Result.Win;
        if (failWithin[slot] >= n) return Result.Fail;
        return Result.Unknown;
    }

    public void StoreWin(ulong key, int n)
    {
        int slot = Claim(key);
        if (winWithin[slot] == 0 || n < winWithin[slot]) winWithin[slot] = (byte)n;
    }

    public void StoreFail(ulong key, int n)
    {
        int slot = Claim(key);
        if (n > failWithin[slot]) failWithin[slot] = (byte)n;
    }

    private int Claim(ulong key)
    {
        int slot = (int)key & mask;
        if (keys[slot] != key)
        {
            keys[slot] = key;
            winWithin[slot] = 0;
            failWithin[slot] = 0;
        }
        return slot;
    }
}
