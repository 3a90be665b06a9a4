using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>The notations the move list, the replay and the records' comments can be written in.</summary>
public enum Notation
{
    Chinese,
    Wxf,
    Vietnamese,
    Iccs,
}

/// <summary>
/// The notation in use: the player's choice (kept under <see cref="StoreKeys.Notation"/>), or,
/// until there is one, the language's own: Chinese for Chinese, WXF for English, Vietnamese for Vietnamese.
/// </summary>
public static class GameNotation
{
    public static readonly Notation[] All = [Notation.Chinese, Notation.Wxf, Notation.Vietnamese, Notation.Iccs];

    private static Notation? chosen;

    public static Notation Current => chosen ?? Following(Lang.Current);

    public static Notation Following(Language language) => language switch
    {
        Language.En => Notation.Wxf,
        Language.Vi => Notation.Vietnamese,
        _ => Notation.Chinese,
    };

    public static string Code(this Notation notation) => notation switch
    {
        Notation.Wxf => "wxf",
        Notation.Vietnamese => "vietnamese",
        Notation.Iccs => "iccs",
        _ => "chinese",
    };

    public static Notation? FromCode(string? code) => All.Cast<Notation?>().FirstOrDefault(notation => notation!.Value.Code() == code);

    /// <summary>The stored choice, read at the start of a run.</summary>
    public static void Start(IKeyValueStore store)
    {
        chosen = null;
        if (!store.HasKey(StoreKeys.Notation)) return;
        chosen = FromCode(store.GetString(StoreKeys.Notation));
        if (chosen is null) PlatformLog.Write($"notation: the stored '{store.GetString(StoreKeys.Notation)}' is not known; it follows the language");
    }

    public static void Choose(IKeyValueStore? store, Notation notation)
    {
        chosen = notation;
        if (store is null) return;
        store.SetString(StoreKeys.Notation, notation.Code());
        store.Flush();
    }
}
