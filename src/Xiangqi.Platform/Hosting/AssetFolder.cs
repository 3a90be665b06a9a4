namespace Xiangqi.Platform.Hosting;

/// <summary>Finds the game's assets folder: next to the program, or in a folder above it (a run from the source tree).</summary>
public static class AssetFolder
{
    public static string? Locate(string? startDirectory = null)
    {
        for (var directory = new DirectoryInfo(startDirectory ?? AppContext.BaseDirectory); directory is not null; directory = directory.Parent)
        {
            var candidate = System.IO.Path.Combine(directory.FullName, "assets");
            if (Directory.Exists(candidate)) return candidate;
            // A macOS app bundle keeps them in Contents/Resources, beside the program's Contents/MacOS.
            var bundled = System.IO.Path.Combine(directory.FullName, "Resources", "assets");
            if (Directory.Exists(bundled)) return bundled;
        }
        return null;
    }
}
