using System.Globalization;
using System.Numerics;
using System.Text;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The replay's move lines as a table: the line's number, red's move and black's answer. Each
/// column is as wide as its widest entry in the whole game and keeps room for 【】 on every entry;
/// the table stands centred in the node. The marks of the move last made appear in that room, so
/// no move moves when the step shown changes. A table wider than the node is drawn smaller to fit.
/// </summary>
public sealed class ReplayMoveLines : Component, IDrawable
{
    public const string Opening = "【", Closing = "】";

    /// <summary>What stands in red's place on the first line of a game black begins.</summary>
    public const string NoRedMove = "…";

    /// <summary>One line: its number and the indexes of red's and black's moves (-1 where there is none).</summary>
    public readonly record struct Line(int Number, int Red, int Black);

    private IReadOnlyList<string> moves = [];
    private bool blackBegins;
    private IReadOnlyList<Line> lines = [];
    private int marked = -1;
    private Columns? columns;

    public float FontSize { get; set; } = 40;

    public Color Color { get; set; } = Color.Black;

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.35f;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    /// <summary>Shows some lines of a game's moves, the move at <paramref name="markedMove"/> in 【】 (-1: none).</summary>
    public void Show(IReadOnlyList<string> gameMoves, bool gameBlackBegins, IReadOnlyList<Line> shownLines, int markedMove)
    {
        if (!ReferenceEquals(gameMoves, moves) || gameBlackBegins != blackBegins) columns = null;
        moves = gameMoves;
        blackBegins = gameBlackBegins;
        lines = shownLines;
        marked = markedMove;
    }

    /// <summary>The lines as text, the marked move in 【】: "8. 炮八平九  【卒7进1】".</summary>
    public string Text()
    {
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(Number(line)).Append(' ').Append(Marked(line.Red));
            if (line.Black >= 0) text.Append("  ").Append(Marked(line.Black));
        }
        return text.ToString();
    }

    private string Marked(int move) => move == marked ? Opening + Entry(move) + Closing : Entry(move);

    private string Entry(int move) => move < 0 ? NoRedMove : moves[move];

    private static string Number(Line line) => line.Number.ToString(CultureInfo.InvariantCulture) + ".";

    public void Draw(ICanvas canvas)
    {
        if (lines.Count == 0 || FontSize <= 0) return;
        var at = ColumnsFor(canvas);
        var box = Node.Size;
        var shrink = box.X > 0 && at.Width > box.X ? box.X / at.Width : 1;
        var fontSize = FontSize * shrink;
        var lineHeight = fontSize * LineSpacing;
        var blockHeight = fontSize + lineHeight * (lines.Count - 1);
        var top = TextLayout.BlockTop(VerticalAlignment, box.Y, blockHeight);
        var local = new LocalCanvas(canvas, Node);
        var left = -at.Width * shrink / 2;
        foreach (var line in lines)
        {
            var number = Number(line);
            local.DrawText(number, new Vector2(left + (at.Number - canvas.MeasureText(number, FontSize).X) * shrink, top), fontSize, Color);
            DrawMove(local, canvas, line.Red, left + at.RedStart * shrink, top, fontSize, shrink, at);
            if (line.Black >= 0) DrawMove(local, canvas, line.Black, left + at.BlackStart * shrink, top, fontSize, shrink, at);
            top -= lineHeight;
        }
    }

    // A move in its column after the opening mark's room; the marks themselves only on the marked move.
    private void DrawMove(LocalCanvas local, ICanvas canvas, int move, float start, float top, float fontSize, float shrink, Columns at)
    {
        var entry = Entry(move);
        var textLeft = start + at.Opening * shrink;
        local.DrawText(entry, new Vector2(textLeft, top), fontSize, Color);
        if (move != marked || move < 0) return;
        local.DrawText(Opening, new Vector2(start, top), fontSize, Color);
        local.DrawText(Closing, new Vector2(textLeft + canvas.MeasureText(entry, FontSize).X * shrink, top), fontSize, Color);
    }

    /// <summary>Where the columns start, at the full font size, measured once a game (and again when the canvas's measures change).</summary>
    private sealed record Columns(float Number, float RedStart, float BlackStart, float Width, float Opening, (object, int) Source, float FontSize);

    private Columns ColumnsFor(ICanvas canvas)
    {
        var source = canvas.MeasureSource;
        if (columns is { } known && known.FontSize == FontSize && ReferenceEquals(known.Source.Item1, source.Measurer) && known.Source.Item2 == source.Version)
            return known;
        float Measure(string text) => canvas.MeasureText(text, FontSize).X;

        // The game's own lines decide the widths, not the lines shown, so that stepping keeps them.
        int offset = blackBegins ? 1 : 0;
        float number = 0, red = blackBegins ? Measure(NoRedMove) : 0, black = 0;
        for (int move = 0; move < moves.Count; move++)
        {
            bool isRed = (move + offset) % 2 == 0;
            if (isRed) red = Math.Max(red, Measure(moves[move]));
            else black = Math.Max(black, Measure(moves[move]));
            number = Math.Max(number, Measure(((move + offset) / 2 + 1).ToString(CultureInfo.InvariantCulture) + "."));
        }
        float opening = Measure(Opening), closing = Measure(Closing);
        float redStart = number + Measure(" ");
        // The marks' room already parts the columns; a space more keeps 】 and 【 of neighbours apart.
        float blackStart = redStart + opening + red + closing + Measure(" ");
        float width = black > 0 ? blackStart + opening + black + closing : redStart + opening + red + closing;
        columns = new Columns(number, redStart, blackStart, width, opening, source, FontSize);
        return columns;
    }
}
