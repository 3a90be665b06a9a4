namespace Xiangqi;

/// <summary>
/// The one lookup of the texts a player sees, in the language in use. The game starts in
/// Chinese; <see cref="Use"/> switches the current scene's language. A test may switch in its
/// own flow only (<see cref="UseHere"/>), leaving the tests beside it in Chinese.
/// </summary>
public static class Lang
{
    private static readonly Dictionary<Language, TextTable> Tables = new();
    private static readonly object TablesLock = new();
    private static readonly AsyncLocal<Language?> Here = new();
    public static Language Current => Here.Value ?? GameContext.Current.Language;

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

    /// <summary>Switches the game's language (the flow's own, inside <see cref="UseHere"/>).</summary>
    public static void Use(Language language)
    {
        if (language == Current) return;
        if (Here.Value is not null) Here.Value = language;
        else GameContext.Current.Language = language;
    }

    /// <summary>The language for this flow (a test) until disposed.</summary>
    public static IDisposable UseHere(Language language)
    {
        var before = Here.Value;
        Here.Value = language;
        return new Restore(() => Here.Value = before);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
