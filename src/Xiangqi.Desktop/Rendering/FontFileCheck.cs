using System.Buffers.Binary;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// A look at a TrueType file's table directory before the rasteriser gets it: the rasteriser
/// trusts the offsets it reads, so a damaged or truncated file could take the game down.
/// </summary>
public static class FontFileCheck
{
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>Null when the file looks sound, otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12) return "the file is too short";
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x74727565)) return "not a TrueType font"; // 1.0 or 'true'
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tableCount == 0 || 12 + tableCount * 16 > font.Length) return "its table directory is cut off";
        var found = new HashSet<string>();
        for (var i = 0; i < tableCount; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)font.Length) return $"its {tag} table lies outside the file";
            found.Add(tag);
        }
        var missing = RequiredTables.Where(tag => !found.Contains(tag)).ToList();
        return missing.Count == 0 ? null : "it lacks the tables " + string.Join(", ", missing);
    }
}
