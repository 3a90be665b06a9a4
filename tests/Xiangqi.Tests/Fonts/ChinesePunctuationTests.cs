namespace Xiangqi.Tests.Fonts;

/// <summary>
/// The game's own Chinese texts are punctuated in Chinese (，。？：……). The texts the game was
/// given word for word keep their punctuation as given; they are listed here once.
/// </summary>
public class ChinesePunctuationTests
{
    private const string AsciiPunctuation = ",.?:;!()";

    /// <summary>Texts of the Chinese table given word for word: the opponents' names and talk lines, the generic talk lines.</summary>
    private static readonly string[] GivenFiles =
    [
        GameTexts.TablePath(Language.Zh) + ":opponent",
        GameTexts.TablePath(Language.Zh) + ":talk",
    ];

    /// <summary>Single texts given word for word (a catalogue line's fields count one by one).</summary>
    private static readonly string[] GivenTexts =
    [
        "大丈夫生于乱世,当带三尺剑立不世之功", "兵不在多,在于精,将不在勇,在于谋.",
        "人机对决:{name}", "胜:{won}负:{lost}和:{drawn}",
        "确认要退出?", "确认要认输?", "确认要重来?",
        "每次悔棋需要消耗10个能量，确认需要悔棋?",
        "每次悔棋需要消耗10个能量，目前没有足够能量.",
        "电脑走这步后,我无棋走，我输了",
    ];

    [Fact]
    public void Our_own_Chinese_texts_use_Chinese_punctuation()
    {
        var found = GameTexts.All()
            .Where(text => !IsLogLine(text) && !GivenFiles.Any(given => text.Source.StartsWith(given, StringComparison.Ordinal)))
            .SelectMany(text => Pieces(text.Text).Where(piece => !GivenTexts.Contains(piece)).SelectMany(piece =>
                AsciiMarksInChinese(piece).Select(at => $"{text.Source}: '{piece[at]}' in \"{Excerpt(piece, at)}\"")))
            .ToList();
        Assert.True(found.Count == 0, $"ASCII punctuation in Chinese text:\n{string.Join('\n', found)}");
    }

    [Fact]
    public void Every_given_text_is_still_in_the_code()
    {
        // A given text that was changed or removed leaves a stale entry here.
        var literals = GameTexts.All().SelectMany(text => Pieces(text.Text)).ToHashSet();
        Assert.All(GivenTexts, given => Assert.Contains(given, literals));
    }

    [Theory]
    [InlineData("知己知彼,百战不殆.", ",.")]
    [InlineData("确认？", "")]
    [InlineData("胜3 负1 和0", "")]
    [InlineData("Esc: back", "")]
    [InlineData("第1关: 张飞", ":")]
    public void The_scan_finds_ASCII_marks_next_to_Chinese(string text, string marks)
    {
        Assert.Equal(marks, string.Concat(AsciiMarksInChinese(text).Select(at => text[at])));
    }

    // A catalogue line's fields and a document's lines are texts of their own.
    private static string[] Pieces(string text) => text.Split('/', '\n');

    /// <summary>Where ASCII marks stand next to a Chinese character (spaces between them skipped).</summary>
    private static IEnumerable<int> AsciiMarksInChinese(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!AsciiPunctuation.Contains(text[i])) continue;
            if (IsChinese(Neighbour(text, i, -1)) || IsChinese(Neighbour(text, i, +1))) yield return i;
        }
    }

    private static char Neighbour(string text, int index, int direction)
    {
        for (var i = index + direction; i >= 0 && i < text.Length; i += direction)
            if (text[i] != ' ') return text[i];
        return ' ';
    }

    private static bool IsChinese(char character) => character is >= '\u4E00' and <= '\u9FFF';

    // Log lines are for developers and are written as the log's readers expect.
    private static bool IsLogLine(GameText text)
    {
        var colon = text.Source.LastIndexOf(':');
        if (colon < 0 || !int.TryParse(text.Source[(colon + 1)..], out var line)) return false;
        var sourceLine = File.ReadLines(Path.Combine(GameTexts.RepositoryRoot, text.Source[..colon])).ElementAtOrDefault(line - 1) ?? "";
        return sourceLine.Contains("Log.Write(", StringComparison.Ordinal) || sourceLine.Contains("Debuger.Log", StringComparison.Ordinal);
    }

    private static string Excerpt(string text, int at)
    {
        var start = Math.Max(0, at - 12);
        return text[start..Math.Min(text.Length, at + 12)];
    }
}
