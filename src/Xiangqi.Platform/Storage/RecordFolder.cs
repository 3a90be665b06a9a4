/*
 * Keeps each record text as its own file in one folder. Saving and reading take a bare file name,
 * checked before it is joined to the folder, and reading leaves the size limit and decoding to
 * RecordFileText. The expected file-system failures don't reach the caller as exceptions: they
 * become null, an empty list or a reason text.
 */
using System.Text;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Platform.Storage;

/// <summary>Record files in a folder on disk, each written to a temporary file and renamed into place.</summary>
public sealed class RecordFolder(string folder) : IRecordFolder
{
    public string Folder { get; } = folder;

    public DateTime LocalNow => DateTime.Now;

    public string? Save(string fileName, string text)
    {
        // Separators count as invalid characters, so "a/b" is refused; "." and ".." hold none and
        // need their own test.
        if (fileName.Length == 0 || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName is "." or "..")
        {
            PlatformLog.Write($"records: '{fileName}' is not a file name; nothing saved");
            return null;
        }
        var path = Path.Combine(Folder, fileName);
        // Beside the target, so the move below is a rename within one folder; List skips this
        // ending.
        var tempPath = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(encoderShouldEmitUTF8Identifier: false).GetBytes(text));
                // Forced to disk before the rename, or a crash could leave the final name on
                // incomplete contents.
                stream.Flush(flushToDisk: true);
            }
            // Runs after the using block has closed the stream, which was opened unshared; an
            // existing record of that name is replaced.
            File.Move(tempPath, path, overwrite: true);
            return Path.GetFullPath(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            PlatformLog.Write($"records: could not save {path} ({e.Message})");
            // A part-written temporary file would only hold space on a disk that is already full.
            try { File.Delete(tempPath); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return null;
        }
    }

    public IReadOnlyList<RecordFileEntry> List()
    {
        try
        {
            if (!Directory.Exists(Folder)) return [];
            // The query is lazy: ToList runs it inside the try, so errors while enumerating are
            // caught too. With equal times, "b" comes before "a".
            return new DirectoryInfo(Folder).EnumerateFiles()
                .Where(file => !file.Name.EndsWith(".tmp", StringComparison.Ordinal))
                .Select(file => new RecordFileEntry(file.Name, file.LastWriteTime))
                .OrderByDescending(entry => entry.Written).ThenByDescending(entry => entry.Name, StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"records: cannot list {Folder} ({e.Message})");
            return [];
        }
    }

    public bool TryRead(string fileName, out string text, out string error)
    {
        text = "";
        if (fileName.Length == 0 || fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName is "." or "..")
        {
            error = $"'{fileName}' is not a file name";
            return false;
        }
        return RecordFileText.TryRead(Path.Combine(Folder, fileName), out text, out error);
    }
}
