/*
 * Keeps search results in an array whose length is a power of two, so the low bits of a hash pick
 * the one slot a position can use, and the full key stored there tells whether the slot really
 * holds it.
 */
namespace Xiangqi.Tools;

public enum Bound : byte { Exact, Lower, Upper }

/// <summary>A fixed-size, always-replace table of search results keyed by position hash.</summary>
public sealed class TranspositionTable
{
    public struct Entry
    {
        public ulong Key;
        public int Score;
        public int Move;
        public short Depth;
        public Bound Bound;
    }

    private readonly Entry[] entries;
    private readonly ulong mask;

    public TranspositionTable(int bits)
    {
        entries = new Entry[1 << bits];
        mask = (ulong)entries.Length - 1;
    }

    public void Clear() => Array.Clear(entries);

    public bool TryGet(ulong key, out Entry entry)
    {
        entry = entries[key & mask];
        // A cleared slot has Key 0, so hash 0 must miss, even after a Store under it.
        return entry.Key == key && key != 0;
    }

    public void Store(ulong key, int depth, int score, Bound bound, int move) =>
        entries[key & mask] = new Entry { Key = key, Depth = (short)depth, Score = score, Bound = bound, Move = move };
}
