/*
 * Walks a font file from its table directory to the cmap table and gathers the characters that
 * lead to a glyph other than 0, the missing glyph. ReadCodepoints finds the table, ReadCmap picks
 * the Unicode subtables, and the two format readers add to one shared set, so characters present
 * in both count once. Offsets are relative to the structure that holds them, which is why each
 * level gets its own slice. A font without the table or without a readable subtable raises
 * InvalidDataException.
 */
using System.Buffers.Binary;

namespace Xiangqi.Tests.Fonts;

/// <summary>
/// Reads which characters a TrueType/OpenType font maps to glyphs, from its cmap table.
/// Understands the Unicode subtables of format 4 (the basic plane) and 12 (all planes).
/// </summary>
public static class CmapReader
{
    public static HashSet<int> ReadCodepoints(byte[] font)
    {
        var data = font.AsSpan();
        var tableCount = U16(data, 4);
        for (var i = 0; i < tableCount; i++)
        {
            // The directory follows a 12-byte header in 16-byte records: tag, checksum, offset at
            // 8 and length at 12.
            var record = 12 + i * 16;
            if (data.Slice(record, 4).SequenceEqual("cmap"u8))
                return ReadCmap(data.Slice((int)U32(data, record + 8), (int)U32(data, record + 12)));
        }
        throw new InvalidDataException("the font has no cmap table");
    }

    private static HashSet<int> ReadCmap(ReadOnlySpan<byte> cmap)
    {
        var codepoints = new HashSet<int>();
        var found = false;
        var subtableCount = U16(cmap, 2);
        for (var i = 0; i < subtableCount; i++)
        {
            var record = 4 + i * 8;
            var platform = U16(cmap, record);
            var encoding = U16(cmap, record + 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 all planes.
            var isUnicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!isUnicode) continue;
            var subtable = cmap[(int)U32(cmap, record + 4)..];
            // Other formats are passed over without setting found, so a font that has only those
            // is refused below.
            switch (U16(subtable, 0))
            {
                case 4: ReadFormat4(subtable, codepoints); found = true; break;
                case 12: ReadFormat12(subtable, codepoints); found = true; break;
            }
        }
        if (!found) throw new InvalidDataException("the font has no Unicode cmap subtable of format 4 or 12");
        return codepoints;
    }

    /// <summary>Segments of the basic plane, each mapped by a delta or through a glyph index array.</summary>
    private static void ReadFormat4(ReadOnlySpan<byte> table, HashSet<int> codepoints)
    {
        // The field holds twice the segment count. The parallel arrays that follow have one
        // two-byte entry per segment.
        var segments = U16(table, 6) / 2;
        var endCodes = 14;
        var startCodes = endCodes + segments * 2 + 2; // after the reserved pad
        var deltas = startCodes + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int start = U16(table, startCodes + s * 2), end = U16(table, endCodes + s * 2);
            var delta = (short)U16(table, deltas + s * 2);
            var rangeOffsetAt = rangeOffsets + s * 2;
            var rangeOffset = U16(table, rangeOffsetAt);
            // 0xFFFF belongs to the closing segment and is not a character. As c is an int, it can
            // pass 0xFFFF without wrapping.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts in bytes from its own entry in the rangeOffsets array, not
                    // from the start of the table.
                    var glyphAt = rangeOffsetAt + rangeOffset + (c - start) * 2;
                    glyph = U16(table, glyphAt);
                    // Zero is tested before the delta is added, or a missing glyph would turn into
                    // a mapped one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) codepoints.Add(c);
            }
        }
    }

    /// <summary>Groups of consecutive characters mapped to consecutive glyphs.</summary>
    private static void ReadFormat12(ReadOnlySpan<byte> table, HashSet<int> codepoints)
    {
        var groups = U32(table, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = 16 + g * 12;
            var start = U32(table, group);
            var end = U32(table, group + 4);
            var startGlyph = U32(table, group + 8);
            for (var c = start; c <= end; c++)
                if (startGlyph + (c - start) != 0) codepoints.Add((int)c);
        }
    }

    /// <summary>
    /// Font numbers are big-endian. Slice throws when a field lies past the end, so a truncated
    /// font fails here.
    /// </summary>
    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
