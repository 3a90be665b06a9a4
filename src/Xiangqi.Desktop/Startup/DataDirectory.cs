namespace Xiangqi.Desktop.Startup;

/// <summary>The folder that holds the player's store and the log.</summary>
public static class DataDirectory
{
    /// <summary>The per-user data folder (~/.local/share/xiangqi on Linux).</summary>
    public static string Default()
    {
        // Not verified: a home without ~/.local/share yet gets it created, instead of the records
        // landing in the shared temporary folder, which a reboot empties.
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.GetTempPath(); // no home folder: keep the game playable
        return Path.Combine(root, "xiangqi");
    }
}
