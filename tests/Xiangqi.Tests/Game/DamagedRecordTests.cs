/*
 * Start-up reading of damaged player records is exercised against real files. The test class gets
 * a temporary folder per test, because xUnit builds a new instance for each one, and Dispose
 * deletes it. A test writes a store there, flushes it, reopens it from disk and hands it to a
 * PlayerRecordScene, which loads the records. The tests then check three places: the loaded Data
 * and SoundManager, the log, and where it matters the file and its ".before-reset" copy.
 */
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Game;

/// <summary>Player records read from a store that was damaged or edited by hand.</summary>
public sealed class DamagedRecordTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("xiangqi-records-");

    public void Dispose() => folder.Delete(recursive: true);

    private string StorePath => Path.Combine(folder.FullName, KeyValueStore.FileName);

    /// <summary>A player's store on disk: energy 70, three opponent results, endgames 0 to 2 open.</summary>
    private KeyValueStore PlayedStore(Action<KeyValueStore>? damage = null)
    {
        var store = KeyValueStore.Open(folder.FullName);
        store.SetInt("bendiInt", 1000);
        store.SetInt("gold", 70);
        store.SetFloat("bgSoundNum", 0.2f);
        store.SetFloat("uiSoundNum", 0.6f);
        // Records are joined by "|" and hold id, sheng, fu and he, so "3,5,1,0" gives opponent 3
        // five sheng and one fu.
        store.SetString("renjiData", "0,1,0,0|1,0,0,0|2,0,0,0|3,5,1,0|4,0,0,0|5,0,0,0|6,0,0,0|7,0,0,0|8,0,0,0");
        // An endgame counts as open because it has a record at all: endgame 2 has no win in
        // "2,0,3,0", yet it loads with jiesuo 1.
        store.SetString("canjuData", "0,4,1,0|1,2,0,0|2,0,3,0");
        // Damage goes in after the good values, so that it overrides them, and before Flush, so
        // that it reaches the file. Reopening then gives the test what the disk holds, not what
        // this instance remembers.
        damage?.Invoke(store);
        store.Flush();
        return KeyValueStore.Open(folder.FullName);
    }

    public static TheoryData<string> DamagedMarkers => new() { "missing", "zero", "a fraction", "text" };

    [Theory]
    [MemberData(nameof(DamagedMarkers))]
    public void A_damaged_first_run_marker_keeps_the_records_and_a_copy_of_the_file(string marker)
    {
        var store = PlayedStore(s =>
        {
            // A sound marker is the integer 1000. The last case stores the same digits as text, so
            // the type of the value matters as well as its content.
            switch (marker)
            {
                case "missing": s.DeleteKey("bendiInt"); break;
                case "zero": s.SetInt("bendiInt", 0); break;
                case "a fraction": s.SetFloat("bendiInt", 1000.5f); break;
                default: s.SetString("bendiInt", "1000"); break;
            }
            s.DeleteKey("uiSoundNum"); // one value lost with the marker
        });
        // The bytes must be read before the scene is built, because loading repairs the file; they
        // are what the copy is compared with below.
        var before = File.ReadAllBytes(StorePath);

        using var scene = new PlayerRecordScene(store);

        var data = scene.Data;
        Assert.Equal(70, data.gold);
        Assert.Equal((5, 1), (data.renjiData[3].sheng, data.renjiData[3].fu));
        Assert.Equal(new[] { 0, 1, 2 }, data.canjuData.Where(i => i.jiesuo == 1).Select(i => i.id));
        Assert.Equal((0.2f, 0.5f), (scene.Sound.bgSoundNum, scene.Sound.uiSoundNum)); // the lost one gets its first-run value

        // A fresh store read from disk shows that the repaired marker and the refilled volume were
        // flushed and not only set in memory.
        var reopened = KeyValueStore.Open(folder.FullName);
        Assert.Equal((1000, 70, 0.5f), (reopened.GetInt("bendiInt"), reopened.GetInt("gold"), reopened.GetFloat("uiSoundNum")));
        Assert.Equal("0,4,1,0|1,2,0,0|2,0,3,0", reopened.GetString("canjuData"));
        Assert.Equal(before, File.ReadAllBytes(StorePath + ".before-reset"));
        Assert.Contains(scene.Log, line => line.Contains("bendiInt") && line.Contains(StorePath + ".before-reset"));
        // The first-run message must be absent: a broken marker beside surviving records is a
        // repair, not a new player.
        Assert.DoesNotContain(scene.Log, line => line.Contains("本地没有文件"));
    }

    [Fact]
    public void A_store_without_any_record_is_a_first_run_and_keeps_no_copy()
    {
        var store = KeyValueStore.Open(folder.FullName);
        // A foreign key makes the file exist with content, so a first run has to be recognised by
        // the player's own keys being absent, not by an absent or empty file.
        store.SetString("someone else's key", "x");
        store.Flush();

        using var scene = new PlayerRecordScene(KeyValueStore.Open(folder.FullName));

        Assert.Contains("------------------本地没有文件---------------,,,,,,,,,,", scene.Log);
        Assert.Empty(Directory.GetFiles(folder.FullName, "*.before-reset"));
    }

    /// <summary>
    /// Each row gives a label, the damage, a reader for the loaded value and the expected result.
    /// Finite numbers and infinity go to the nearest bound, for example -50 to 0 and 1e30 to 1. NaN
    /// has no nearest bound, so the music volume falls back to its first-run 0.3.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>, Func<Data, SoundManager, object>, object> OutOfRange => new()
    {
        { "negative energy", s => s.SetInt("gold", -50), (d, _) => d.gold, 0 },
        { "lowest integer", s => s.SetInt("gold", int.MinValue), (d, _) => d.gold, 0 },
        { "highest integer", s => s.SetInt("gold", int.MaxValue), (d, _) => d.gold, RecordLimits.MaxEnergy },
        { "NaN volume", s => s.SetFloat("bgSoundNum", float.NaN), (_, m) => m.bgSoundNum, 0.3f },
        { "infinite volume", s => s.SetFloat("uiSoundNum", float.PositiveInfinity), (_, m) => m.uiSoundNum, 1f },
        { "huge volume", s => s.SetFloat("bgSoundNum", 1e30f), (_, m) => m.bgSoundNum, 1f },
        { "negative volume", s => s.SetFloat("uiSoundNum", -1f), (_, m) => m.uiSoundNum, 0f },
        { "negative counter", s => s.SetString("renjiData", "3,-5,2,0"), (d, _) => d.renjiData[3].sheng, 0 },
        { "huge counter", s => s.SetString("canjuData", "0,1,2147483647,0"), (d, _) => d.canjuData[0].fu, RecordLimits.MaxCount },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Values_out_of_range_are_held_to_their_range_and_logged(
        string what, Action<KeyValueStore> damage, Func<Data, SoundManager, object> read, object expected)
    {
        using var scene = new PlayerRecordScene(PlayedStore(damage));

        Assert.Equal(expected, read(scene.Data, scene.Sound));
        // The label serves only as the failure message, naming the row that logged no correction.
        Assert.True(scene.Log.Any(line => line.StartsWith("存档数值超出范围，已改正,", StringComparison.Ordinal)), what);
    }

    [Fact]
    public void A_win_at_the_highest_balance_and_count_stays_in_range()
    {
        using var scene = new PlayerRecordScene(PlayedStore(s =>
        {
            // Loading already holds both values to their maximum, so the win adds its energy and
            // its count on top of full ones. billing therefore has to apply the limits again, both
            // in memory and in what it stores.
            s.SetInt("gold", int.MaxValue);
            s.SetString("renjiData", $"3,{int.MaxValue},0,0");
        }));
        var data = scene.Data;
        (data.gameType, data.levelId, data.result) = ("renji", 3, "sheng");

        data.billing();

        Assert.Equal(RecordLimits.MaxEnergy, data.gold);
        Assert.Equal(RecordLimits.MaxCount, data.renjiData[3].sheng);
        Assert.Equal(RecordLimits.MaxEnergy, scene.Store.GetInt("gold"));
    }
}
