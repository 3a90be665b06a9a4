using System.Numerics;

namespace Xiangqi;

/// <summary>
/// A caption's width before any canvas can measure it, for sizing a button by its text: a Chinese
/// character is as wide as the font size, any other letter a little over half of it (the bundled
/// font's Latin letters average 0.54 of the size, its capitals 0.65).
/// </summary>
public static class CaptionWidth
{
    private const float LetterWidth = 0.58f;
    private const float Margin = 24;

    public static float Estimate(string caption, float fontSize)
    {
        var width = 0f;
        foreach (var character in caption) width += character >= 0x2E80 ? fontSize : character == ' ' ? fontSize * 0.35f : fontSize * LetterWidth;
        return width;
    }

    /// <summary>The button's size: the given one, widened when the caption and its margins need more.</summary>
    public static Vector2 Fit(string caption, float fontSize, Vector2 size) =>
        size with { X = Math.Max(size.X, Estimate(caption, fontSize) + 2 * Margin) };
}
