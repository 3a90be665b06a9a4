using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>Whether a key holds a value of a kind: a key of another kind reads as the default.</summary>
public static class StoreRead
{
    // Two different defaults come back apart only when no value of that kind is stored.
    public static bool HasInt(IKeyValueStore store, string key) => store.GetInt(key, 1) == store.GetInt(key, 2);

    public static bool HasFloat(IKeyValueStore store, string key) =>
        store.GetFloat(key, 1f).Equals(store.GetFloat(key, 2f)); // Equals: a stored NaN equals itself

    public static bool HasString(IKeyValueStore store, string key) => store.GetString(key, "\u0001") == store.GetString(key, "\u0002");
}
