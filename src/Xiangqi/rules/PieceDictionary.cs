using System.Collections;

namespace Xiangqi;

/// <summary>
/// The piece dictionary: key to piece record, enumerated in slot order.
/// Removing a key vacates its slot; adding a key fills the most recently vacated slot,
/// or a new slot at the end when none is vacant. A removal and re-addition of the same
/// key, nested any number of times, therefore leaves the enumeration order as it was.
/// The search's choice among equal moves follows this order, so it is part of the contract.
/// </summary>
public sealed class PieceDictionary : IEnumerable<KeyValuePair<string, ChessInfo>>
{
    private readonly List<string?> slotKeys = new();
    private readonly List<ChessInfo?> slotValues = new();
    private readonly Stack<int> vacated = new();
    private readonly Dictionary<string, int> slotOfKey = new(StringComparer.Ordinal);

    public int Count => slotOfKey.Count;

    public bool ContainsKey(string key) => slotOfKey.ContainsKey(key);

    public bool TryGetValue(string key, out ChessInfo value)
    {
        if (slotOfKey.TryGetValue(key, out int slot))
        {
            value = slotValues[slot]!;
            return true;
        }
        value = null!;
        return false;
    }

    /// <summary>The record of a key; a missing key is a caller error and throws.</summary>
    public ChessInfo this[string key] =>
        slotOfKey.TryGetValue(key, out int slot)
            ? slotValues[slot]!
            : throw new KeyNotFoundException($"no piece '{key}' in the piece dictionary");

    public void Add(string key, ChessInfo value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (slotOfKey.ContainsKey(key))
            throw new ArgumentException($"piece '{key}' is already in the piece dictionary", nameof(key));
        int slot;
        if (vacated.Count > 0)
        {
            slot = vacated.Pop();
            slotKeys[slot] = key;
            slotValues[slot] = value;
        }
        else
        {
            slot = slotKeys.Count;
            slotKeys.Add(key);
            slotValues.Add(value);
        }
        slotOfKey[key] = slot;
    }

    public bool Remove(string key)
    {
        if (!slotOfKey.Remove(key, out int slot))
            return false;
        slotKeys[slot] = null;
        slotValues[slot] = null;
        vacated.Push(slot);
        return true;
    }

    /// <summary>Keys in enumeration order.</summary>
    public IEnumerable<string> Keys
    {
        get
        {
            foreach (var pair in this)
                yield return pair.Key;
        }
    }

    /// <summary>Records in enumeration order.</summary>
    public IEnumerable<ChessInfo> Values
    {
        get
        {
            foreach (var pair in this)
                yield return pair.Value;
        }
    }

    public IEnumerator<KeyValuePair<string, ChessInfo>> GetEnumerator()
    {
        for (int slot = 0; slot < slotKeys.Count; slot++)
        {
            string? key = slotKeys[slot];
            if (key is not null)
                yield return new KeyValuePair<string, ChessInfo>(key, slotValues[slot]!);
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// A copy with its own records (each a field-by-field copy) and the same slots, vacant ones
    /// and their refill order included, so that it enumerates and refills exactly as this one.
    /// </summary>
    public PieceDictionary Copy()
    {
        var copy = new PieceDictionary();
        copy.slotKeys.AddRange(slotKeys);
        foreach (var value in slotValues) copy.slotValues.Add(value?.Copy());
        foreach (int slot in vacated.Reverse()) copy.vacated.Push(slot);
        foreach (var (key, slot) in slotOfKey) copy.slotOfKey[key] = slot;
        return copy;
    }
}
