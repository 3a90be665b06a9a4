namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// The bookkeeping of the glyph atlases, one per pixel size: which characters each must hold
/// (only those drawn at its size, besides printable ASCII), which are out of date, when a near
/// size may stand in, and which to drop when there are too many. The atlases themselves
/// (textures) are made by the caller.
/// </summary>
/// <remarks>
/// A size gets an atlas of its own once it has been drawn in <see cref="SettleFrames"/> frames.
/// Until then an up-to-date atlas of a near size that holds its characters is scaled instead:
/// text that grows in a scale animation, or while the window is resized, passes through a new
/// size every frame, and rasterising each would be wasted work.
/// </remarks>
public sealed class AtlasBook<TAtlas> where TAtlas : class
{
    public const int SettleFrames = 3;

    /// <summary>How far (as a ratio of sizes) a stand-in may be scaled.</summary>
    public const float MaxStandInRatio = 1.5f;

    private readonly Dictionary<int, Entry> entries = new();
    private readonly int maxAtlases;
    private long frame;
    private long useCounter;

    private sealed class Entry
    {
        public readonly SortedSet<int> Codepoints = new(Enumerable.Range(0x20, 0x7F - 0x20));
        public TAtlas? Atlas;
        public bool Stale = true;
        public long LastUse;
        public long LastFrameSeen = -1;
        public int FramesSeen;
    }

    public AtlasBook(int maxAtlases) => this.maxAtlases = maxAtlases;

    /// <summary>Notes that the text is drawn or measured at this size; its new characters make the atlas stale.</summary>
    public void Learn(int size, string text)
    {
        var entry = EntryFor(size);
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && entry.Codepoints.Add(rune.Value)) entry.Stale = true;
    }

    /// <summary>True when every character of the text has been learned at this size.</summary>
    public bool Knows(int size, string text)
    {
        if (!entries.TryGetValue(size, out var entry)) return false;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 0x20 && !entry.Codepoints.Contains(rune.Value)) return false;
        return true;
    }

    /// <summary>True when this size has an atlas holding every character learned at it.</summary>
    public bool HasCurrentAtlas(int size) => entries.TryGetValue(size, out var entry) && entry.Atlas is not null && !entry.Stale;

    /// <summary>
    /// The atlas to draw this size with and the size it was made for, or null when one must be
    /// made first (<see cref="CodepointsFor"/>, then <see cref="Built"/>).
    /// </summary>
    public (TAtlas Atlas, int Size)? Choose(int size)
    {
        var entry = EntryFor(size);
        entry.LastUse = ++useCounter;
        if (entry.LastFrameSeen != frame)
        {
            entry.LastFrameSeen = frame;
            entry.FramesSeen++;
        }
        if (entry.Atlas is { } exact && !entry.Stale) return (exact, size);
        if (entry.FramesSeen >= SettleFrames) return null;
        var standIn = entries
            .Where(pair => pair.Value.Atlas is not null && !pair.Value.Stale
                           && Math.Max(pair.Key, size) <= MaxStandInRatio * Math.Min(pair.Key, size)
                           && pair.Value.Codepoints.IsSupersetOf(entry.Codepoints))
            .OrderBy(pair => Math.Abs(pair.Key - size))
            .Select(pair => (KeyValuePair<int, Entry>?)pair)
            .FirstOrDefault();
        if (standIn is not { } found) return null;
        found.Value.LastUse = useCounter;
        return (found.Value.Atlas!, found.Key);
    }

    /// <summary>Call once a frame is drawn.</summary>
    public void EndFrame() => frame++;

    public int[] CodepointsFor(int size) => EntryFor(size).Codepoints.ToArray();

    /// <summary>Records the atlas made for a size; returns the atlases no longer needed (the one it replaces, the least used beyond the limit).</summary>
    public List<TAtlas> Built(int size, TAtlas atlas)
    {
        var entry = EntryFor(size);
        var released = new List<TAtlas>();
        if (entry.Atlas is { } old && !ReferenceEquals(old, atlas)) released.Add(old);
        entry.Atlas = atlas;
        entry.Stale = false;
        entry.LastUse = ++useCounter;
        // Sizes only passed through hold no atlas but keep their character lists: those are dropped too.
        while (entries.Count(pair => pair.Value.Atlas is not null) > maxAtlases || entries.Count > maxAtlases * 4)
        {
            var oldest = entries.Where(pair => pair.Key != size).MinBy(pair => pair.Value.LastUse);
            if (oldest.Value is null) break;
            if (oldest.Value.Atlas is { } dropped) released.Add(dropped);
            entries.Remove(oldest.Key);
        }
        return released;
    }

    /// <summary>Every atlas held, for freeing them all.</summary>
    public List<TAtlas> TakeAll()
    {
        var all = entries.Values.Select(entry => entry.Atlas).OfType<TAtlas>().ToList();
        entries.Clear();
        return all;
    }

    private Entry EntryFor(int size)
    {
        if (!entries.TryGetValue(size, out var entry)) entries[size] = entry = new Entry();
        return entry;
    }
}
