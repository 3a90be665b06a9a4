using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Startup;

/// <summary>
/// One game per data folder: a lock file held open with an exclusive lock for the whole run. The
/// system drops the lock when the process ends in any way, so a killed game never blocks the next
/// start. Two games on one folder would each save from their own memory and undo the other's results.
/// </summary>
public sealed class DataFolderClaim : IDisposable
{
    public const string LockFileName = "xiangqi.lock";

    private readonly FileStream? lockFile;

    private DataFolderClaim(string folder, FileStream? lockFile)
    {
        Folder = folder;
        this.lockFile = lockFile;
    }

    public string Folder { get; }

    /// <summary>False when the folder cannot be written: the records live in memory for this run only.</summary>
    public bool KeepsRecords => lockFile is not null;

    /// <summary>
    /// Claims <paramref name="folder"/>, creating it when needed. A folder another game holds is
    /// refused; so is a folder that cannot be used when <paramref name="chosen"/> on the command
    /// line. The default folder that cannot be used gives a claim that keeps no records.
    /// </summary>
    public static (DataFolderClaim? Claim, StartRefused? Refusal) Take(string folder, bool chosen)
    {
        var problem = Lock(folder, out var lockFile);
        if (lockFile is not null) return (new DataFolderClaim(folder, lockFile), null);
        if (problem == InUse)
            return (null, new StartRefused(
                $"another game is already running on the data folder {folder}; close it first, or start with --data-dir another folder",
                Lang.T("start.alreadyRunning"), Lang.T("start.folderInUse") + folder));
        if (chosen) return (null, new StartRefused($"the data folder {folder} cannot be used ({problem})", Lang.T("start.folderUnusable")));
        PlatformLog.Write($"Data folder {folder} cannot be used ({problem}); records will not be kept.");
        return (new DataFolderClaim(folder, null), null);
    }

    private const string InUse = "in use";

    /// <summary>Null with the open lock file, or why there is none: <see cref="InUse"/> or what stops the folder's use.</summary>
    private static string? Lock(string folder, out FileStream? lockFile)
    {
        lockFile = null;
        var path = Path.Combine(folder, LockFileName);
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None takes the system's exclusive advisory lock (flock on Linux) on the open file.
            lockFile = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1);
            WriteOwner(lockFile);
            return null;
        }
        catch (UnauthorizedAccessException e) { return e.Message; }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException)
        {
            lockFile?.Dispose();
            lockFile = null;
            // A held lock and an unwritable folder both fail to open; only a held lock leaves the folder writable.
            return Directory.Exists(folder) && File.Exists(path) && CanWriteIn(folder) ? InUse : e.Message;
        }
    }

    /// <summary>Who holds the lock, for a person looking into the folder; nothing reads it back.</summary>
    private static void WriteOwner(FileStream lockFile)
    {
        try
        {
            lockFile.SetLength(0);
            lockFile.Write(System.Text.Encoding.UTF8.GetBytes($"Xiangqi process {Environment.ProcessId}, started {DateTime.Now:yyyy-MM-dd HH:mm:ss}\n"));
        }
        catch (IOException) { /* a full disk: the lock itself still holds */ }
    }

    private static bool CanWriteIn(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".write-test-{Environment.ProcessId}"),
                FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => lockFile?.Dispose();
}
