namespace Xiangqi.Platform.Storage;

/// <summary>A record file of the folder: its name and when it was last written.</summary>
public readonly record struct RecordFileEntry(string Name, DateTime Written);

/// <summary>A folder of text files the player keeps (game records), and the local time their names and dates are taken from.</summary>
public interface IRecordFolder
{
    DateTime LocalNow { get; }

    /// <summary>Writes the file whole (never half-written); its full path, or null when it could not be written (logged).</summary>
    string? Save(string fileName, string text);

    /// <summary>The files of the folder, newest first (none when there is no folder).</summary>
    IReadOnlyList<RecordFileEntry> List();

    /// <summary>The text of one of its files, read as <see cref="RecordFileText"/> reads any record; false with the reason.</summary>
    bool TryRead(string fileName, out string text, out string error);
}

/// <summary>Records kept in memory, at a fixed time: for tests and runs without a data folder.</summary>
public sealed class InMemoryRecordFolder : IRecordFolder
{
    private readonly Dictionary<string, DateTime> written = new(StringComparer.Ordinal);

    public DateTime LocalNow { get; set; } = new(2026, 1, 2, 3, 4, 5);

    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public string? Save(string fileName, string text)
    {
        Files[fileName] = text;
        written[fileName] = LocalNow;
        return "records/" + fileName;
    }

    public IReadOnlyList<RecordFileEntry> List() =>
        Files.Keys.Select(name => new RecordFileEntry(name, written.GetValueOrDefault(name, LocalNow)))
            .OrderByDescending(entry => entry.Written).ThenByDescending(entry => entry.Name, StringComparer.Ordinal).ToList();

    public bool TryRead(string fileName, out string text, out string error)
    {
        error = Files.TryGetValue(fileName, out text!) ? "" : $"{fileName}: no such file";
        text ??= "";
        return error == "";
    }
}
