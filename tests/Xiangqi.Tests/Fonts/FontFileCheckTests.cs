using System.Buffers.Binary;
using Xiangqi.Desktop.Rendering;

namespace Xiangqi.Tests.Fonts;

public class FontFileCheckTests
{
    private static readonly byte[] Bundled = File.ReadAllBytes(GameTexts.FontFile);

    [Fact]
    public void The_bundled_font_passes()
    {
        Assert.Null(FontFileCheck.Problem(Bundled));
    }

    // The rows carry only a name: bytes in a row would be serialised at every test discovery.
    private static readonly Dictionary<string, Func<byte[]>> Damaged = new()
    {
        ["empty"] = () => [],
        ["a PNG file"] = () => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13],
        ["cut inside the table directory"] = () => Bundled[..40],
        ["cut inside the glyph data"] = () => Bundled[..(Bundled.Length / 2)],
        ["without glyph outlines"] = () => WithTableRenamed(Bundled, "glyf", "xxxx"),
    };

    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty", "too short" },
        { "a PNG file", "not a TrueType font" },
        { "cut inside the table directory", "cut off" },
        { "cut inside the glyph data", "outside the file" },
        { "without glyph outlines", "glyf" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_font_is_refused_before_the_rasteriser_reads_it(string what, string expected)
    {
        var problem = FontFileCheck.Problem(Damaged[what]());
        Assert.True(problem?.Contains(expected) == true, $"{what}: {problem ?? "accepted"}");
    }

    private static byte[] WithTableRenamed(byte[] font, string tag, string replacement)
    {
        var copy = (byte[])font.Clone();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = copy.AsSpan(12 + i * 16, 4);
            if (record.SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                System.Text.Encoding.ASCII.GetBytes(replacement).CopyTo(record);
        }
        return copy;
    }
}
