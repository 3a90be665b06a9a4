using Xiangqi.Platform.Logging;

namespace Xiangqi.Platform.Storage;

/// <summary>Reads the store file at start-up and decides what to do when it is missing or damaged.</summary>
internal static class StoreFileLoader
{
    /// <summary>The game stores a few short texts; a file far larger than that is not ours.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    public readonly record struct Loaded(Dictionary<string, object> Values, bool Writable);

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

        if (!File.Exists(path) && !Directory.Exists(path))
        {
            PlatformLog.Write($"store: no file at {path} yet, starting empty");
            return new Loaded(Empty(), Writable: true);
        }

        string problem;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes)
                throw new StoreFormatException($"larger than {MaxFileBytes} bytes");
            return new Loaded(StoreJson.Read(File.ReadAllBytes(path)), Writable: true);
        }
        catch (StoreFormatException e) { problem = e.Message; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = $"unreadable: {e.Message}"; }

        var asideTo = SetAside(path);
        if (asideTo is null)
        {
            PlatformLog.Write($"store: {path} is damaged ({problem}) and could not be set aside; starting empty, the values stay in memory for this run");
            return new Loaded(Empty(), Writable: false);
        }
        PlatformLog.Write($"store: {path} is damaged ({problem}); kept as {asideTo}, starting empty");
        return new Loaded(Empty(), Writable: true);
    }

    /// <summary>Renames the damaged file to a .corrupt name no earlier damaged file uses; null when that fails.</summary>
    private static string? SetAside(string path)
    {
        try
        {
            for (var n = 1; ; n++)
            {
                var target = n == 1 ? path + ".corrupt" : $"{path}.{n}.corrupt";
                if (File.Exists(target) || Directory.Exists(target)) continue;
                if (Directory.Exists(path)) Directory.Move(path, target);
                else File.Move(path, target);
                return target;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
