using Xiangqi.Platform.Storage;

namespace Xiangqi.Desktop.Startup;

/// <summary>What a run needs before its window opens: the files it will write and its data folder.</summary>
public static class StartChecks
{
    /// <summary>The claimed data folder, or why the run cannot start.</summary>
    public static (DataFolderClaim? Claim, StartRefused? Refusal) Run(DesktopOptions options)
    {
        foreach (var (option, file) in new[] { ("--screenshot", options.ScreenshotFile), ("--ui-map", options.UiMapFile) })
            if (file is not null && OutputFileCheck.Problem(file) is { } problem)
                return (null, new StartRefused($"{option} {file} cannot be written ({problem})"));

        string folder;
        try
        {
            folder = Path.GetFullPath(options.DataDirectory ?? DataDirectory.Default());
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return (null, new StartRefused($"the data folder '{options.DataDirectory}' cannot be used ({e.Message})", Lang.T("start.folderUnusable")));
        }
        return DataFolderClaim.Take(folder, chosen: options.DataDirectory is not null);
    }
}
