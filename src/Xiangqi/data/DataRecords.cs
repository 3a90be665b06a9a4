using System.Globalization;

namespace Xiangqi;

/// <summary>One stored counter record: "id,sheng,fu,he".</summary>
public readonly record struct StoredRecord(int id, int sheng, int fu, int he);

/// <summary>
/// The record text of the player store: records of four decimal numbers joined by ",",
/// records joined by "|". Reading keeps every good record and reports the pieces it had to skip.
/// </summary>
public static class DataRecords
{
    public const char RecordSeparator = '|';
    public const char FieldSeparator = ',';

    /// <summary>The record text of the given levels, in list order.</summary>
    public static string Format(IEnumerable<Info> infos) =>
        string.Join(RecordSeparator, infos.Select(info =>
            string.Join(FieldSeparator,
                info.id.ToString(CultureInfo.InvariantCulture),
                info.sheng.ToString(CultureInfo.InvariantCulture),
                info.fu.ToString(CultureInfo.InvariantCulture),
                info.he.ToString(CultureInfo.InvariantCulture))));

    /// <summary>
    /// Every record of <paramref name="text"/> in stored order. A record with fewer than four
    /// fields or with a field that is not a number is left out and handed to <paramref name="skipped"/>.
    /// Fields after the fourth are ignored. The empty text holds no records.
    /// </summary>
    public static List<StoredRecord> Parse(string? text, Action<string>? skipped = null)
    {
        var records = new List<StoredRecord>();
        if (string.IsNullOrEmpty(text)) return records;

        foreach (var piece in text.Split(RecordSeparator))
        {
            if (TryParseRecord(piece, out var record)) records.Add(record);
            else skipped?.Invoke(piece);
        }
        return records;
    }

    private static bool TryParseRecord(string piece, out StoredRecord record)
    {
        record = default;
        var fields = piece.Split(FieldSeparator);
        if (fields.Length < 4) return false;

        var numbers = new int[4];
        for (int i = 0; i < 4; i++)
            if (!TryParseTruncated(fields[i], out numbers[i])) return false;

        record = new StoredRecord(numbers[0], numbers[1], numbers[2], numbers[3]);
        return true;
    }

    // A field is a decimal number truncated to an integer ("3.9" counts 3); a number outside
    // the integer range is as unreadable as a word.
    private static bool TryParseTruncated(string field, out int value)
    {
        value = 0;
        if (!double.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return false;
        if (double.IsNaN(number) || double.IsInfinity(number)) return false;
        var truncated = Math.Truncate(number);
        if (truncated < int.MinValue || truncated > int.MaxValue) return false;
        value = (int)truncated;
        return true;
    }
}
