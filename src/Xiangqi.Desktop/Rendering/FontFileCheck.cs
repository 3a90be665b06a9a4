using System.Buffers.Binary;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// A look at a TrueType file before the rasteriser gets it. The rasteriser trusts every offset
/// and count it reads, so a damaged file can take the game down natively, at every start. The
/// check walks what the rasteriser reads: the table directory, the checksum of each table it
/// uses, and the counts and offsets that lead from one table into another.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>Read by the rasteriser when present; their checksums are checked as well.</summary>
    private static readonly string[] OptionalTables = ["kern", "GPOS"];

    private const uint HeadMagic = 0x5F0F3CF5;

    /// <summary>Null when the file looks sound, otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "the file is too short";
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565)) return "not a TrueType font"; // 1.0 or 'true'
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tableCount == 0 || 12 + tableCount * 16 > font.Length) return "its table directory is cut off";

        var tables = new Dictionary<string, (uint Checksum, int Offset, int Length)>();
        for (var i = 0; i < tableCount; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)font.Length) return $"its {tag} table lies outside the file";
            tables.TryAdd(tag, (checksum, (int)offset, (int)length));
        }
        var missing = RequiredTables.Where(tag => !tables.ContainsKey(tag)).ToList();
        if (missing.Count > 0) return "it lacks the tables " + string.Join(", ", missing);

        foreach (var tag in RequiredTables.Concat(OptionalTables.Where(tables.ContainsKey)))
        {
            var (expected, offset, length) = tables[tag];
            if (Checksum(font.Slice(offset, length), isHead: tag == "head") != expected)
                return $"its {tag} table does not match its checksum";
        }

        return GlyphIndexProblem(Table(font, tables, "head"), Table(font, tables, "maxp"), Table(font, tables, "hhea"),
                Table(font, tables, "hmtx"), Table(font, tables, "loca"), Table(font, tables, "glyf"))
            ?? CharacterMapProblem(Table(font, tables, "cmap"));
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, Dictionary<string, (uint Checksum, int Offset, int Length)> tables, string tag) =>
        font.Slice(tables[tag].Offset, tables[tag].Length);

    /// <summary>
    /// The sum of the table's big-endian 32-bit words, the last one padded with zeros. The head
    /// table's checksum is taken with its whole-file adjustment (bytes 8 to 11) counted as zero.
    /// </summary>
    public static uint Checksum(ReadOnlySpan<byte> table, bool isHead = false)
    {
        uint sum = 0;
        var whole = table.Length / 4 * 4;
        for (var at = 0; at < whole; at += 4)
            if (!(isHead && at == 8)) sum = unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(table[at..]));
        if (whole == table.Length) return sum;
        Span<byte> last = stackalloc byte[4];
        last.Clear();
        table[whole..].CopyTo(last);
        return unchecked(sum + BinaryPrimitives.ReadUInt32BigEndian(last));
    }

    /// <summary>The glyph count, the metrics and the glyph offsets agree, and every glyph lies in glyf.</summary>
    private static string? GlyphIndexProblem(ReadOnlySpan<byte> head, ReadOnlySpan<byte> maxp, ReadOnlySpan<byte> hhea,
        ReadOnlySpan<byte> hmtx, ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf)
    {
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != HeadMagic) return "its head table is damaged";
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(head[50..]) switch
        {
            0 => false,
            1 => true,
            _ => (bool?)null,
        };
        if (longOffsets is null) return "its head table names no glyph offset format";
        if (maxp.Length < 6) return "its maxp table is cut off";
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        if (glyphs == 0) return "it has no glyphs";

        if (hhea.Length < 36) return "its hhea table is cut off";
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        if (metrics == 0 || metrics > glyphs) return "its hhea table counts the wrong number of metrics";
        if (hmtx.Length < 4 * metrics + 2 * (glyphs - metrics)) return "its hmtx table is shorter than its glyph count";

        var entry = longOffsets.Value ? 4 : 2;
        if (loca.Length < (glyphs + 1) * entry) return "its loca table is shorter than its glyph count";
        long previous = 0;
        for (var i = 0; i <= glyphs; i++)
        {
            long offset = longOffsets.Value
                ? BinaryPrimitives.ReadUInt32BigEndian(loca[(i * 4)..])
                : BinaryPrimitives.ReadUInt16BigEndian(loca[(i * 2)..]) * 2L;
            if (offset < previous || offset > glyf.Length) return $"glyph {Math.Max(0, i - 1)} lies outside its glyf table";
            previous = offset;
        }
        return null;
    }

    /// <summary>Every character-map subtable the directory lists lies inside the cmap table.</summary>
    private static string? CharacterMapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "its cmap table is cut off";
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (count == 0 || 4 + count * 8 > cmap.Length) return "its cmap table lists no readable subtable";
        for (var i = 0; i < count; i++)
        {
            var offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + i * 8 + 4)..]);
            if (offset + 4L > cmap.Length) return "a cmap subtable lies outside its table";
            var format = BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)offset..]);
            long length = format switch
            {
                0 or 2 or 4 or 6 => BinaryPrimitives.ReadUInt16BigEndian(cmap[((int)offset + 2)..]),
                8 or 10 or 12 or 13 => offset + 8L <= cmap.Length ? BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)offset + 4)..]) : long.MaxValue,
                14 => offset + 6L <= cmap.Length ? BinaryPrimitives.ReadUInt32BigEndian(cmap[((int)offset + 2)..]) : long.MaxValue,
                _ => -1,
            };
            if (length < 0) return $"a cmap subtable has the unknown format {format}";
            if (offset + length > cmap.Length) return "a cmap subtable lies outside its table";
        }
        return null;
    }
}
