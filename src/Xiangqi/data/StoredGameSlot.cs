using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// A game in progress kept as text under one store key, flushed at each write; one that cannot
/// be read is set aside under the damaged key with a log line, the rest of the store untouched.
/// </summary>
public sealed class StoredGameSlot(string key, string damagedKey)
{
    public string Key { get; } = key;
    public string DamagedKey { get; } = damagedKey;

    public void Save(IKeyValueStore store, string text)
    {
        store.SetString(Key, text);
        store.Flush();
    }

    public void Clear(IKeyValueStore store)
    {
        if (!store.HasKey(Key)) return;
        store.DeleteKey(Key);
        store.Flush();
    }

    /// <summary>The text kept, or null when there is none or it is not text (the store's copy aside keeps that).</summary>
    public string? Read(IKeyValueStore store)
    {
        if (!store.HasKey(Key)) return null;
        if (StoreDamage.WrongKind(store, Key, typeof(string)))
        {
            store.DeleteKey(Key);
            store.Flush();
            return null;
        }
        return store.GetString(Key, "");
    }

    /// <summary>Moves the text to <see cref="DamagedKey"/> with a log line naming the reason.</summary>
    public void SetAside(IKeyValueStore store, string reason)
    {
        if (!store.HasKey(Key)) return;
        Debuger.Log("保存的对局已损坏，已另存", reason, DamagedKey);
        store.SetString(DamagedKey, store.GetString(Key, ""));
        store.DeleteKey(Key);
        store.Flush();
    }
}
