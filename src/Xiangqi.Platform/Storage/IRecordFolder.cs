namespace Xiangqi.Platform.Storage;

/// <summary>A folder of text files the player keeps (game records), and the local time their names and dates are taken from.</summary>
public interface IRecordFolder
{
    DateTime LocalNow { get; }

    /// <summary>Writes the file whole (never half-written); its full path, or null when it could not be written (logged).</summary>
    string? Save(string fileName, string text);
}

/// <summary>Records kept in memory, at a fixed time: for tests and runs without a data folder.</summary>
public sealed class InMemoryRecordFolder : IRecordFolder
{
    public DateTime LocalNow { get; set; } = new(2026, 1, 2, 3, 4, 5);

    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public string? Save(string fileName, string text)
    {
        Files[fileName] = text;
        return "records/" + fileName;
    }
}
