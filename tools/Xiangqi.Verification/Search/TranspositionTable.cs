namespace Xiangqi.Verification;

/// <summary>
/// A fixed-size, always-replace table of what a search learnt per position, keyed by the
/// array board's Zobrist hash: the book search keeps scores in it, the mate solver win and
/// fail lengths. Not thread-safe: one per search.
/// </summary>
public sealed class TranspositionTable<TEntry> where TEntry : struct
{
    private readonly ulong[] keys;
    private readonly TEntry[] entries;
    private readonly ulong mask;

    public TranspositionTable(int bits)
    {
        keys = new ulong[1 << bits];
        entries = new TEntry[1 << bits];
        mask = (ulong)entries.Length - 1;
    }

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(entries);
    }

    /// <summary>The entry of this position, when its slot still holds it.</summary>
    public bool TryGet(ulong key, out TEntry entry)
    {
        ulong slot = key & mask;
        entry = entries[slot];
        return keys[slot] == key && key != 0;
    }

    /// <summary>
    /// The entry of this position to fill in: the one it has, or a fresh one in place of
    /// whatever position held the slot.
    /// </summary>
    public ref TEntry Claim(ulong key)
    {
        ulong slot = key & mask;
        if (keys[slot] != key)
        {
            keys[slot] = key;
            entries[slot] = default;
        }
        return ref entries[slot];
    }
}
