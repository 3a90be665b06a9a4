using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi;

/// <summary>
/// The player's language: Chinese until one is chosen, whatever the system speaks; the choice is
/// kept in the store (<see cref="StoreKeys.Language"/>) and takes effect at once on a running scene.
/// </summary>
public static class GameLanguage
{
    /// <summary>The event hub's name for a switch, raised with the new language once the labels have changed.</summary>
    public const string ChangedEvent = "LanguageChanged";

    /// <summary>The language of a new run: the command line's, else the stored choice, else Chinese.</summary>
    public static Language Start(IKeyValueStore store, Language? commandLine)
    {
        var stored = Stored(store);
        if (store.HasKey(StoreKeys.Language) && stored is null)
            PlatformLog.Write($"language: the stored '{store.GetString(StoreKeys.Language)}' is not zh, en or vi; Chinese is used");
        var language = commandLine ?? stored ?? Language.Zh;
        Lang.Use(language);
        return language;
    }

    public static Language? Stored(IKeyValueStore store) =>
        store.HasKey(StoreKeys.Language) ? Languages.FromCode(store.GetString(StoreKeys.Language)) : null;

    /// <summary>
    /// The system's language when it is not Chinese and the player never chose one: the home screen
    /// then says once, in that language, that the game speaks it. Null otherwise.
    /// </summary>
    public static Language? ToOffer(IKeyValueStore store, string? systemLocale)
    {
        if (store.HasKey(StoreKeys.Language)) return null;
        var system = Languages.FromLocale(systemLocale);
        return system is null or Language.Zh ? null : system;
    }

    /// <summary>The locale the system asks for: LC_ALL, then LC_MESSAGES, then LANG (on Windows and macOS, the UI culture).</summary>
    public static string? SystemLocale()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value) return value;
        return OperatingSystem.IsLinux() ? null : System.Globalization.CultureInfo.CurrentUICulture.Name;
    }

    /// <summary>Switches the running game: the choice is stored, the labels and names change, the screens write their texts again.</summary>
    public static void Choose(Node anyNode, IKeyValueStore? store, Language language)
    {
        if (store is not null)
        {
            store.SetString(StoreKeys.Language, language.Code());
            store.Flush();
        }
        if (language == Lang.Current) return;
        var from = Lang.Table;
        Lang.Use(language);
        Relabel.Scene(anyNode.Root, from, Lang.Table);
        if (GameContext.Current.Data is { } data)
        {
            Utils.nameRenjiInfos(data.renjiData);
            Utils.nameCanjuInfos(data.canjuData);
            data.talk = Utils.getTalks();
        }
        PlatformLog.Write($"language: {language.Code()}");
        ScreenSteps.Raise(ChangedEvent, language);
    }
}
