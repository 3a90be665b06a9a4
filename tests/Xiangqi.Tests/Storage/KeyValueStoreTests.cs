/*
 * Checks how KeyValueStore holds typed values in memory, writes them on Flush and recovers from
 * damaged, missing or unusual files. The usual path is to open a store, set values, flush, and
 * open the same folder again, since a second store sees what reached the disk and not the memory
 * of the first. Tests of damage put their own bytes at StorePath before opening, then look at the
 * neighbouring .corrupt and .previous files and at the recorded log lines. Dispose deletes the
 * temporary folder.
 */
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// The GUID keeps tests out of each other's folders. Nothing is created here: Open makes the
    /// folder itself, but a test that writes files first has to create it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "xiangqi-store-" + Guid.NewGuid().ToString("N"));
    private readonly LogRecorder recorder = new();

    private IReadOnlyList<string> log => recorder.Lines;

    public void Dispose()
    {
        recorder.Dispose();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string StorePath => Path.Combine(folder, KeyValueStore.FileName);

    /// <summary>
    /// The values are picked for what can go wrong on the way to disk: a negative number, a third
    /// that has no exact decimal form, an empty text, and a text whose quotes, backslash and line
    /// break need escaping.
    /// </summary>
    private static void FillWithGameValues(IKeyValueStore store)
    {
        store.SetInt("bendiInt", 1000);
        store.SetInt("gold", -20);
        store.SetFloat("bgSoundNum", 0.3f);
        store.SetFloat("uiSoundNum", 1f / 3f);
        store.SetString("renjiData", "0,1,0,0|1,0,0,0");
        store.SetString("canjuData", "");
        store.SetString("quoted", "\"能量\" \\ \n end");
    }

    [Fact]
    public void Values_survive_a_flush_and_a_reopen_exactly()
    {
        var first = KeyValueStore.Open(folder);
        FillWithGameValues(first);
        // JSON has no number for NaN, so this shows that such a float is stored as well.
        first.SetFloat("odd", float.NaN);
        first.Flush();

        var second = KeyValueStore.Open(folder);

        Assert.Equal(1000, second.GetInt("bendiInt"));
        Assert.Equal(-20, second.GetInt("gold"));
        Assert.Equal(0.3f, second.GetFloat("bgSoundNum"));
        Assert.Equal(1f / 3f, second.GetFloat("uiSoundNum"));
        Assert.Equal("0,1,0,0|1,0,0,0", second.GetString("renjiData"));
        Assert.True(second.HasKey("canjuData"));
        // The default differs from the stored value, which tells an empty text apart from a
        // missing key.
        Assert.Equal("", second.GetString("canjuData", "default"));
        Assert.Equal("\"能量\" \\ \n end", second.GetString("quoted"));
        Assert.True(float.IsNaN(second.GetFloat("odd")));
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void Nothing_reaches_the_disk_before_a_flush()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("gold", 10);

        // The new store reads the disk, so it cannot see the value waiting in the first store.
        Assert.False(KeyValueStore.Open(folder).HasKey("gold"));
    }

    [Fact]
    public void A_key_holds_one_kind_and_other_kinds_read_as_their_default()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("n", 5);
        // Nothing is converted between kinds: the int 5 reads as the given default when asked for
        // as a float or a text.
        Assert.Equal((5, 7f, "x"), (store.GetInt("n"), store.GetFloat("n", 7f), store.GetString("n", "x")));

        store.SetFloat("n", 0.5f);
        Assert.Equal((3, 0.5f, "x"), (store.GetInt("n", 3), store.GetFloat("n"), store.GetString("n", "x")));

        store.SetString("n", "5");
        // A text that looks like a number is not parsed either.
        Assert.Equal((3, 7f, "5"), (store.GetInt("n", 3), store.GetFloat("n", 7f), store.GetString("n")));

        store.DeleteKey("n");
        Assert.False(store.HasKey("n"));
        Assert.Equal((0, 0f, ""), (store.GetInt("n"), store.GetFloat("n"), store.GetString("n")));
    }

    [Fact]
    public void An_int_and_a_float_of_the_same_number_stay_apart_on_disk()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("i", 1);
        store.SetFloat("f", 1f);
        store.Flush();

        var reopened = KeyValueStore.Open(folder);

        // As bare JSON numbers 1 and 1f could look the same, so the file names the kind beside
        // each value, as in {"int":5}.
        Assert.Equal((1, 9f), (reopened.GetInt("i"), reopened.GetFloat("i", 9f)));
        Assert.Equal((9, 1f), (reopened.GetInt("f", 9), reopened.GetFloat("f")));
    }

    [Fact]
    public void A_crash_between_the_temporary_file_and_the_rename_leaves_the_old_file()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("gold", 10);
        store.Flush();
        var oldBytes = File.ReadAllBytes(StorePath);

        store.SetInt("gold", 20);
        // The hook runs when the temporary file is complete but has not yet taken the place of the
        // store, which is the moment a power cut is simulated. Flush logs the exception and does
        // not pass it on.
        store.AfterTempFileWritten = () => throw new IOException("simulated power cut");
        store.Flush();

        Assert.Equal(oldBytes, File.ReadAllBytes(StorePath));
        Assert.Equal(10, KeyValueStore.Open(folder).GetInt("gold"));
        Assert.Contains(log, line => line.Contains("could not save") && line.Contains("simulated power cut"));

        // The next run's flush goes through and replaces the stale temporary file.
        var nextRun = KeyValueStore.Open(folder);
        nextRun.SetInt("gold", 30);
        nextRun.Flush();
        Assert.Equal(30, KeyValueStore.Open(folder).GetInt("gold"));
        // The leftover temporary file must not block later saves; a successful flush ends with it
        // gone.
        Assert.False(File.Exists(StorePath + ".tmp"));
    }

    [Fact]
    public void A_half_written_temporary_file_left_by_a_crash_is_ignored()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("gold", 10);
        store.Flush();
        File.WriteAllText(StorePath + ".tmp", "{\"format\":1,\"values\":{\"gold\":{\"in");

        Assert.Equal(10, KeyValueStore.Open(folder).GetInt("gold"));
        // Open does not look at the temporary file, so its broken JSON is not even set aside as
        // damage.
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt"));
    }

    [Fact]
    public void Each_save_keeps_the_file_it_replaces_and_a_truncated_store_is_read_from_that_copy()
    {
        var store = KeyValueStore.Open(folder);
        store.SetInt("gold", 10);
        store.Flush();
        Assert.False(File.Exists(StorePath + ".previous"), "nothing to keep before the first save");
        store.SetInt("gold", 20);
        store.Flush();
        // A save keeps the file it replaces: after saving 10 and then 20, the store holds 20 and
        // the copy 10.
        Assert.Equal(10, ReadPrevious().GetInt("gold"));
        store.SetInt("gold", 30);
        store.Flush();
        Assert.Equal(20, ReadPrevious().GetInt("gold"));

        var whole = File.ReadAllBytes(StorePath);
        // Without its last two bytes the JSON is incomplete, so the whole file counts as damaged.
        File.WriteAllBytes(StorePath, whole[..^2]); // the end of the file lost
        var reopened = KeyValueStore.Open(folder);

        // The copy is one save behind: 30 was in the damaged file, 20 in the one before it.
        Assert.Equal(20, reopened.GetInt("gold"));
        Assert.Equal(StorePath + ".previous", reopened.UsedCopy);
        Assert.Equal(whole[..^2], File.ReadAllBytes(StorePath + ".corrupt"));
        Assert.Contains(log, line => line.Contains("damaged") && line.Contains("using the previous copy " + StorePath + ".previous"));

        // The copy in use stays the previous one until a whole file has been written over it.
        reopened.SetInt("gold", 25);
        reopened.Flush();
        // The damaged file must not be kept as the previous copy, as that would destroy the last
        // good one. So the copy still holds 20 while the store now holds 25.
        Assert.Equal(20, ReadPrevious().GetInt("gold"));
        Assert.Equal(25, KeyValueStore.Open(folder).GetInt("gold"));
        // The store file is whole again, so opening it no longer falls back to the copy.
        Assert.Null(KeyValueStore.Open(folder).UsedCopy);
    }

    [Fact]
    public void A_previous_copy_that_cannot_be_kept_does_not_stop_the_save()
    {
        if (!OperatingSystem.IsLinux()) return;
        var store = KeyValueStore.Open(folder);
        store.SetInt("gold", 10);
        store.Flush();
        // On Linux, writes to /dev/full fail for lack of space. The link sends just the previous
        // copy there, while the store's own temporary file is written normally.
        File.CreateSymbolicLink(StorePath + ".previous.tmp", "/dev/full"); // no room for the copy

        store.SetInt("gold", 20);
        store.Flush();

        // Keeping the copy is an extra: its failure is logged, but the save itself counts as
        // successful.
        Assert.False(store.SavesFailing);
        Assert.Equal(20, KeyValueStore.Open(folder).GetInt("gold"));
        Assert.Contains(log, line => line.Contains("could not keep") && line.Contains(".previous"));
    }

    [Fact]
    public void A_damaged_store_with_a_damaged_previous_copy_starts_empty()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StorePath, "{\"format\":1,\"values\":{\"gold\":");
        File.WriteAllText(StorePath + ".previous", "{\"format\":1,\"val");

        var store = KeyValueStore.Open(folder);

        Assert.False(store.HasKey("gold"));
        // UsedCopy names a file that values were read from, so it stays null when the copy was
        // unusable too.
        Assert.Null(store.UsedCopy);
        Assert.Contains(log, line => line.Contains("the previous copy") && line.Contains("damaged too"));
    }

    [Fact]
    public void A_save_that_keeps_failing_is_logged_once_until_one_succeeds()
    {
        var store = KeyValueStore.Open(folder);
        store.AfterTempFileWritten = () => throw new IOException("disk full");
        store.SetInt("gold", 11);
        store.Flush();
        // The second failure in a row adds no log line; SavesFailing remembers that the first was
        // reported.
        store.Flush();
        Assert.True(store.SavesFailing);
        Assert.Single(log, line => line.Contains("could not save"));

        store.AfterTempFileWritten = null;
        // No value is set again before this flush: the change that failed to save is still waiting
        // and is written now.
        store.Flush();
        Assert.False(store.SavesFailing);
        Assert.Contains(log, line => line.Contains("saved") && line.Contains("again"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_read_and_kept_in_memory()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return; // root writes anywhere
        var store = KeyValueStore.Open(folder);
        store.SetInt("gold", 10);
        store.Flush();
        // Read and execute allow files in the folder to be opened, but no new file can be created
        // there, and a save needs one for its temporary file.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var readOnly = KeyValueStore.Open(folder);
            Assert.Equal(10, readOnly.GetInt("gold"));
            // A null FilePath marks a store that lives in memory, even though its starting values
            // came from disk.
            Assert.Null(readOnly.FilePath);
            Assert.Contains(log, line => line.Contains("cannot be written"));
        }
        finally { File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }

    /// <summary>
    /// Opens the previous copy under the normal file name in a subfolder, so that looking at it
    /// changes nothing beside the store under test. Overwriting is allowed because a test calls
    /// this more than once.
    /// </summary>
    private KeyValueStore ReadPrevious()
    {
        var copy = Path.Combine(folder, "copy");
        Directory.CreateDirectory(copy);
        File.Copy(StorePath + ".previous", Path.Combine(copy, KeyValueStore.FileName), overwrite: true);
        return KeyValueStore.Open(copy);
    }

    /// <summary>
    /// Each row makes the file useless as a whole, through broken JSON, a wrong outer shape, a
    /// format that is not the number 1, or a key that is not valid text. The first item is a label
    /// shown when a check fails.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", "{\"format\":1,\"values\":{\"gold\":" },
        { "empty file", "" },
        { "binary junk", "\u0001\u00ff\u0000junk" },
        { "top level array", "[1,2,3]" },
        { "no format", "{\"values\":{}}" },
        { "future format", "{\"format\":2,\"values\":{}}" },
        { "values not an object", "{\"format\":1,\"values\":[]}" },
        { "format as text", "{\"format\":\"1\",\"values\":{}}" },
        { "format null", "{\"format\":null,\"values\":{}}" },
        { "format true", "{\"format\":true,\"values\":{}}" },
        { "format an array", "{\"format\":[1],\"values\":{}}" },
        { "format an object", "{\"format\":{},\"values\":{}}" },
        { "lone low surrogate in a key", "{\"format\":1,\"values\":{\"\\udc00gold\":{\"int\":5}}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_logged_and_the_store_starts_empty(string damage, string contents)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(StorePath, contents);

        // The expected bytes are read back from disk because WriteAllText encodes the text; the
        // file set aside has to match what was really written.
        AssertSetAsideAndStartedEmpty(damage, File.ReadAllBytes(StorePath));
    }

    /// <summary>
    /// Joins texts, encoded as UTF-8, with raw byte arrays. That allows invalid bytes in the middle
    /// of the JSON, which a C# string could not carry through encoding.
    /// </summary>
    private static byte[] Bytes(params object[] pieces) =>
        pieces.SelectMany(piece => piece is string text ? System.Text.Encoding.UTF8.GetBytes(text) : (byte[])piece).ToArray();

    [Fact]
    public void A_key_with_invalid_UTF8_damages_the_whole_file()
    {
        // The byte 0xFF never occurs in UTF-8. In a key it costs the whole file, while a bad byte
        // in a value costs that value alone.
        var contents = Bytes("{\"format\":1,\"values\":{\"go", new byte[] { 0xFF }, "ld\":{\"int\":5}}}");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(StorePath, contents);

        AssertSetAsideAndStartedEmpty("bad byte in a key", contents);
    }

    /// <summary>One bad value beside a good "gold" and a good "bgSoundNum".</summary>
    public static TheoryData<string, byte[]> FilesWithOneBadValue => new()
    {
        { "unknown kind", Bytes("{\"long\":5}") },
        { "two kinds", Bytes("{\"int\":5,\"text\":\"5\"}") },
        { "int too large", Bytes("{\"int\":99999999999}") },
        { "int with a fraction", Bytes("{\"int\":1.5}") },
        { "text of the wrong type", Bytes("{\"text\":12}") },
        { "not an object", Bytes("[1]") },
        { "lone high surrogate escape", Bytes("{\"text\":\"\\ud8000,0,0,0\"}") },
        { "bad byte", Bytes("{\"text\":\"0,", new byte[] { 0xFE }, "\"}") },
        { "Latin-1 e-acute", Bytes("{\"text\":\"caf", new byte[] { 0xE9 }, "\"}") },
        { "UTF-8 encoded surrogate", Bytes("{\"text\":\"", new byte[] { 0xED, 0xA0, 0x80 }, "\"}") },
    };

    /// <summary>
    /// Some rows are bad by value, such as 99999999999, which exceeds the int maximum of
    /// 2147483647. Others are bad by encoding: 0xE9 announces a three-byte character but a quote
    /// follows, and 0xED 0xA0 0x80 would encode a surrogate, which UTF-8 forbids.
    /// </summary>
    [Theory]
    [MemberData(nameof(FilesWithOneBadValue))]
    public void A_value_that_cannot_be_read_is_left_out_the_others_kept_and_the_file_copied(string damage, byte[] badValue)
    {
        // The bad value stands between two good ones, so the reader has to step over it and carry
        // on to "bgSoundNum".
        var contents = Bytes("{\"format\":1,\"values\":{\"gold\":{\"int\":70},\"renjiData\":", badValue,
            ",\"bgSoundNum\":{\"float\":0.2}}}");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(StorePath, contents);

        var store = KeyValueStore.Open(folder);

        Assert.Equal((70, 0.2f), (store.GetInt("gold"), store.GetFloat("bgSoundNum")));
        Assert.False(store.HasKey("renjiData"), damage);
        // The .corrupt file keeps the unreadable value byte for byte, so it is not lost when the
        // next save writes the store without it.
        Assert.Equal(contents, File.ReadAllBytes(StorePath + ".corrupt"));
        Assert.Contains(log, line => line.Contains("left out") && line.Contains("renjiData") && line.Contains(".corrupt"));
        store.SetInt("gold", 71);
        store.Flush();
        var reopened = KeyValueStore.Open(folder);
        // The left-out key does not return after the save, and the file now reads without it.
        Assert.Equal((71, 0.2f, false), (reopened.GetInt("gold"), reopened.GetFloat("bgSoundNum"), reopened.HasKey("renjiData")));
    }

    /// <summary>
    /// Expects the damaged bytes at StorePath and no earlier .corrupt file, since a taken name
    /// would lead to a numbered one. The file is moved, not copied, which leaves the path free for
    /// the save at the end.
    /// </summary>
    private void AssertSetAsideAndStartedEmpty(string damage, byte[] contents)
    {
        var store = KeyValueStore.Open(folder);

        Assert.False(store.HasKey("gold"), damage);
        Assert.Equal(contents, File.ReadAllBytes(StorePath + ".corrupt"));
        Assert.False(File.Exists(StorePath));
        Assert.Contains(log, line => line.Contains("damaged") && line.Contains(".corrupt"));

        store.SetInt("gold", 5);
        store.Flush();
        Assert.Equal(5, KeyValueStore.Open(folder).GetInt("gold"));
    }

    [System.Runtime.InteropServices.DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    public static TheoryData<string> SpecialFiles => new() { "a named pipe", "a link to /dev/zero", "a link to a proc file" };

    /// <summary>A pipe would block the start for good, a device would be read until memory runs out.</summary>
    [LinuxTheory]
    [MemberData(nameof(SpecialFiles))]
    public async Task A_store_path_that_is_not_a_regular_file_is_set_aside_without_being_read(string kind)
    {
        Directory.CreateDirectory(folder);
        switch (kind)
        {
            // The mode 644 is octal, which C# has no literal for, so it is converted from text to
            // 420. mkfifo returns 0 on success.
            case "a named pipe": Assert.Equal(0, mkfifo(StorePath, Convert.ToUInt32("644", 8))); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(StorePath, "/dev/zero"); break;
            default: File.CreateSymbolicLink(StorePath, "/proc/self/status"); break;
        }
        // The store is opened on another thread, so its log lines go into a queue that is safe to
        // fill from there.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Action<string> sink = lines.Enqueue;
        Xiangqi.Platform.Logging.PlatformLog.AddSink(sink);
        try
        {
            var open = Task.Run(() => KeyValueStore.Open(folder));
            var store = await open.WaitAsync(TimeSpan.FromSeconds(30)); // a blocked read fails here instead of hanging the run

            Assert.False(store.HasKey("gold"));
            // The odd file was moved out of the way, so the store still has a path to save to and
            // is not limited to memory.
            Assert.NotNull(store.FilePath);
            // For the two links, LinkTarget shows that the link itself was moved, whatever can be
            // said of its target.
            Assert.True(File.Exists(StorePath + ".corrupt") || new FileInfo(StorePath + ".corrupt").LinkTarget is not null, kind);
            Assert.Contains(lines, line => line.Contains(StorePath) && line.Contains("not a regular file"));
        }
        finally { Xiangqi.Platform.Logging.PlatformLog.RemoveSink(sink); }
    }

    [Fact]
    public void An_oversized_file_is_set_aside_without_being_read()
    {
        Directory.CreateDirectory(folder);
        // Blanks after the JSON are legal, so size is the one reason to refuse this file. The
        // padding alone reaches the limit and the JSON text takes it over.
        var padding = new string(' ', (int)StoreFileLoader.MaxFileBytes);
        File.WriteAllText(StorePath, "{\"format\":1,\"values\":{\"gold\":{\"int\":5}}}" + padding);

        var store = KeyValueStore.Open(folder);

        Assert.False(store.HasKey("gold"));
        Assert.True(File.Exists(StorePath + ".corrupt"));
        Assert.Contains(log, line => line.Contains("larger than"));
    }

    [Fact]
    public void Each_damaged_file_gets_its_own_corrupt_name()
    {
        Directory.CreateDirectory(folder);
        foreach (var damage in new[] { "first", "second", "third" })
        {
            File.WriteAllText(StorePath, damage);
            // Opening moves the damaged file away, so the next round writes a fresh one. The names
            // run .corrupt, .2.corrupt, .3.corrupt, and no earlier file is overwritten.
            KeyValueStore.Open(folder);
        }

        Assert.Equal("first", File.ReadAllText(StorePath + ".corrupt"));
        Assert.Equal("second", File.ReadAllText(StorePath + ".2.corrupt"));
        Assert.Equal("third", File.ReadAllText(StorePath + ".3.corrupt"));
    }

    [Fact]
    public void An_unreadable_store_path_is_set_aside_like_a_damaged_file()
    {
        Directory.CreateDirectory(StorePath); // a folder where the file should be cannot be read

        var store = KeyValueStore.Open(folder);
        store.SetInt("gold", 5);
        store.Flush();

        // The folder was renamed with its kind unchanged, which made room for a regular file at
        // the store path.
        Assert.True(Directory.Exists(StorePath + ".corrupt"));
        Assert.Equal(5, KeyValueStore.Open(folder).GetInt("gold"));
    }

    [Fact]
    public void An_unusable_data_folder_keeps_the_values_in_memory()
    {
        Directory.CreateDirectory(folder);
        var blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        // A folder cannot be created below a regular file, whatever the user's rights, so opening
        // is bound to fail here.
        var impossibleFolder = Path.Combine(blocker, "data");

        var store = KeyValueStore.Open(impossibleFolder);
        store.SetInt("gold", 5);
        // With no file to write to, Flush must return without an exception and leave the values in
        // memory.
        store.Flush();

        Assert.Equal(5, store.GetInt("gold"));
        Assert.Null(store.FilePath);
        Assert.Contains(log, line => line.Contains("cannot use the data folder") && line.Contains(impossibleFolder));
    }

    [Fact]
    public void A_first_run_creates_the_folder_and_logs_the_empty_start()
    {
        // Neither of the two inner folders exists, so Open has to create the missing parents as
        // well.
        var nested = Path.Combine(folder, "deeper", "xiangqi");

        var store = KeyValueStore.Open(nested);
        store.SetString("canjuData", "0,0,0,0");
        store.Flush();

        Assert.True(File.Exists(Path.Combine(nested, KeyValueStore.FileName)));
        Assert.Contains(log, line => line.Contains("starting empty"));
    }
}
