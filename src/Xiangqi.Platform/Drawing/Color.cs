/*
 * Holds a colour as four floats; FromHex goes through FromBytes, which scales bytes into 0..1,
 * while the constructor, tinting and blending neither check nor clamp their channels.
 */
namespace Xiangqi.Platform.Drawing;

/// <summary>A colour with straight (not premultiplied) alpha, every channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        // Index counts byte pairs, so in "FF8000" index 1 reads "80", 128, which becomes about
        // 0.502.
        byte Channel(int index) => Convert.ToByte(digits.Substring(index * 2, 2), 16);
        return FromBytes(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : (byte)255);
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Channel by channel product, used for tints.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha blends like the other channels; t = 0 gives this colour, 1 gives the target, and
    /// values outside that range extrapolate.
    /// </summary>
    public Color Lerp(Color to, float t) =>
        new(R + (to.R - R) * t, G + (to.G - G) * t, B + (to.B - B) * t, A + (to.A - A) * t);
}
