namespace Xiangqi.Platform.Storage;

/// <summary>
/// Whether a file the run will write (the screenshot, the ui map) can be written, checked at the
/// start rather than found out when the run is over. The check leaves an existing file as it is.
/// </summary>
public static class OutputFileCheck
{
    /// <summary>Null when <paramref name="file"/> can be written, otherwise why not.</summary>
    public static string? Problem(string file)
    {
        try
        {
            var path = Path.GetFullPath(file);
            if (Directory.Exists(path)) return "it is a folder";
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(path))
                new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
            else
                new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
