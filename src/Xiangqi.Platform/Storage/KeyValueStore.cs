using Xiangqi.Platform.Logging;

namespace Xiangqi.Platform.Storage;

/// <summary>
/// The key-value store over one JSON file in the data folder. A damaged file is set aside and the
/// store starts empty; a folder that cannot be written leaves the values in memory for this run.
/// </summary>
public sealed class KeyValueStore : IKeyValueStore
{
    public const string FileName = "store.json";

    private readonly Dictionary<string, object> values;
    private readonly string? filePath;

    // The file on disk holds what this store read or last wrote: it may become the previous copy.
    private bool fileIsWhole;

    /// <summary>Called after the new contents are on disk in the temporary file, before it replaces the old file.</summary>
    internal Action? AfterTempFileWritten { get; set; }

    private KeyValueStore(Dictionary<string, object> values, string? filePath, bool fileIsWhole = true, string? usedCopy = null)
    {
        this.values = values;
        this.filePath = filePath;
        this.fileIsWhole = fileIsWhole;
        UsedCopy = usedCopy;
    }

    /// <summary>A store that never touches the disk.</summary>
    public static KeyValueStore InMemory() => new(new Dictionary<string, object>(StringComparer.Ordinal), null);

    /// <summary>Opens the store file of a data folder, creating the folder when needed. Never throws.</summary>
    public static KeyValueStore Open(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var loaded = StoreFileLoader.Load(path);
        return new KeyValueStore(loaded.Values, loaded.Writable ? path : null, loaded.FileIsWhole, loaded.UsedCopy);
    }

    /// <summary>Where flushes go; null when the values live in memory only.</summary>
    public string? FilePath => filePath;

    /// <summary>The copy the values were read from when the store file itself could not be read (the previous one); null otherwise.</summary>
    public string? UsedCopy { get; }

    /// <summary>The last save failed (a full disk, a folder made read-only meanwhile); said once in the log until a save succeeds.</summary>
    public bool SavesFailing { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void SetFloat(string key, float value) => values[key] = value;

    public void SetString(string key, string value) => values[key] = value ?? "";

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>
    /// Writes every value to a temporary file, forces it to the disk and renames it over the old
    /// file, so a crash leaves either the old or the new file. Once the new one is on disk, the old
    /// one is kept as the previous copy (store.json.previous), which a later run reads when the
    /// file itself is damaged. A failure is logged once, never thrown.
    /// </summary>
    public void Flush()
    {
        if (filePath is null) return;
        var tempPath = filePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(StoreJson.Write(values));
                stream.Flush(flushToDisk: true);
            }
            AfterTempFileWritten?.Invoke();
            if (fileIsWhole && File.Exists(filePath)) KeepPrevious(filePath);
            File.Move(tempPath, filePath, overwrite: true);
            fileIsWhole = true;
            if (SavesFailing) PlatformLog.Write($"store: saved {filePath} again");
            SavesFailing = false;
        }
        // ArgumentException: a text the JSON writer cannot encode (a lone surrogate).
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (!SavesFailing) PlatformLog.Write($"store: could not save {filePath} ({e.Message}); the values stay in memory for this run");
            SavesFailing = true;
            // A part-written temporary file would only hold space on a disk that is already full.
            try { File.Delete(tempPath); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The file about to be replaced becomes the previous copy, itself replaced in one rename. When
    /// that fails (a disk nearly full) the older copy stays and the new values are saved all the same.
    /// </summary>
    private static void KeepPrevious(string path)
    {
        var previous = path + StoreFileLoader.PreviousSuffix;
        var partial = previous + ".tmp";
        try
        {
            File.Copy(path, partial, overwrite: true);
            using (var stream = new FileStream(partial, FileMode.Open, FileAccess.ReadWrite)) stream.Flush(flushToDisk: true);
            File.Move(partial, previous, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"store: could not keep {previous} ({e.Message}); the older copy stays");
            try { File.Delete(partial); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    public string? KeepCopy(string suffix)
    {
        if (filePath is null || !File.Exists(filePath)) return null;
        try
        {
            return StoreFileLoader.CopyAside(filePath, suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            PlatformLog.Write($"store: could not keep a copy of {filePath} ({e.Message})");
            return null;
        }
    }
}
