using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

/// <summary>
/// Text in the game's font, laid out in the node's rectangle: aligned left, centred or right and
/// top, middle or bottom; "\n" breaks lines, and with <see cref="Wrap"/> lines also break at the
/// rectangle's width; without it, a line wider than the rectangle is drawn smaller to fit. A node
/// without a size aligns the text around its position. The lines and their widths are kept while
/// the text, the width, the size and the canvas's measures stay.
/// </summary>
public sealed class Text : Component, IDrawable
{
    private string content = "";
    private Layout? layout;

    public string Content
    {
        get => content;
        set => content = value ?? "";
    }

    public float FontSize { get; set; } = 36;

    public Color Color { get; set; } = Color.Black;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Wrap { get; set; }

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>One laying out: what it was made for, its lines and each line's width.</summary>
    private sealed record Layout(string Content, float WrapWidth, float FontSize, (object, int) MeasureSource, List<string> Lines, float[] Widths);

    public void Draw(ICanvas canvas)
    {
        if (content.Length == 0 || FontSize <= 0) return;
        var local = new LocalCanvas(canvas, Node);
        var box = Node.Size;
        var (lines, widths) = LaidOut(canvas, Wrap ? box.X : 0);
        var fontSize = !Wrap && box.X > 0 ? FittingSize(widths, box.X) : FontSize;
        var shrink = fontSize / FontSize;
        var lineHeight = fontSize * LineSpacing;
        var blockHeight = fontSize + lineHeight * (lines.Count - 1);
        var top = TextLayout.BlockTop(VerticalAlignment, box.Y, blockHeight);
        for (var i = 0; i < lines.Count; i++)
        {
            var width = widths[i] * shrink;
            var left = HorizontalAlignment switch
            {
                HorizontalAlignment.Left => -box.X / 2,
                HorizontalAlignment.Right => box.X / 2 - width,
                _ => -width / 2,
            };
            if (lines[i].Length > 0) local.DrawText(lines[i], new Vector2(left, top), fontSize, Color);
            top -= lineHeight;
        }
    }

    /// <summary>An unwrapped line wider than the box (a longer language's text) is drawn smaller until it fits.</summary>
    private float FittingSize(float[] widths, float boxWidth)
    {
        var widest = 0f;
        foreach (var width in widths) widest = Math.Max(widest, width);
        return widest <= boxWidth ? FontSize : FontSize * boxWidth / widest;
    }

    private (List<string> Lines, float[] Widths) LaidOut(ICanvas canvas, float wrapWidth)
    {
        var source = canvas.MeasureSource;
        if (layout is not { } known || !ReferenceEquals(known.Content, content) && known.Content != content
            || known.WrapWidth != wrapWidth || known.FontSize != FontSize || !SameSource(known.MeasureSource, source))
            layout = known = LayOut(canvas, wrapWidth, source);
        return (known.Lines, known.Widths);
    }

    // Apart from the lookup above: the measuring closure's captures would otherwise be made on every call.
    private Layout LayOut(ICanvas canvas, float wrapWidth, (object, int) source)
    {
        var size = FontSize;
        var lines = TextLayout.Lines(content, wrapWidth, line => canvas.MeasureText(line, size).X);
        var widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++) widths[i] = canvas.MeasureText(lines[i], size).X;
        return new Layout(content, wrapWidth, size, source, lines, widths);
    }

    private static bool SameSource((object Measurer, int Version) a, (object Measurer, int Version) b) =>
        ReferenceEquals(a.Measurer, b.Measurer) && a.Version == b.Version;
}
