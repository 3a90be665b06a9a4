/*
 * Loading and saving of the player's records is checked between a KeyValueStore and the Data and
 * SoundManager of a PlayerRecordScene. Building the scene performs the start-up load: an empty
 * store is filled with first-run values, while one from LaterRunStore is read and merged into the
 * fixed catalogues of 9 opponents and 186 endgames. Most tests use an in-memory store; the flush
 * test needs a folder on disk. Later changes go back through billing or saveSound.
 */
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Game;

public sealed class DataStoreTests
{
    private const string FreshRenji = "0,0,0,0|1,0,0,0|2,0,0,0|3,0,0,0|4,0,0,0|5,0,0,0|6,0,0,0|7,0,0,0|8,0,0,0";

    /// <summary>
    /// Builds a store as an earlier run would have left it. The integer 1000 under "bendiInt" makes
    /// the load take the later-run path; the defaults equal the first-run values, so a test names
    /// only what it changes.
    /// </summary>
    private static KeyValueStore LaterRunStore(string renji = FreshRenji, string canju = "0,0,0,0",
        int gold = 0, float music = 0.3f, float effects = 0.5f)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("bendiInt", 1000);
        store.SetInt("gold", gold);
        store.SetFloat("bgSoundNum", music);
        store.SetFloat("uiSoundNum", effects);
        store.SetString("renjiData", renji);
        store.SetString("canjuData", canju);
        return store;
    }

    [Fact]
    public void First_run_fills_the_store_with_first_run_values()
    {
        using var scene = new PlayerRecordScene();

        Assert.Equal(1000, scene.Store.GetInt("bendiInt"));
        // The fallback -1 tells a stored 0 from a missing key, which a plain GetInt might hide.
        Assert.Equal(0, scene.Store.GetInt("gold", -1));
        Assert.Equal(0.3f, scene.Store.GetFloat("bgSoundNum"));
        Assert.Equal(0.5f, scene.Store.GetFloat("uiSoundNum"));
        Assert.Equal(FreshRenji, scene.Store.GetString("renjiData"));
        Assert.Equal("0,0,0,0", scene.Store.GetString("canjuData"));
        Assert.Contains("------------------本地没有文件---------------,,,,,,,,,,", scene.Log);
        Assert.Same(scene.Data, Data.Instance);
        Assert.Equal(9, scene.Data.renjiData.Count);
        Assert.Equal(186, scene.Data.canjuData.Count);
        Assert.Equal(23, scene.Data.talk.Count);
    }

    [Fact]
    public void First_run_values_are_flushed_to_disk()
    {
        var folder = Directory.CreateTempSubdirectory("xiangqi-data-");
        try
        {
            // The empty body is enough, as creating the scene runs the load. Reopening the folder
            // afterwards reads only what was really written to disk.
            using (new PlayerRecordScene(KeyValueStore.Open(folder.FullName))) { }
            var reopened = KeyValueStore.Open(folder.FullName);
            Assert.Equal(1000, reopened.GetInt("bendiInt"));
            Assert.Equal(FreshRenji, reopened.GetString("renjiData"));
        }
        finally { folder.Delete(recursive: true); }
    }

    [Fact]
    public void Volumes_reach_the_channels_half_a_second_after_start_up()
    {
        using var scene = new PlayerRecordScene(LaterRunStore(music: 0.2f, effects: 0.7f));
        Assert.Equal((0.2f, 0.7f), (scene.Sound.bgSoundNum, scene.Sound.uiSoundNum));
        // Setting the channel to 1 by hand makes the delayed assignment visible: the volume stays
        // 1 at 0.4 s and turns to the stored 0.2 by 0.55 s, on either side of the half second.
        scene.Sound.bgAudioSource!.Volume = 1f;

        scene.Host.RunSeconds(0.4);
        Assert.Equal(1f, scene.Sound.bgAudioSource.Volume);

        scene.Host.RunSeconds(0.15);
        Assert.Equal(0.2f, scene.Sound.bgAudioSource.Volume);
        Assert.Equal(0.7f, scene.Sound.uiAudioSource!.Volume);
        Assert.Equal(0.7f, scene.Sound.talkAudioSource!.Volume);
    }

    [Fact]
    public void A_later_run_reads_balance_counters_and_unlocks()
    {
        // Records 0, 3 and 8 carry different numbers in different fields, so a swapped field or a
        // shifted record would show up.
        using var scene = new PlayerRecordScene(LaterRunStore(
            renji: "0,1,2,3|1,0,0,0|2,0,0,0|3,5,1,0|4,0,0,0|5,0,0,0|6,0,0,0|7,0,0,0|8,0,0,9",
            canju: "0,4,1,0|1,2,0,0|2,0,3,0", gold: 70));
        var data = scene.Data;

        Assert.Equal(70, data.gold);
        Assert.Contains("------------------本地有文件---------------,,,,,,,,,,", scene.Log);
        Assert.Equal((1, 2, 3), (data.renjiData[0].sheng, data.renjiData[0].fu, data.renjiData[0].he));
        Assert.Equal((5, 1), (data.renjiData[3].sheng, data.renjiData[3].fu));
        Assert.Equal(9, data.renjiData[8].he);
        // All three endgames listed in the store are open, and no others, whatever their counters
        // say.
        Assert.Equal(new[] { 0, 1, 2 }, data.canjuData.Where(i => i.jiesuo == 1).Select(i => i.id));
        Assert.Equal((4, 1), (data.canjuData[0].sheng, data.canjuData[0].fu));
        Assert.Equal(3, data.canjuData[2].fu);
        // Reading changes nothing in the store.
        Assert.Equal(1000, scene.Store.GetInt("bendiInt"));
    }

    [Theory]
    [InlineData("3,1,0,0|3,4,0,0", 3, 4)]         // an id stored twice: the later record wins
    [InlineData("99,5,5,5|3,2,0,0", 3, 2)]        // an id outside the catalogue is ignored
    [InlineData("3,2.9,0,0,17", 3, 2)]            // numbers are truncated; further fields are ignored
    [InlineData("", 3, 0)]                        // nothing stored: zero counters
    public void Stored_records_merge_into_the_catalogue(string renji, int id, int sheng)
    {
        using var scene = new PlayerRecordScene(LaterRunStore(renji: renji));

        Assert.Equal(sheng, scene.Data.getRenjiInfo(id)!.sheng);
        // Records update catalogue entries by id and never add any, so the count stays 9 even for
        // a repeated or unknown id.
        Assert.Equal(9, scene.Data.renjiData.Count);
    }

    [Theory]
    [InlineData("0,1,0,0|1,2,0|2,3,0,0", new[] { 0, 2 })]          // a record with three fields
    [InlineData("0,1,0,0|1,x,0,0|2,3,0,0", new[] { 0, 2 })]        // a field that is not a number
    [InlineData("0,1,0,0||2,3,0,0", new[] { 0, 2 })]               // an empty record
    [InlineData("0,1,0,0|1,99999999999,0,0|2,3,0,0", new[] { 0, 2 })] // out of the integer range
    [InlineData("garbage", new[] { 0 })]                           // nothing usable: endgame 0 stays open
    public void Damaged_endgame_records_are_skipped_one_by_one_and_logged(string canju, int[] unlocked)
    {
        using var scene = new PlayerRecordScene(LaterRunStore(canju: canju));

        // Endgame 0 is open in each case, even when nothing can be read; otherwise a player with a
        // ruined record would have no endgame to play.
        Assert.Equal(unlocked, scene.Data.canjuData.Where(i => i.jiesuo == 1).Select(i => i.id));
        Assert.Contains(scene.Log, line => line.StartsWith("存档记录无法读取，已跳过,canjuData,", StringComparison.Ordinal));
        // Endgame 2 stands after the damaged record, so its 3 wins show that reading went on past
        // the bad one.
        if (unlocked.Contains(2)) Assert.Equal(3, scene.Data.canjuData[2].sheng);
    }

    [Fact]
    public void A_damaged_record_is_not_lost_from_the_next_settlement_of_the_good_ones()
    {
        // The record of opponent 1 cannot be read because of "zz", so that opponent keeps zero
        // counters from the catalogue.
        using var scene = new PlayerRecordScene(LaterRunStore(renji: "0,1,0,0|1,zz,0,0|2,3,0,0"));
        var data = scene.Data;
        data.gameType = "renji";
        data.levelId = 2;
        data.result = "sheng";

        data.billing();

        // billing writes the whole catalogue, not just the records it could read: opponent 1
        // returns as "1,0,0,0", and opponent 2 goes from 3 wins to 4.
        Assert.Equal("0,1,0,0|1,0,0,0|2,4,0,0|3,0,0,0|4,0,0,0|5,0,0,0|6,0,0,0|7,0,0,0|8,0,0,0",
            scene.Store.GetString("renjiData"));
    }

    [Fact]
    public void SaveSound_stores_the_two_volumes()
    {
        using var scene = new PlayerRecordScene();
        // saveSound takes the volumes from the SoundManager, so they are changed there and not on
        // Data.
        scene.Sound.bgSoundNum = 0.1f;
        scene.Sound.uiSoundNum = 0.9f;

        scene.Data.saveSound();

        Assert.Equal(0.1f, scene.Store.GetFloat("bgSoundNum"));
        Assert.Equal(0.9f, scene.Store.GetFloat("uiSoundNum"));
    }

    [Fact]
    public void A_second_record_removes_itself()
    {
        using var scene = new PlayerRecordScene();
        var second = new Xiangqi.Platform.Scene.Node("Data2");
        scene.Host.Root.AddChild(second);
        // The second Data gets its own store, so anything it loaded or wrote could not be mistaken
        // for the first one's.
        var other = second.AddComponent(new Data(KeyValueStore.InMemory()));

        scene.Host.RunFrames(1);

        Assert.Same(scene.Data, Data.Instance);
        Assert.Null(second.GetComponent<Data>());
        // An empty catalogue shows that the surplus component stopped before loading, besides
        // leaving Instance alone and removing itself from its node.
        Assert.Empty(other.renjiData);
    }
}
