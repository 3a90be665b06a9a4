/*
 * Checks RecordFolder.Save on a real temporary directory: it returns the path of the file it
 * wrote, or null together with a log line beginning "records:". xUnit builds a new instance for
 * each case, so each has its own root, and Dispose removes it afterwards.
 */
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Storage;

public sealed class RecordFolderTests : IDisposable
{
    /// <summary>
    /// Only a name is made here. Whether the folder comes to exist is left to Save or to the test.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "xiangqi-records-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A case may end without the folder existing, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void A_record_is_written_whole_into_the_folder_made_for_it()
    {
        var folder = new RecordFolder(Path.Combine(root, "records"));
        var path = folder.Save("20261225-031200-诸葛亮.pgn", "[Game \"Chinese Chess\"]\n");
        Assert.Equal(Path.Combine(root, "records", "20261225-031200-诸葛亮.pgn"), path);
        Assert.Equal("[Game \"Chinese Chess\"]\n", File.ReadAllText(path!));
        Assert.Single(Directory.GetFiles(Path.Combine(root, "records"))); // no temporary file left
    }

    [Theory]
    [InlineData("../escape.pgn")]
    [InlineData("a/b.pgn")]
    [InlineData("")]
    [InlineData("..")]
    public void A_name_that_leaves_the_folder_is_refused(string name)
    {
        using var log = new LogRecorder();
        Assert.Null(new RecordFolder(root).Save(name, "x"));
        // The root lies directly in the temp folder, so "../escape.pgn" would land exactly here.
        Assert.False(File.Exists(Path.Combine(Path.GetTempPath(), "escape.pgn")));
        Assert.Contains(log.Lines, line => line.StartsWith("records:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_no_path_and_a_log_line()
    {
        Directory.CreateDirectory(root);
        // A file already holding the folder's name makes creating the folder fail whatever rights
        // the user has.
        File.WriteAllText(Path.Combine(root, "records"), "a file where the folder should be");
        using var log = new LogRecorder();
        Assert.Null(new RecordFolder(Path.Combine(root, "records")).Save("game.pgn", "x"));
        Assert.Contains(log.Lines, line => line.StartsWith("records: could not save", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_on_a_full_disk_leaves_no_temporary_file()
    {
        if (!OperatingSystem.IsLinux()) return;
        var records = Path.Combine(root, "records");
        Directory.CreateDirectory(records);
        // This relies on Save writing first to the record's name plus ".tmp". With another
        // temporary name the write would succeed and the null check below would fail.
        File.CreateSymbolicLink(Path.Combine(records, "game.pgn.tmp"), "/dev/full"); // every write fails: no space left
        using var log = new LogRecorder();

        Assert.Null(new RecordFolder(records).Save("game.pgn", "[Game \"Chinese Chess\"]\n"));
        // The link counts as an entry too, so Save must remove it after the failed write and leave
        // no game.pgn.
        Assert.Empty(Directory.GetFileSystemEntries(records));
        Assert.Contains(log.Lines, line => line.StartsWith("records: could not save", StringComparison.Ordinal));
    }
}
