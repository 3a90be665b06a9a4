/*
 * Gives FontFileCheck the bundled font, which must pass, and unusable bytes, which must be refused
 * with a message that holds an expected fragment. A theory row carries a name; the test looks it
 * up in Damaged, builds the bytes there and hands them to Problem. The helpers change clones,
 * because the tests share Bundled, and they find tables through the font's big-endian table
 * directory. Two of them mend the checksum as their last step, so that the refusal has to come
 * from a check of the table's content.
 */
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
        ["1,000 bytes changed after an intact header"] = () => WithBodyBytesChanged(Bundled, 1000),
        ["one glyph outline byte changed"] = () => WithBytesChangedIn(Bundled, "glyf", at: 5000),
        ["a glyph offset beyond glyf, checksum mended"] = () => WithLastGlyphOffsetBeyondGlyf(Bundled),
        ["a character map outside cmap, checksum mended"] = () => WithCharacterMapOutside(Bundled),
    };

    /// <summary>
    /// Each name must also be a key of Damaged, or the lookup in the test throws before the check
    /// runs.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "empty", "too short" },
        { "a PNG file", "not a TrueType font" },
        { "cut inside the table directory", "cut off" },
        { "cut inside the glyph data", "outside the file" },
        { "without glyph outlines", "glyf" },
        { "1,000 bytes changed after an intact header", "checksum" },
        { "one glyph outline byte changed", "glyf table does not match its checksum" },
        { "a glyph offset beyond glyf, checksum mended", "outside its glyf table" },
        { "a character map outside cmap, checksum mended", "cmap subtable lies outside" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_font_is_refused_before_the_rasteriser_reads_it(string what, string expected)
    {
        var problem = FontFileCheck.Problem(Damaged[what]());
        // A null problem compares as null rather than true, so a font that was let through fails
        // here and is reported as accepted.
        Assert.True(problem?.Contains(expected) == true, $"{what}: {problem ?? "accepted"}");
    }

    /// <summary>
    /// Walks the directory: a 12-byte header with the table count at byte 4, then 16-byte records
    /// holding tag, checksum (+4), offset (+8) and length (+12). The third record, for example,
    /// starts at 12 + 2 * 16 = 44. Record is returned too, so that MendChecksum can write into it.
    /// </summary>
    private static (int Offset, int Length, int Record) TableOf(byte[] font, string tag)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)), record);
        }
        throw new ArgumentException($"no {tag} table");
    }

    /// <summary>Damage that a careless fix would hide: the table's checksum is made to match again.</summary>
    private static void MendChecksum(byte[] font, string tag)
    {
        var (offset, length, record) = TableOf(font, tag);
        // The font format sums head with its checkSumAdjustment field taken as zero, hence the
        // flag for that table.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 4), FontFileCheck.Checksum(font.AsSpan(offset, length), tag == "head"));
    }

    private static byte[] WithBodyBytesChanged(byte[] font, int count)
    {
        var copy = (byte[])font.Clone();
        // A fixed seed repeats the same damage on each run.
        var random = new Random(15);
        // Starting behind the last directory record leaves the header and directory intact. The
        // XOR value is 1 to 255, never 0, so each step alters the byte it hits; a position may be
        // drawn twice.
        var bodyStart = 12 + BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4)) * 16;
        for (var i = 0; i < count; i++)
            copy[random.Next(bodyStart, copy.Length)] ^= (byte)random.Next(1, 256);
        return copy;
    }

    private static byte[] WithBytesChangedIn(byte[] font, string tag, int at)
    {
        var copy = (byte[])font.Clone();
        copy[TableOf(copy, tag).Offset + at] ^= 0x5A;
        return copy;
    }

    private static byte[] WithLastGlyphOffsetBeyondGlyf(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var (loca, length, _) = TableOf(copy, "loca");
        // The field at byte 50 of head tells the width of the loca entries: 1 means 32-bit byte
        // offsets, 0 means 16-bit values that count in units of two bytes. A short entry reaches
        // 65535 * 2 = 131070 at most, which a large glyf table can contain, so that branch makes
        // the last glyph end before it starts.
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(copy.AsSpan(TableOf(copy, "head").Offset + 50)) == 1;
        if (longOffsets) BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(loca + length - 4), uint.MaxValue / 2);
        else BinaryPrimitives.WriteUInt16BigEndian(copy.AsSpan(loca + length - 2), 0); // before the glyph it ends
        MendChecksum(copy, "loca");
        return copy;
    }

    private static byte[] WithCharacterMapOutside(byte[] font)
    {
        var copy = (byte[])font.Clone();
        var (cmap, length, _) = TableOf(copy, "cmap");
        // The offset counts from the start of cmap and follows the 4-byte table header and two
        // 2-byte ids. With length - 2, just two bytes of the table remain there, too few for a
        // subtable's format and length fields.
        BinaryPrimitives.WriteUInt32BigEndian(copy.AsSpan(cmap + 4 + 4), (uint)length - 2); // the first subtable's offset
        MendChecksum(copy, "cmap");
        return copy;
    }

    private static byte[] WithTableRenamed(byte[] font, string tag, string replacement)
    {
        var copy = (byte[])font.Clone();
        var tables = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
        for (var i = 0; i < tables; i++)
        {
            var record = copy.AsSpan(12 + i * 16, 4);
            // The replacement must not be longer than four characters, or CopyTo throws. Checksum,
            // offset and length stay as they were, so the missing tag is the sole damage.
            if (record.SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                System.Text.Encoding.ASCII.GetBytes(replacement).CopyTo(record);
        }
        return copy;
    }
}
