using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>What the pieces show: their characters, or letters for a player who does not read them.</summary>
public enum PieceFace
{
    Characters,
    Letters,
}

/// <summary>The piece set in use, kept under <see cref="StoreKeys.PieceSet"/>; the characters until the player chooses.</summary>
public static class PieceFaces
{
    public static readonly PieceFace[] All = [PieceFace.Characters, PieceFace.Letters];

    public static PieceFace Current { get; private set; }

    /// <summary>Raised after a change, so that the drawn pieces can be drawn again.</summary>
    public static event Action? Changed;

    public static string Code(this PieceFace face) => face == PieceFace.Letters ? "letters" : "characters";

    public static void Start(IKeyValueStore store) =>
        Current = store.GetString(StoreKeys.PieceSet) == PieceFace.Letters.Code() ? PieceFace.Letters : PieceFace.Characters;

    public static void Choose(IKeyValueStore? store, PieceFace face)
    {
        Current = face;
        if (store is not null)
        {
            store.SetString(StoreKeys.PieceSet, face.Code());
            store.Flush();
        }
        Changed?.Invoke();
    }
}
