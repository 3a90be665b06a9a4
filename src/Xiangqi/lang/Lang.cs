namespace Xiangqi;

/// <summary>
/// The one lookup of the texts a player sees, in the language in use. The game starts in
/// Chinese; <see cref="Use"/> switches the current scene's language (work without a scene, a
/// test's, switches its own flow's, leaving the tests beside it in Chinese).
/// </summary>
public static class Lang
{
    private static readonly Dictionary<Language, TextTable> Tables = new();
    private static readonly object TablesLock = new();
    public static Language Current => GameContext.Current.Language;

    public static TextTable Table => TableOf(Current);

    /// <summary>The text of a name in the language in use.</summary>
    public static string T(string key) => Table[key];

    /// <summary>The text of a name with its holes filled: Lang.F("game.energy", ("energy", 10)).</summary>
    public static string F(string key, params (string Name, object? Value)[] holes) => Table.Format(key, holes);

    public static List<string> List(string prefix) => Table.List(prefix);

    public static TextTable TableOf(Language language)
    {
        lock (TablesLock)
        {
            if (!Tables.TryGetValue(language, out var table)) Tables[language] = table = TextTable.Load(language);
            return table;
        }
    }

    /// <summary>Switches the current scene's language.</summary>
    public static void Use(Language language) => GameContext.Current.Language = language;
}
