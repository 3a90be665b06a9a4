/*
 * Collects drawing commands in a buffer, one per line, with the viewbox first. Each drawing method
 * returns the same object, so calls chain. Colours and widths stay in force for later shapes until
 * they are set again or Pop brings back what Push saved.
 */
using System.Globalization;
using System.Text;

namespace Xiangqi.Tools;

/// <summary>A small writer of ImageMagick's vector drawing language (MVG).</summary>
public sealed class Mvg
{
    private readonly StringBuilder text = new();

    public Mvg(int size) => Line($"viewbox 0 0 {size} {size}");

    public Mvg Push() => Line("push graphic-context");
    public Mvg Pop() => Line("pop graphic-context");
    public Mvg Fill(string colour, double opacity = 1) => Line($"fill '{colour}' fill-opacity {F(opacity)}");
    public Mvg NoFill() => Line("fill none");
    public Mvg Stroke(string colour, double width) => Line($"stroke '{colour}' stroke-width {F(width)} stroke-linecap round stroke-linejoin round");
    public Mvg NoStroke() => Line("stroke none");
    /// <summary>
    /// The second pair is a point on the rim, not a radius: centre 100,100 with radius 90 gives
    /// "circle 100,100 190,100".
    /// </summary>
    public Mvg Circle(double x, double y, double r) => Line($"circle {F(x)},{F(y)} {F(x + r)},{F(y)}");
    public Mvg Ellipse(double x, double y, double rx, double ry) => Line($"ellipse {F(x)},{F(y)} {F(rx)},{F(ry)} 0,360");
    public Mvg RoundRect(double x0, double y0, double x1, double y1, double r) => Line($"roundrectangle {F(x0)},{F(y0)} {F(x1)},{F(y1)} {F(r)},{F(r)}");
    public Mvg Path(string data) => Line($"path '{data}'");

    /// <summary>
    /// The value stands in single quotes, so an apostrophe in it is escaped.
    /// </summary>
    public Mvg Text(double x, double baseline, string font, double size, string value) =>
        Line($"font '{font}' font-size {F(size)} text-anchor middle").Line($"text {F(x)},{F(baseline)} '{value.Replace("'", "\\'")}'");

    public override string ToString() => text.ToString();

    private Mvg Line(string line)
    {
        text.Append(line).Append('\n');
        return this;
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign, since a comma separates coordinates
    /// here.
    /// </summary>
    private static string F(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
