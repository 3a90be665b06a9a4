/*
 * Checks that the bundled font maps each character the game may show. The first test collects the
 * runes of GameTexts.All(), looks them up in the code points read from the font's character map,
 * and reports the missing ones with sample places. An empty scan would satisfy that test, so a
 * second one requires that literals were found. A third asks for fixed character sets, whether or
 * not a text uses them.
 */
using System.Globalization;
using System.Text;

namespace Xiangqi.Tests.Fonts;

public class FontCoverageTests
{
    private static readonly Lazy<HashSet<int>> FontCodepoints = new(() => CmapReader.ReadCodepoints(File.ReadAllBytes(GameTexts.FontFile)));

    [Fact]
    public void Every_character_of_every_game_text_is_in_the_bundled_font()
    {
        var missing = new SortedDictionary<int, List<string>>();
        foreach (var text in GameTexts.All())
        {
            foreach (var rune in text.Text.EnumerateRunes())
            {
                // Control characters such as a line feed are never drawn, so the font need not
                // hold them.
                if (Rune.GetUnicodeCategory(rune) == UnicodeCategory.Control || FontCodepoints.Value.Contains(rune.Value)) continue;
                // The chained assignment puts the same new list into the dictionary and into
                // places, so the Add below reaches the report.
                if (!missing.TryGetValue(rune.Value, out var places)) missing[rune.Value] = places = new List<string>();
                if (places.Count < 3) places.Add(text.Source);
            }
        }
        var report = string.Join("\n", missing.Select(pair =>
            $"  U+{pair.Key:X4} '{char.ConvertFromUtf32(pair.Key)}' in {string.Join(", ", pair.Value)}"));
        Assert.True(missing.Count == 0,
            $"The bundled font lacks {missing.Count} character(s); run tools/font/make-font.sh (or list them in tools/font/extra-chars.txt first):\n{report}");
    }

    [Fact]
    public void The_scan_finds_the_texts_of_the_code()
    {
        // Guards the coverage test against a scan that silently finds nothing.
        var sources = GameTexts.SourceLiterals().ToList();
        Assert.Contains(sources, text => text.Source.StartsWith(Path.Combine("src", "Xiangqi.Desktop"), StringComparison.Ordinal));
        // ASCII literals alone do not satisfy this: 帥, for one, is U+5E25 and lies above the
        // bound.
        Assert.Contains(sources, text => text.Text.Any(c => c > 0x2E80));
    }

    [Theory]
    [InlineData("ASCII letters, digits and marks", "Xiangqi 0123456789 !?,.:;()[]{}+-*/=\"'")]
    [InlineData("the pieces, traditional", "帥仕相傌俥炮兵將士象馬車砲卒")]
    [InlineData("the pieces, simplified", "帅仕相马车炮兵将士象马车炮卒")]
    [InlineData("the river", "楚河汉界")]
    [InlineData("full-width punctuation", "，。！？：；、“”‘’…—·《》（）「」")]
    [InlineData("common hanzi, first and last of GB2312 level 1", "啊座")]
    public void The_bundled_font_holds_the_fixed_character_sets(string what, string characters)
    {
        var absent = characters.EnumerateRunes().Where(rune => !FontCodepoints.Value.Contains(rune.Value)).ToList();
        Assert.True(absent.Count == 0, $"{what}: missing {string.Concat(absent)}");
    }
}
