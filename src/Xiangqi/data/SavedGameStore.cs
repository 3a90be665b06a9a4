using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// The game in progress in the player's store, under a key of its own beside the record's keys.
/// Each write is flushed at once, so a closed window or a crash loses at most the move being made.
/// A saved game that cannot be read, or whose history the rules do not allow, is set aside under <see cref="DamagedKey"/> with a
/// log line; the rest of the record is left as it is.
/// </summary>
public static class SavedGameStore
{
    public const string Key = "savedGame";
    public const string DamagedKey = "savedGameDamaged";

    public static void Save(IKeyValueStore store, SavedGame game)
    {
        store.SetString(Key, game.Format());
        store.Flush();
    }

    public static void Clear(IKeyValueStore store)
    {
        if (!store.HasKey(Key)) return;
        store.DeleteKey(Key);
        store.Flush();
    }

    /// <summary>The saved game when there is one whose history is legal and not yet over; null otherwise.</summary>
    public static SavedGame? Load(IKeyValueStore store)
    {
        if (!store.HasKey(Key)) return null;
        if (StoreDamage.WrongKind(store, Key, typeof(string)))
        {
            store.DeleteKey(Key); // the copy aside keeps it
            store.Flush();
            return null;
        }
        string text = store.GetString(Key, "");
        var game = SavedGame.Parse(text, out var error);
        if (game is not null && ResumeCheck.HistoryProblem(game) is { } replayError) error = replayError;
        else if (game is not null) return game;
        SetAside(store, error);
        return null;
    }

    /// <summary>Moves the saved game to <see cref="DamagedKey"/> with a log line naming the reason.</summary>
    public static void SetAside(IKeyValueStore store, string reason)
    {
        if (!store.HasKey(Key)) return;
        Debuger.Log("保存的对局已损坏，已另存", reason, DamagedKey);
        store.SetString(DamagedKey, store.GetString(Key, ""));
        store.DeleteKey(Key);
        store.Flush();
    }
}
