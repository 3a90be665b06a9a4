using System.Text;
using System.Text.Json;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// One language's texts by name, read from the JSON object of its file under assets/lang
/// (compiled into the program). A text may have named holes, "第{number}关", filled by
/// <see cref="Format"/>; "{{" and "}}" stand for the braces themselves.
/// </summary>
public sealed class TextTable
{
    private readonly Dictionary<string, string> texts;

    public TextTable(Language language, Dictionary<string, string> texts)
    {
        Language = language;
        this.texts = texts;
    }

    public Language Language { get; }

    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>The text of a name; a missing one is logged once and shows as its name, so a screen never goes blank.</summary>
    public string this[string key]
    {
        get
        {
            if (texts.TryGetValue(key, out var text)) return text;
            PlatformLog.Write($"text table {Language.Code()}: no text '{key}', its name is shown");
            texts[key] = key;
            return key;
        }
    }

    public bool Has(string key) => texts.ContainsKey(key);

    /// <summary>The text with each {hole} replaced by its value; a hole without a value stays as written.</summary>
    public string Format(string key, params (string Name, object? Value)[] holes)
    {
        var text = this[key];
        var result = new StringBuilder(text.Length + 16);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if ((c == '{' || c == '}') && i + 1 < text.Length && text[i + 1] == c)
            {
                result.Append(c);
                i++;
                continue;
            }
            var close = c == '{' ? text.IndexOf('}', i + 1) : -1;
            if (close < 0)
            {
                result.Append(c);
                continue;
            }
            var name = text.AsSpan(i + 1, close - i - 1);
            var found = false;
            foreach (var hole in holes)
            {
                if (!name.SequenceEqual(hole.Name)) continue;
                result.Append(Convert.ToString(hole.Value, System.Globalization.CultureInfo.InvariantCulture));
                found = true;
                break;
            }
            if (!found) result.Append(text, i, close - i + 1);
            i = close;
        }
        return result.ToString();
    }

    /// <summary>The texts "prefix.0", "prefix.1", … up to the first missing number.</summary>
    public List<string> List(string prefix)
    {
        var list = new List<string>();
        for (var i = 0; texts.TryGetValue($"{prefix}.{i}", out var text); i++) list.Add(text);
        return list;
    }

    /// <summary>The table of a language from the program's resources; an empty table (every text shows its name) when it is missing or damaged.</summary>
    public static TextTable Load(Language language)
    {
        var name = $"Xiangqi.lang.{language.Code()}.json";
        using var stream = typeof(TextTable).Assembly.GetManifestResourceStream(name);
        if (stream is null)
        {
            PlatformLog.Write($"text table {language.Code()}: '{name}' is not in the program");
            return new TextTable(language, new());
        }
        try
        {
            return new TextTable(language, Parse(stream));
        }
        catch (JsonException e)
        {
            PlatformLog.Write($"text table {language.Code()}: cannot be read ({e.Message})");
            return new TextTable(language, new());
        }
    }

    /// <summary>A JSON object of names and texts; values that are not strings are skipped.</summary>
    public static Dictionary<string, string> Parse(Stream json)
    {
        using var document = JsonDocument.Parse(json);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in document.RootElement.EnumerateObject())
            if (property.Value.ValueKind == JsonValueKind.String) texts[property.Name] = property.Value.GetString() ?? "";
        return texts;
    }
}
