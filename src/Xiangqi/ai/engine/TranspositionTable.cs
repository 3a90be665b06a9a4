namespace Xiangqi;

/// <summary>
/// The strong engine's memory of searched positions: per key the best move found, the score
/// and whether it is exact or a bound, and the depth it was searched to. A fixed power of two
/// of entries, one per slot; a newer search or a deeper result takes a slot over.
/// </summary>
internal sealed class TranspositionTable
{
    public enum Bound : byte { None, Upper, Lower, Exact }

    public struct Entry
    {
        public ulong Key;
        public int Move;
        public short Score;
        public sbyte Depth;
        public Bound Kind;
        public byte Age;
    }

    private readonly Entry[] entries;
    private readonly int mask;
    private byte age;

    /// <param name="bits">log2 of the number of entries (16 bytes each).</param>
    public TranspositionTable(int bits = 20)
    {
        entries = new Entry[1 << bits];
        mask = (1 << bits) - 1;
    }

    /// <summary>Marks the start of a new search: older entries give way first.</summary>
    public void NewSearch() => age++;

    public void Clear() => Array.Clear(entries);

    public bool Probe(ulong key, out Entry entry)
    {
        entry = entries[(int)key & mask];
        return entry.Key == key && entry.Kind != Bound.None;
    }

    public void Store(ulong key, int move, int score, int depth, Bound kind)
    {
        ref Entry slot = ref entries[(int)key & mask];
        if (slot.Key == key && slot.Age == age && slot.Depth > depth && kind != Bound.Exact)
            return;
        if (slot.Key == key && move == 0)
            move = slot.Move;
        slot.Key = key;
        slot.Move = move;
        slot.Score = (short)score;
        slot.Depth = (sbyte)Math.Clamp(depth, sbyte.MinValue, sbyte.MaxValue);
        slot.Kind = kind;
        slot.Age = age;
    }
}
