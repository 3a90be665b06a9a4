using System.Runtime.CompilerServices;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// A stored value the game cannot use as it stands (of the wrong kind, naming a level the
/// catalogues lack): a log line names it, and before the next save replaces it the whole store
/// file is copied aside (store.json.corrupt), once a run, so the original value is kept.
/// </summary>
public static class StoreDamage
{
    public const string CopySuffix = ".corrupt";

    private static readonly ConditionalWeakTable<IKeyValueStore, string> copies = new();

    public static void Note(IKeyValueStore store, string what) => Debuger.Log("存档数值无法使用，已另存原文件", what, CopyAside(store));

    /// <summary>Copies the store file aside, once a run; answers the words for the log line ("副本 path").</summary>
    public static string CopyAside(IKeyValueStore store)
    {
        if (!copies.TryGetValue(store, out var copy) && store.KeepCopy(CopySuffix) is { } made)
            copies.Add(store, copy = made);
        return copy is null ? "未能保留副本" : "副本 " + copy;
    }

    /// <summary>True when the key holds a value of another kind than the one the game keeps there (noted as damage).</summary>
    public static bool WrongKind(IKeyValueStore store, string key, Type kind)
    {
        if (!store.HasKey(key)) return false;
        bool right = kind == typeof(int) ? StoreRead.HasInt(store, key)
            : kind == typeof(float) ? StoreRead.HasFloat(store, key)
            : StoreRead.HasString(store, key);
        if (right) return false;
        Note(store, $"\"{key}\" is not {(kind == typeof(int) ? "a whole number" : kind == typeof(float) ? "a number" : "a text")}");
        return true;
    }
}
