using Xiangqi.Platform.Logging;

namespace Xiangqi.Platform.Storage;

/// <summary>Reads the store file at start-up and decides what to do when it is missing or damaged.</summary>
internal static class StoreFileLoader
{
    /// <summary>The game stores a few short texts; a file far larger than that is not ours.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>The name of the copy each save keeps of the file it replaces.</summary>
    public const string PreviousSuffix = ".previous";

    /// <param name="FileIsWhole">The file on disk holds exactly these values, so the next save may keep it as the previous copy.</param>
    /// <param name="UsedCopy">The previous copy the values came from, when the file itself could not be read.</param>
    public readonly record struct Loaded(Dictionary<string, object> Values, bool Writable, bool FileIsWhole = true, string? UsedCopy = null);

    private static Dictionary<string, object> Empty() => new(StringComparer.Ordinal);

    public static Loaded Load(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            PlatformLog.Write($"store: cannot use the data folder {folder} ({e.Message}); the values stay in memory for this run");
            return new Loaded(Empty(), Writable: false);
        }

        var writable = CanWrite(folder);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            if (!writable) return new Loaded(Empty(), Writable: false);
            PlatformLog.Write($"store: no file at {path} yet, starting empty");
            return new Loaded(Empty(), Writable: true);
        }

        var loaded = ReadOrSetAside(path);
        return writable ? loaded : loaded with { Writable = false };
    }

    private static Loaded ReadOrSetAside(string path)
    {
        string problem;
        try
        {
            var leftOut = new List<string>();
            var values = StoreJson.Read(ReadRegularFile(path), leftOut);
            return leftOut.Count == 0 ? new Loaded(values, Writable: true) : KeepingTheOthers(path, values, leftOut);
        }
        catch (StoreFormatException e) { problem = e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = $"unreadable: {e.Message}"; }
        // Whatever else a reader throws on strange bytes, the file is damage, not a reason to stop the game.
        catch (Exception e) { problem = $"unreadable ({e.GetType().Name}: {e.Message})"; }

        var asideTo = SetAside(path);
        if (asideTo is null)
        {
            PlatformLog.Write($"store: {path} is damaged ({problem}) and could not be set aside; starting empty, the values stay in memory for this run");
            return new Loaded(Empty(), Writable: false);
        }
        var previous = path + PreviousSuffix;
        if (ReadPrevious(previous, out var whyNot) is { } kept)
        {
            PlatformLog.Write($"store: {path} is damaged ({problem}); kept as {asideTo}; using the previous copy {previous}");
            return new Loaded(kept, Writable: true, FileIsWhole: false, UsedCopy: previous);
        }
        PlatformLog.Write($"store: {path} is damaged ({problem}); kept as {asideTo}; {whyNot}, starting empty");
        return new Loaded(Empty(), Writable: true);
    }

    /// <summary>The values of the copy the last save kept, when it reads whole; otherwise null and why not.</summary>
    private static Dictionary<string, object>? ReadPrevious(string previous, out string whyNot)
    {
        whyNot = "no previous copy";
        if (!File.Exists(previous)) return null;
        try
        {
            var leftOut = new List<string>();
            var values = StoreJson.Read(ReadRegularFile(previous), leftOut);
            if (leftOut.Count == 0) return values;
            whyNot = $"the previous copy {previous} is damaged too ({string.Join("; ", leftOut)})";
        }
        catch (Exception e)
        {
            whyNot = $"the previous copy {previous} is damaged too ({e.Message})";
        }
        return null;
    }

    /// <summary>
    /// Whether the data folder takes a new file: a folder the player may read but not write would
    /// otherwise fail every save of the run. Answered by making and removing an empty file.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        var probe = Path.Combine(folder, ".write-check");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"store: the data folder {folder} cannot be written ({e.Message}); the values are read but stay in memory for this run");
            return false;
        }
    }

    /// <summary>
    /// Some values could not be read: the others are used, and a copy of the whole file is kept
    /// before the next save drops the bad ones. Without a copy nothing may be saved over it.
    /// </summary>
    private static Loaded KeepingTheOthers(string path, Dictionary<string, object> values, List<string> leftOut)
    {
        var problems = string.Join("; ", leftOut);
        string copy;
        try
        {
            copy = CopyAside(path, ".corrupt");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"store: {path}: left out what cannot be read ({problems}); no copy could be kept ({e.Message}), so the values stay in memory for this run");
            return new Loaded(values, Writable: false);
        }
        PlatformLog.Write($"store: {path}: left out what cannot be read ({problems}); the other values are kept, the whole file as {copy}");
        return new Loaded(values, Writable: true, FileIsWhole: false);
    }

    /// <summary>The bytes of the store file, read only when it is a regular file of a sane size.</summary>
    private static byte[] ReadRegularFile(string path)
    {
        try { return RegularFile.ReadBytes(path, MaxFileBytes); }
        catch (InvalidDataException e) { throw new StoreFormatException(e.Message); }
    }

    /// <summary>Renames the damaged file to a .corrupt name no earlier damaged file uses; null when that fails.</summary>
    private static string? SetAside(string path)
    {
        try
        {
            var target = FreeSideName(path, ".corrupt");
            if (Directory.Exists(path)) Directory.Move(path, target);
            else File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Copies the file to a free side name (see <see cref="FreeSideName"/>) and answers that name.</summary>
    public static string CopyAside(string path, string suffix)
    {
        var copy = FreeSideName(path, suffix);
        File.Copy(path, copy);
        return copy;
    }

    /// <summary>The first of "path.suffix", "path.2.suffix", ... that names nothing yet.</summary>
    public static string FreeSideName(string path, string suffix)
    {
        for (var n = 1; ; n++)
        {
            var target = n == 1 ? path + suffix : $"{path}.{n}{suffix}";
            if (!File.Exists(target) && !Directory.Exists(target) && new FileInfo(target).LinkTarget is null) return target;
        }
    }
}
