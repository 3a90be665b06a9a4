namespace Xiangqi;

/// <summary>The languages the game speaks; each has its table assets/lang/{code}.json.</summary>
public enum Language
{
    Zh,
    En,
    Vi,
}

public static class Languages
{
    public static readonly Language[] All = [Language.Zh, Language.En, Language.Vi];

    /// <summary>"zh", "en" or "vi": the table's file name, the store's value and --lang's.</summary>
    public static string Code(this Language language) => language switch
    {
        Language.En => "en",
        Language.Vi => "vi",
        _ => "zh",
    };

    /// <summary>The language of a code, or null for anything else.</summary>
    public static Language? FromCode(string? code) => code?.Trim().ToLowerInvariant() switch
    {
        "zh" => Language.Zh,
        "en" => Language.En,
        "vi" => Language.Vi,
        _ => null,
    };

    /// <summary>
    /// The language a locale name such as "vi_VN.UTF-8" or "en-GB" asks for: Chinese for zh_*,
    /// English or Vietnamese for theirs, English for any other named language, null when unset
    /// ("C" and "POSIX" name no language).
    /// </summary>
    public static Language? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var name = locale.Split('.', '@')[0].Trim();
        if (name is "C" or "POSIX" || name.Length < 2) return null;
        return FromCode(name[..2]) ?? Language.En;
    }
}
