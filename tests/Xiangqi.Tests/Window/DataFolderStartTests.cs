/*
 * Tests how a run secures its data folder and its output files before the game starts.
 * DataFolderClaim.Take returns either a claim, which holds the folder until disposed, or a refusal
 * with a line for the user. The chosen flag decides what happens to an unusable folder: refusal if
 * the user named it, a claim that keeps no records if it is the default. Every test works in its
 * own temporary folder, which Dispose deletes, so claims inside it are released first.
 */
using Xiangqi.Platform.Storage;
using Xiangqi.Desktop.Startup;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Tests.Window;

/// <summary>Claiming the data folder at start-up, and the files a run will write.</summary>
public sealed class DataFolderStartTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("xiangqi-start-");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// Each read creates the file anew and returns its path. A regular file cannot serve as a
    /// folder, so both the path itself and any path below it are unusable.
    /// </summary>
    private string Blocker
    {
        get
        {
            var file = Path.Combine(folder.FullName, "a-file");
            File.WriteAllText(file, "");
            return file;
        }
    }

    [Fact]
    public void A_second_game_on_a_claimed_folder_is_refused_until_the_first_ends()
    {
        var data = Path.Combine(folder.FullName, "data");
        var (first, _) = DataFolderClaim.Take(data, chosen: true);
        Assert.True(first!.KeepsRecords);

        // An unusable default folder falls back to memory, but one in use by another game is
        // refused even when it is the default.
        var (second, refusal) = DataFolderClaim.Take(data, chosen: false);
        Assert.Null(second);
        Assert.Contains("already running", refusal!.Line);
        Assert.Contains(data, refusal.Line);

        first.Dispose();
        // The third claim shows that disposing the first released the folder; it ends with the
        // test, before the folder is deleted.
        using var third = DataFolderClaim.Take(data, chosen: true).Claim;
        Assert.True(third!.KeepsRecords);
    }

    [Fact]
    public void A_lock_file_left_by_a_killed_game_does_not_block_the_next_start()
    {
        // No process holds this file open, so it stands for the remains of a crash. The file's
        // existence must not count as a claim.
        File.WriteAllText(Path.Combine(folder.FullName, DataFolderClaim.LockFileName), "Xiangqi process 999999, started long ago\n");

        var claim = DataFolderClaim.Take(folder.FullName, chosen: true).Claim;

        Assert.True(claim!.KeepsRecords);
        claim.Dispose(); // the runtime's own reads respect the lock
        // The file outlives the claim, and its old content has given way to the id of this
        // process.
        Assert.Contains($"process {Environment.ProcessId}", File.ReadAllText(Path.Combine(folder.FullName, DataFolderClaim.LockFileName)));
    }

    /// <summary>
    /// The rows hold functions because the data is static while the blocking file belongs to a test
    /// instance's folder. Outside Linux, a NUL character makes the path invalid in place of /proc,
    /// where no folder can be created.
    /// </summary>
    public static TheoryData<string, Func<DataFolderStartTests, string>> UnusableFolders => new()
    {
        { "a file", t => t.Blocker },
        { "under a file", t => Path.Combine(t.Blocker, "data") },
        { "in /proc", _ => OperatingSystem.IsLinux() ? "/proc/xiangqi-data" : Path.Combine(Path.GetTempPath(), "\0") },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_folder_is_refused_when_chosen_and_kept_in_memory_when_it_is_the_default(
        string what, Func<DataFolderStartTests, string> make)
    {
        var path = make(this);

        var (chosen, refusal) = DataFolderClaim.Take(path, chosen: true);
        Assert.Null(chosen);
        Assert.Contains("cannot be used", refusal!.Line);

        // The recorder has to be listening before Take runs, since the warning is written during
        // that call.
        using var log = new LogRecorder();
        using var fallback = DataFolderClaim.Take(path, chosen: false).Claim;
        Assert.False(fallback!.KeepsRecords, what);
        Assert.Contains(log.Lines, line => line.Contains(path) && line.Contains("records will not be kept"));
    }

    [Fact]
    public void An_output_file_is_checked_without_leaving_or_changing_anything()
    {
        // The folder "shots" does not exist yet, and that alone must not count as a problem.
        var fresh = Path.Combine(folder.FullName, "shots", "a.png");
        var existing = Path.Combine(folder.FullName, "old.png");
        File.WriteAllText(existing, "picture");

        Assert.Null(OutputFileCheck.Problem(fresh));
        Assert.Null(OutputFileCheck.Problem(existing));

        Assert.False(File.Exists(fresh));
        Assert.Equal("picture", File.ReadAllText(existing));
        // Two real problems: a parent that is a regular file, and a target that is itself a
        // folder.
        Assert.NotNull(OutputFileCheck.Problem(Path.Combine(Blocker, "a.png")));
        Assert.NotNull(OutputFileCheck.Problem(folder.FullName));
    }

    [Fact]
    public void The_executable_refuses_a_claimed_folder_and_an_unwritable_screenshot_with_one_line_and_exit_code_2()
    {
        // The claim is held by the test process while the executable starts, so the refusal is
        // shown to work between processes. It ends with the block, which leaves the screenshot
        // path as the sole reason for the second refusal.
        using (DataFolderClaim.Take(folder.FullName, chosen: true).Claim)
        {
            var second = DesktopProcess.Run(["--data-dir", folder.FullName, "--exit-after", "1"]);
            Assert.True(second.ExitCode == 2, second.Describe());
            Assert.Contains("already running", Assert.Single(second.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }

        var shot = DesktopProcess.Run(["--data-dir", folder.FullName, "--screenshot", Path.Combine(Blocker, "x.png")]);
        Assert.True(shot.ExitCode == 2, shot.Describe());
        Assert.Contains("--screenshot", Assert.Single(shot.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>A disk that is full: every write and flush fails.</summary>
    private sealed class FullDisk : MemoryStream
    {
        /// <summary>
        /// Both Write overloads fail because a writer on top of the stream may use either one.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");
        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
        public override void Flush() => throw new IOException("No space left on device");
    }

    [Fact]
    public void A_log_file_on_a_full_disk_neither_throws_nor_stops_the_other_sinks()
    {
        using var recorder = new LogRecorder();
        var sink = LogSinks.AddStream(new FullDisk());

        PlatformLog.Write("a line the disk has no room for");
        // Closing is part of the test: a flush at this point meets the same IOException and must
        // not let it out.
        sink.Dispose();

        Assert.Contains("a line the disk has no room for", recorder.Lines);
    }
}
