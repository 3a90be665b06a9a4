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
}
