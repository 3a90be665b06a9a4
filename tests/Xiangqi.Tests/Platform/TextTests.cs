/*
 * Tests text in two stages: how TextLayout.Lines splits a string, and where a Text component draws
 * the resulting lines. The first stage uses the simple Measure below, so a width of 60 means six
 * characters. The second runs one frame on a headless host and reads the recorded TextCommand
 * entries from its canvas.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public class TextTests
{
    // Every character is 10 units wide, like a monospaced font at size 10.
    private static float Measure(string text) => text.Length * 10;

    /// <summary>
    /// A width of 0 switches wrapping off. Punctuation does not start a line: at 40 the colon after
    /// four characters pulls the fourth down with it. Latin text breaks at spaces, which are
    /// dropped, and a word that is too long is cut, here 4-4-4 instead of 5-5-2. A tiny last line
    /// is avoided as well: "cat runs far" would fit into 120 but leave "a" alone, so "far" moves
    /// down.
    /// </summary>
    [Theory]
    [InlineData("胜3 负1 和0", 0, new[] { "胜3 负1 和0" })]
    [InlineData("第一行\n第二行", 0, new[] { "第一行", "第二行" })]
    [InlineData("人机对决:张飞", 40, new[] { "人机对", "决:张飞" })]
    [InlineData("没有足够能量。", 60, new[] { "没有足够", "能量。" })]
    [InlineData("你没有足够的能量，无法悔棋。", 60, new[] { "你没有足够", "的能量，无", "法悔棋。" })]
    [InlineData("能量,目前", 20, new[] { "能", "量,", "目前" })]
    [InlineData("每次悔棋需要消耗10个能量，目前没有足够能量。", 150, new[] { "每次悔棋需要消耗10个能量，", "目前没有足够能量。" })]
    [InlineData("确认要认输吗？认输会记一局负。", 100, new[] { "确认要认输吗？", "认输会记一局负。" })]
    [InlineData("you win the game", 80, new[] { "you win", "the game" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcd", "efgh", "ijkl" })]
    [InlineData("一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一二三四五六七八九十一。", 100,
        new[] { "一二三四五六七八九十", "一二三四五六七八九十", "一二三四五六七八九十", "一二三四五六七八九十", "一二三四五六七八", "九十一。" })]
    [InlineData("the quick brown fox jumps over the lazy dog and then the cat runs far a", 120,
        new[] { "the quick", "brown fox", "jumps over", "the lazy dog", "and then the", "cat runs", "far a" })]
    [InlineData("a\n\nb", 50, new[] { "a", "", "b" })]
    [InlineData("", 50, new[] { "" })]
    public void Lines_break_at_newlines_and_at_the_wrap_width(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Lines(text, width, Measure));
    }

    /// <summary>
    /// The node covers x from -100 to 100 and y from 50 down to -50, and the text is 30 by 20.
    /// Right and bottom therefore give 100 - 30 = 70 and -50 + 20 = -30, the top left corner of the
    /// text.
    /// </summary>
    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, -100, 50)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, -15, 10)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 70, -30)]
    public void A_text_is_placed_in_the_node_rectangle_by_its_alignment(
        HorizontalAlignment horizontal, VerticalAlignment vertical, float left, float top)
    {
        using var host = new HeadlessHost();
        var node = new Node("Text") { Size = new Vector2(200, 100) };
        host.Root.AddChild(node);
        // The recording canvas measures Latin letters at half the font size: "abc" at 20 is 30 wide.
        node.AddComponent(new Text { Content = "abc", FontSize = 10 * 2, Color = Color.White, HorizontalAlignment = horizontal, VerticalAlignment = vertical });

        host.RunFrames(1);

        var drawn = Assert.Single(host.Canvas.Find<TextCommand>());
        Assert.Equal(new TextCommand("abc", new Vector2(left, top), 20, Color.White), drawn);
    }

    [Fact]
    public void Wrapped_lines_stack_downwards_by_the_line_spacing()
    {
        using var host = new HeadlessHost();
        var node = new Node("talk") { Size = new Vector2(60, 200) };
        host.Root.AddChild(node);
        // Each of these characters is as wide as the font size, so three fit into 60. The first
        // line starts at the node's top, 200 / 2 = 100, and the next one 20 * 1.5 = 30 lower.
        node.AddComponent(new Text { Content = "今天天气很好", FontSize = 20, Wrap = true, VerticalAlignment = VerticalAlignment.Top, LineSpacing = 1.5f });

        host.RunFrames(1);

        Assert.Equal(
            new[] { ("今天天", 100f), ("气很好", 70f) },
            host.Canvas.Find<TextCommand>().Select(line => (line.Text, line.TopLeft.Y)));
    }
}
