using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Controls;

/// <summary>
/// Text in the game's font, laid out in the node's rectangle: aligned left, centred or right and
/// top, middle or bottom; "\n" breaks lines, and with <see cref="Wrap"/> lines also break at the
/// rectangle's width; without it, a line wider than the rectangle is drawn smaller to fit. A node
/// without a size aligns the text around its position.
/// </summary>
public sealed class Text : Component, IDrawable
{
    private string content = "";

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

    public void Draw(ICanvas canvas)
    {
        if (content.Length == 0 || FontSize <= 0) return;
        var local = new LocalCanvas(canvas, Node);
        var box = Node.Size;
        var fontSize = FontSize;
        var lines = TextLayout.Lines(content, Wrap ? box.X : 0, line => canvas.MeasureText(line, fontSize).X);
        if (!Wrap && box.X > 0) fontSize = FittingSize(canvas, lines, box.X);
        var lineHeight = fontSize * LineSpacing;
        var blockHeight = fontSize + lineHeight * (lines.Count - 1);
        var top = VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y / 2,
            VerticalAlignment.Bottom => -box.Y / 2 + blockHeight,
            _ => blockHeight / 2,
        };
        foreach (var line in lines)
        {
            var width = canvas.MeasureText(line, fontSize).X;
            var left = HorizontalAlignment switch
            {
                HorizontalAlignment.Left => -box.X / 2,
                HorizontalAlignment.Right => box.X / 2 - width,
                _ => -width / 2,
            };
            if (line.Length > 0) local.DrawText(line, new Vector2(left, top), fontSize, Color);
            top -= lineHeight;
        }
    }

    /// <summary>An unwrapped line wider than the box (a longer language's text) is drawn smaller until it fits.</summary>
    private float FittingSize(ICanvas canvas, List<string> lines, float width)
    {
        var widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, canvas.MeasureText(line, FontSize).X);
        return widest <= width ? FontSize : FontSize * width / widest;
    }
}
