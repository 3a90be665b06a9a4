using System.Text;

namespace Xiangqi.Tests.Fonts;

/// <summary>A text the game may show, and where it comes from (file and line).</summary>
public readonly record struct GameText(string Text, string Source);

/// <summary>Every text of the game: the literals of its C# code, its text assets and every text of its text tables.</summary>
public static class GameTexts
{
    public static string RepositoryRoot { get; } = Verification.RepositoryRoot.Find();

    public static string FontFile => Path.Combine(RepositoryRoot, "assets", "fonts", "XiangqiKai-Regular.ttf");

    public static IEnumerable<GameText> All() => SourceLiterals().Concat(TextAssets()).Concat(TableTexts());

    /// <summary>Each text of each language's table, named "assets/lang/zh.json:key".</summary>
    public static IEnumerable<GameText> TableTexts() =>
        Languages.All.SelectMany(language => Lang.TableOf(language).Texts
            .Select(pair => new GameText(pair.Value, $"{TablePath(language)}:{pair.Key}")));

    public static string TablePath(Language language) => Path.Combine("assets", "lang", $"{language.Code()}.json");

    /// <summary>The literals of src/**/*.cs (build folders excluded).</summary>
    public static IEnumerable<GameText> SourceLiterals()
    {
        var src = Path.Combine(RepositoryRoot, "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(RepositoryRoot, file);
            if (relative.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj")) continue;
            foreach (var literal in CSharpLiterals.In(File.ReadAllText(file)))
                yield return new GameText(literal.Text, $"{relative}:{literal.Line}");
        }
    }

    /// <summary>Files under assets/ (the font folder and the tables, read text by text, excepted) that read as UTF-8 text.</summary>
    public static IEnumerable<GameText> TextAssets()
    {
        var assets = Path.Combine(RepositoryRoot, "assets");
        if (!Directory.Exists(assets)) yield break;
        var fonts = Path.Combine(assets, "fonts") + Path.DirectorySeparatorChar;
        var tables = Path.Combine(assets, "lang") + Path.DirectorySeparatorChar;
        var strictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);
        foreach (var file in Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (file.StartsWith(fonts, StringComparison.Ordinal) || file.StartsWith(tables, StringComparison.Ordinal)) continue;
            var bytes = File.ReadAllBytes(file);
            if (bytes.Contains((byte)0)) continue; // pictures and sounds
            string text;
            try { text = strictUtf8.GetString(bytes); }
            catch (DecoderFallbackException) { continue; }
            yield return new GameText(text.TrimStart('\uFEFF'), Path.GetRelativePath(RepositoryRoot, file));
        }
    }
}
