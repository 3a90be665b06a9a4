using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Startup;

/// <summary>The folder that holds the player's store and the log.</summary>
public static class DataDirectory
{
    /// <summary>The per-user data folder (~/.local/share/xiangqi on Linux).</summary>
    public static string Default()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath(); // no home folder: keep the game playable
        return Path.Combine(root, "xiangqi");
    }

    /// <summary>Creates the folder; false (and a log line) when that is impossible.</summary>
    public static bool TryCreate(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            PlatformLog.Write($"Data folder {directory} cannot be created ({e.Message}); records will not be kept.");
            return false;
        }
    }
}
