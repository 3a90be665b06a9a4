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

    private static readonly StoredGameSlot Slot = new(Key, DamagedKey);

    public static void Save(IKeyValueStore store, SavedGame game) => Slot.Save(store, game.Format());

    public static void Clear(IKeyValueStore store) => Slot.Clear(store);

    /// <summary>The saved game when there is one whose history is legal and not yet over; null otherwise.</summary>
    public static SavedGame? Load(IKeyValueStore store)
    {
        if (Slot.Read(store) is not { } text) return null;
        var game = SavedGame.Parse(text, out var error);
        if (game is not null && ResumeCheck.HistoryProblem(game) is { } replayError) error = replayError;
        else if (game is not null) return game;
        SetAside(store, error);
        return null;
    }

    /// <summary>Moves the saved game to <see cref="DamagedKey"/> with a log line naming the reason.</summary>
    public static void SetAside(IKeyValueStore store, string reason) => Slot.SetAside(store, reason);
}
