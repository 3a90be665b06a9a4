using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// The notation in use: the player's choice (kept under <see cref="StoreKeys.Notation"/>), or,
/// until there is one, the language's own: Chinese for Chinese, WXF for English, Vietnamese for Vietnamese.
/// </summary>
public static class GameNotation
{
    public static readonly NotationKind[] All = [NotationKind.Chinese, NotationKind.Wxf, NotationKind.Vietnamese, NotationKind.Iccs];

    public static NotationKind Current => GameContext.Current.ChosenNotation ?? Following(Lang.Current);

    public static NotationKind Following(Language language) => language switch
    {
        Language.En => NotationKind.Wxf,
        Language.Vi => NotationKind.Vietnamese,
        _ => NotationKind.Chinese,
    };

    public static string Code(this NotationKind notation) => notation switch
    {
        NotationKind.Wxf => "wxf",
        NotationKind.Vietnamese => "vietnamese",
        NotationKind.Iccs => "iccs",
        _ => "chinese",
    };

    public static NotationKind? FromCode(string? code) => All.Cast<NotationKind?>().FirstOrDefault(notation => notation!.Value.Code() == code);

    /// <summary>The stored choice, read at the start of a run.</summary>
    public static void Start(IKeyValueStore store)
    {
        var context = GameContext.Current;
        context.ChosenNotation = null;
        if (!store.HasKey(StoreKeys.Notation)) return;
        context.ChosenNotation = FromCode(store.GetString(StoreKeys.Notation));
        if (context.ChosenNotation is null) PlatformLog.Write($"notation: the stored '{store.GetString(StoreKeys.Notation)}' is not known; it follows the language");
    }

    public static void Choose(IKeyValueStore? store, NotationKind notation)
    {
        GameContext.Current.ChosenNotation = notation;
        if (store is null) return;
        store.SetString(StoreKeys.Notation, notation.Code());
        store.Flush();
    }
}
