using System.Buffers.Binary;

namespace Xiangqi.Tools.Icons;

/// <summary>The one font measure the icon needs, read from the TrueType file's horizontal header.</summary>
public static class FontMetrics
{
    /// <summary>
    /// The ascent as a share of ascent plus descent: where the baseline sits in a line box of the
    /// font size, as the window's font loader places it.
    /// </summary>
    public static float AscentShare(string fontFile)
    {
        var font = File.ReadAllBytes(fontFile);
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var entry = font.AsSpan(12 + 16 * i);
            if (entry[..4].SequenceEqual("hhea"u8))
            {
                var hhea = font.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]));
                float ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
                float descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
                return ascent / (ascent - descent);
            }
        }
        throw new InvalidDataException($"{fontFile} has no horizontal header");
    }
}
