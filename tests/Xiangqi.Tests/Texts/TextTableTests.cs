/*
 * Checks the languages' text tables against each other and against the bundled font, then the
 * rules for filling holes, missing names, numbered texts, locales and the current language. The
 * two tests over the real tables collect their faults and report them in one message, so a single
 * run shows what has to be mended. Holes reduces a text to the set of its named holes for the
 * comparison.
 */
using System.Text;
using System.Text.RegularExpressions;
using Xiangqi.Tests.Fonts;

namespace Xiangqi.Tests.Texts;

public partial class TextTableTests
{
    [Fact]
    public void Every_table_has_every_name_of_the_others_with_the_same_holes()
    {
        var faults = new List<string>();
        // Each pair of languages is compared in both directions, because the inner loop only sees
        // names that the other table has.
        foreach (var language in Languages.All)
        foreach (var other in Languages.All.Where(other => other != language))
        foreach (var (key, text) in Lang.TableOf(other).Texts)
        {
            if (!Lang.TableOf(language).Texts.TryGetValue(key, out var own)) faults.Add($"{language.Code()}: no '{key}' (in {other.Code()})");
            else if (!Holes(own).SetEquals(Holes(text))) faults.Add($"{language.Code()} '{key}': holes {string.Join(",", Holes(own))}, {other.Code()} has {string.Join(",", Holes(text))}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        // Empty tables would pass the comparison above, having no names to compare.
        Assert.True(Lang.TableOf(Language.Zh).Texts.Count > 300, "the Chinese table was not read");
    }

    [Fact]
    public void Every_text_of_every_table_is_in_the_bundled_font()
    {
        var font = CmapReader.ReadCodepoints(File.ReadAllBytes(GameTexts.FontFile));
        // Runes are used because a character beyond U+FFFF takes two chars but is one code point
        // in the font. Values below 0x20, such as the line break, need no glyph.
        var missing = GameTexts.TableTexts()
            .SelectMany(text => text.Text.EnumerateRunes().Where(rune => rune.Value >= 0x20 && !font.Contains(rune.Value))
                .Select(rune => $"U+{rune.Value:X4} '{rune}' in {text.Source}"))
            .Distinct().ToList();
        Assert.True(missing.Count == 0, $"run tools/font/make-font.sh:\n{string.Join("\n", missing.Take(30))}");
    }

    [Theory]
    [InlineData("第{number}关", "第7关")]
    [InlineData("{name}\nAI难度 {strength}", "廖化\nAI难度 小白")]
    [InlineData("{number} / {total}: {number}", "7 / {total}: 7")] // a hole without a value stays as written
    [InlineData("{{braces}} {name}", "{braces} 廖化")]
    [InlineData("unclosed {name", "unclosed {name")]
    public void Holes_are_filled_by_name(string text, string filled)
    {
        // Each row gets the same three values, so unused ones must be ignored: "第{number}关" takes
        // only the 7. Doubled braces come out as single ones and are not filled.
        var table = new TextTable(Language.Zh, new() { ["t"] = text });
        Assert.Equal(filled, table.Format("t", ("number", 7), ("name", "廖化"), ("strength", "小白")));
    }

    [Fact]
    public void A_missing_name_shows_itself_and_numbered_texts_read_as_a_list()
    {
        // List counts up from 0 and stops at the first gap: talk.2 is missing, so talk.3 is left
        // out.
        var table = new TextTable(Language.En, new() { ["talk.0"] = "a", ["talk.1"] = "b", ["talk.3"] = "d" });
        Assert.Equal("no.such.text", table["no.such.text"]);
        Assert.Equal(["a", "b"], table.List("talk"));
    }

    /// <summary>
    /// A real locale without a table of its own, such as de_DE, gives English. "C", "POSIX" and an
    /// empty locale name no language and give null.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", Language.Zh)]
    [InlineData("zh_TW", Language.Zh)]
    [InlineData("vi_VN.UTF-8", Language.Vi)]
    [InlineData("en_GB.UTF-8", Language.En)]
    [InlineData("de_DE@euro", Language.En)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void A_locale_names_its_language(string locale, Language? language) =>
        Assert.Equal(language, Languages.FromLocale(locale));

    [Fact]
    public async Task A_switch_without_a_scene_stays_in_its_own_flow()
    {
        Lang.Use(Language.Vi);
        Assert.Equal("Cờ Tướng", Lang.T("app.title"));
        Task<Language> elsewhere;
        // Task.Run normally hands the caller's execution context on, and the task would then see
        // Vietnamese. The suppression has to be undone on the thread that began it, so the using
        // ends before the await.
        using (ExecutionContext.SuppressFlow()) elsewhere = Task.Run(() => Lang.Current);
        Assert.Equal(Language.Zh, await elsewhere);
    }

    /// <summary>
    /// Doubled braces go first, so "{{braces}}" is not taken for a hole. As a set, "{number} /
    /// {total}: {number}" gives just {number} and {total}: order and repeats may differ between
    /// languages.
    /// </summary>
    private static HashSet<string> Holes(string text) => HolePattern().Matches(text.Replace("{{", "").Replace("}}", "")).Select(m => m.Value).ToHashSet();

    [GeneratedRegex(@"\{[a-zA-Z]+\}")]
    private static partial Regex HolePattern();
}
