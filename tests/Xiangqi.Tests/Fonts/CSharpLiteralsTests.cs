/*
 * Checks CSharpLiterals.In on small sources: which texts it finds, in which order, and on which
 * line each starts. The theory feeds every row of Sources through one comparison, and the row's
 * label names the case when it fails.
 */
namespace Xiangqi.Tests.Fonts;

public class CSharpLiteralsTests
{
    /// <summary>
    /// The expected texts stand in the order the scanner records them. In the interpolation row 负
    /// comes first, since the literal in the hole is complete before the string around it.
    /// </summary>
    public static TheoryData<string, string, string[]> Sources => new()
    {
        { "plain string with escapes", """var s = "将\u519B\x5E05\"\\\t";""", ["将军帅\"\\\t"] },
        { "surrogate pair by escapes and by \\U", """var s = "\uD83D\uDE00\U0001F600";""", ["😀😀"] },
        { "verbatim string with doubled quotes", """var s = @"楚""河""\n";""", ["楚\"河\"\\n"] },
        { "character literals", """var a = '帥'; var b = '\u5C07'; var c = '\'';""", ["帥", "將", "'"] },
        { "interpolation: text kept, holes scanned as code", """var s = $"胜{Name("负")}局{{和}}";""", ["负", "胜局{和}"] },
        { "interpolated verbatim", """"var s = $@"第{n}关""";"""", ["第关\""] },
        { "raw string", "var s = \"\"\"\n  残局\n  \"\"\";", ["\n  残局\n  "] },
        { "comments are not texts", "// \"注释\"\n/* \"块\" */ var s = \"是\"; // 'x'", ["是"] },
        { "a URL is not a comment", """var s = "http://x"; var t = "后";""", ["http://x", "后"] },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Finds_the_text_each_literal_holds(string what, string source, string[] expected)
    {
        var texts = CSharpLiterals.In(source).Select(literal => literal.Text).ToArray();
        Assert.True(expected.SequenceEqual(texts), $"{what}: got [{string.Join(" | ", texts)}]");
    }

    [Fact]
    public void Reports_the_line_a_literal_starts_on()
    {
        var literals = CSharpLiterals.In("var a = \"一\";\n\nvar b = \"二\";");
        Assert.Equal(new[] { 1, 3 }, literals.Select(literal => literal.Line));
    }
}
