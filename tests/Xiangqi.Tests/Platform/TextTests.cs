/*
 * Checks how text is cut into lines and where those lines land on a canvas. The wrapping cases
 * call TextLayout.Lines directly with a measure of ten units per character, so the expected breaks
 * can be counted by hand. The placement tests put a Text on a Node, run one frame of a
 * HeadlessHost and read the TextCommands its canvas recorded. The last test calls Text.Draw itself
 * on a CountingCanvas, whose measures it can change and count.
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
    /// Lines are not simply filled to the limit. At width 50, twelve letters become 4, 4, 4 rather
    /// than 5, 5, 2, and "cat runs far" would fit in 120 but would leave "a" alone, so "far" moves
    /// down. A comma or full stop may not begin a line, which is why 能量,目前 at width 20 gives a
    /// first line of one character. Width 0 turns wrapping off, and an empty text still gives one
    /// empty line.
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
    /// The node is centred on the origin with y pointing up, so its edges are x = -100 and 100, y =
    /// 50 and -50. The text is 30 by 20 and is drawn from its top left corner: centred it starts at
    /// (-15, 10), and at the bottom right at (100 - 30, -50 + 20) = (70, -30).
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
        node.AddComponent(new Text { Content = "今天天气很好", FontSize = 20, Wrap = true, VerticalAlignment = VerticalAlignment.Top, LineSpacing = 1.5f });

        host.RunFrames(1);

        // The top edge is 200 / 2 = 100, and the next line lies 20 * 1.5 = 30 lower, at 70.
        Assert.Equal(
            new[] { ("今天天", 100f), ("气很好", 70f) },
            host.Canvas.Find<TextCommand>().Select(line => (line.Text, line.TopLeft.Y)));
    }

    /// <summary>A canvas whose characters are <see cref="Width"/> wide at size 20; its measures change when <see cref="Version"/> does.</summary>
    private sealed class CountingCanvas : ICanvas
    {
        public readonly RecordingCanvas Drawn = new();
        public float Width = 20;
        public int Version;
        public int Measures;

        /// <summary>
        /// The pair a Text can compare to learn that earlier measures are stale: another canvas or
        /// another Version means measuring again.
        /// </summary>
        public (object Measurer, int Version) MeasureSource => (this, Version);

        public Vector2 MeasureText(string text, float fontSize)
        {
            Measures++;
            // Width grows in proportion to the font size, so a character 30 wide at size 20 is 15
            // wide at size 10.
            return new Vector2(text.Length * Width * fontSize / 20, fontSize);
        }

        public void DrawText(string text, Vector2 topLeft, float fontSize, Color color) => Drawn.DrawText(text, topLeft, fontSize, color);
        public void DrawImage(string path, Vector2 centre, Vector2 size, float rotationDegrees, Color tint) { }
        public void FillRectangle(Rect rect, Color color, float cornerRadius = 0) { }
        public void StrokeRectangle(Rect rect, float thickness, Color color, float cornerRadius = 0) { }
        public void FillCircle(Vector2 centre, float radius, Color color) { }
        public void DrawRing(Vector2 centre, float innerRadius, float outerRadius, Color color, float startDegrees = 0, float endDegrees = 360) { }
        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
        public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
        public void PushClip(Rect rect) { }
        public void PopClip() { }
    }

    [Fact]
    public void A_text_keeps_its_lines_until_its_content_width_size_or_measures_change()
    {
        var node = new Node("talk") { Size = new Vector2(60, 200) };
        var text = node.AddComponent(new Text { Content = "今天天气很好", FontSize = 20, Wrap = true });
        var canvas = new CountingCanvas();
        string[] Lines()
        {
            // Without this the recording would still hold the lines of the previous draw.
            canvas.Drawn.Clear();
            text.Draw(canvas);
            return canvas.Drawn.Texts.ToArray();
        }

        Assert.Equal(new[] { "今天天", "气很好" }, Lines());
        var measured = canvas.Measures;
        Assert.Equal(new[] { "今天天", "气很好" }, Lines());
        // An unchanged text is drawn again without a single call to MeasureText.
        Assert.Equal(measured, canvas.Measures);

        canvas.Width = 30; // new glyphs: the same canvas measures anew
        // The version has to change along with the width, as it is what tells the text about new
        // glyphs. Two characters now fill the 60 units, so six need three lines.
        canvas.Version++;
        Assert.Equal(new[] { "今天", "天气", "很好" }, Lines());
        // Four characters of 30 would fit in 120, yet six are shared out as three and three.
        node.Size = new Vector2(120, 200);
        Assert.Equal(new[] { "今天天", "气很好" }, Lines());
        text.Content = "今天天气很好啊";
        Assert.Equal(new[] { "今天天气", "很好啊" }, Lines());
        text.FontSize = 10;
        // Seven characters at 15 units take 105 of the 120, so one line is enough.
        Assert.Equal(new[] { "今天天气很好啊" }, Lines());
    }
}
