/*
 * Tests CmapReader on fonts built in memory and on the game's bundled font. FontWithCmap wraps the
 * subtables from Format4 and Format12 in a table directory, and Writer emits the big-endian fields
 * in file order. The builders fill in what the reader uses and leave checksums and search fields
 * at zero, so their output suits this reader rather than a general font parser.
 */
using System.Buffers.Binary;

namespace Xiangqi.Tests.Fonts;

/// <summary>
/// The layouts built here mirror the offsets CmapReader reads, so a change to either side has to be
/// matched in the other.
/// </summary>
public class CmapReaderTests
{
    [Fact]
    public void Reads_delta_segments_glyph_arrays_and_groups_and_skips_unmapped_characters()
    {
        // By delta 0x41 maps to glyph 0x41 + 10 = 75. In the array 0x4E01 has glyph 0 and must be
        // left out, and 0x1F601 maps to glyph 21 through its group.
        var font = FontWithCmap(
            Format4(
                (0x41, 0x43, Delta: 10, Glyphs: null),            // A..C by delta
                (0x4E00, 0x4E02, Delta: 0, Glyphs: [7, 0, 9])),   // 一 mapped, 丁 unmapped, 丂 mapped
            Format12((0x1F600, 0x1F601, StartGlyph: 20)));

        var codepoints = CmapReader.ReadCodepoints(font);

        Assert.Equal(new[] { 0x41, 0x42, 0x43, 0x4E00, 0x4E02, 0x1F600, 0x1F601 }, codepoints.Order());
    }

    [Fact]
    public void A_font_without_a_cmap_table_is_refused()
    {
        // Room for the header and one directory record. Its tag is glyf, so the search ends
        // without a match.
        var font = new byte[12 + 16];
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "glyf"u8.CopyTo(font.AsSpan(12));
        Assert.Throws<InvalidDataException>(() => CmapReader.ReadCodepoints(font));
    }

    [Fact]
    public void The_bundled_font_maps_its_characters_and_nothing_else()
    {
        var codepoints = CmapReader.ReadCodepoints(File.ReadAllBytes(GameTexts.FontFile));
        Assert.Contains('A', codepoints);
        Assert.Contains('帥', codepoints);
        Assert.DoesNotContain('한', codepoints); // Hangul is not part of the subset
        Assert.InRange(codepoints.Count, 3755, 12000);
    }

    // A minimal font file: the table directory with one cmap table of two Unicode subtables.
    private static byte[] FontWithCmap(byte[] format4, byte[] format12)
    {
        // The cmap header takes 4 bytes and its two records 8 each, so the format 4 subtable
        // starts at 20 and the format 12 one right after it.
        var cmap = new Writer();
        cmap.U16(0).U16(2);
        cmap.U16(3).U16(1).U32(4 + 2 * 8);
        cmap.U16(3).U16(10).U32((uint)(4 + 2 * 8 + format4.Length));
        cmap.Bytes(format4).Bytes(format12);

        var file = new Writer();
        // One table follows the 12-byte header and its 16-byte record, so cmap starts at byte 28.
        file.U32(0x00010000).U16(1).U16(16).U16(0).U16(0);
        file.Bytes("cmap"u8.ToArray()).U32(0).U32(12 + 16).U32((uint)cmap.Length);
        return file.Bytes(cmap.ToArray()).ToArray();
    }

    /// <summary>
    /// Lays out the parallel arrays of a format 4 subtable: end codes, a pad, start codes, deltas,
    /// range offsets, then the glyph arrays. A segment without glyphs keeps range offset 0, which
    /// makes the reader use the delta alone.
    /// </summary>
    private static byte[] Format4(params (int Start, int End, short Delta, ushort[]? Glyphs)[] segments)
    {
        var all = segments.Append((0xFFFF, 0xFFFF, (short)1, null)).ToArray(); // the closing segment
        var count = all.Length;
        var glyphArrays = new List<ushort>();
        var rangeOffsets = new ushort[count];
        for (var s = 0; s < count; s++)
        {
            // With three segments, the glyph array of segment 1 gets (3 - 1 + 0) * 2 = 4: past its
            // own entry and the closing segment's to the first glyph. Later arrays also skip the
            // glyphs already collected.
            if (all[s].Glyphs is not { } glyphs) continue;
            // Bytes from this segment's idRangeOffset entry to its first glyph index.
            rangeOffsets[s] = (ushort)((count - s + glyphArrays.Count) * 2);
            glyphArrays.AddRange(glyphs);
        }
        var table = new Writer();
        // Fixed fields and pad take 16 bytes and each segment 8, two in each of four arrays; three
        // segments and three glyphs make 46.
        table.U16(4).U16((ushort)(16 + count * 8 + glyphArrays.Count * 2)).U16(0);
        table.U16((ushort)(count * 2)).U16(0).U16(0).U16(0);
        foreach (var segment in all) table.U16((ushort)segment.End);
        table.U16(0);
        foreach (var segment in all) table.U16((ushort)segment.Start);
        foreach (var segment in all) table.U16((ushort)segment.Delta);
        foreach (var offset in rangeOffsets) table.U16(offset);
        foreach (var glyph in glyphArrays) table.U16(glyph);
        return table.ToArray();
    }

    /// <summary>
    /// A 16-byte header, with the group count at offset 12, is followed by 12 bytes per group.
    /// </summary>
    private static byte[] Format12(params (uint Start, uint End, uint StartGlyph)[] groups)
    {
        var table = new Writer();
        table.U16(12).U16(0).U32((uint)(16 + groups.Length * 12)).U32(0).U32((uint)groups.Length);
        foreach (var group in groups) table.U32(group.Start).U32(group.End).U32(group.StartGlyph);
        return table.ToArray();
    }

    /// <summary>
    /// Appends big-endian values and returns itself, so that a run of fields reads in file order.
    /// </summary>
    private sealed class Writer
    {
        private readonly MemoryStream stream = new();
        public int Length => (int)stream.Length;
        public byte[] ToArray() => stream.ToArray();

        public Writer U16(ushort value)
        {
            Span<byte> bytes = stackalloc byte[2];
            BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
            stream.Write(bytes);
            return this;
        }

        public Writer U32(uint value)
        {
            Span<byte> bytes = stackalloc byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
            stream.Write(bytes);
            return this;
        }

        public Writer Bytes(byte[] bytes)
        {
            stream.Write(bytes);
            return this;
        }
    }
}
