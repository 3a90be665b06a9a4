using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Game;

/// <summary>
/// A stored value the game cannot use as it stands is never replaced silently: a log line names
/// it and the store file is copied aside with the original value in it before a save writes over it.
/// </summary>
public sealed class WrongKindTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("xiangqi-kinds-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly Dictionary<string, string> Good = new()
    {
        ["bendiInt"] = "{\"int\":1000}",
        ["gold"] = "{\"int\":40}",
        ["bgSoundNum"] = "{\"float\":0.3}",
        ["uiSoundNum"] = "{\"float\":0.5}",
        ["renjiData"] = "{\"text\":\"0,1,0,0|1,0,0,0\"}",
        ["canjuData"] = "{\"text\":\"0,1,0,0\"}",
    };

    /// <param name="Entries">The store's entries as JSON: the good ones, one changed or one added.</param>
    public sealed record Case(string What, string Entries, string Logged)
    {
        public override string ToString() => What;
    }

    private static string With(string key, string value) =>
        string.Join(",", Good.Select(kv => $"\"{kv.Key}\":{(kv.Key == key ? value : kv.Value)}"));

    private static string Adding(string entry) => With("", "") + "," + entry;

    public static TheoryData<Case> Cases => new()
    {
        new("energy as a text", With("gold", "{\"text\":\"12\"}"), "\"gold\" is not a whole number"),
        new("the music volume as a whole number", With("bgSoundNum", "{\"int\":1}"), "\"bgSoundNum\" is not a number"),
        new("the effect volume as a text", With("uiSoundNum", "{\"text\":\"0.5\"}"), "\"uiSoundNum\" is not a number"),
        new("the opponents' records as a whole number", With("renjiData", "{\"int\":5}"), "\"renjiData\" is not a text"),
        new("the endgame records as a number", With("canjuData", "{\"float\":1.5}"), "\"canjuData\" is not a text"),
        new("an endgame id above the catalogue", With("canjuData", "{\"text\":\"0,1,0,0|999,4,0,0\"}"), "no level 999"),
        new("a negative endgame id", With("canjuData", "{\"text\":\"0,1,0,0|-5,4,0,0\"}"), "no level -5"),
        new("an opponent stored twice", With("renjiData", "{\"text\":\"2,7,0,0|2,1,0,0\"}"), "level 2 is stored 2 times"),
        new("a key stored twice", Adding("\"gold\":{\"int\":77}"), "\"gold\" is stored twice"),
        new("the saved game as a whole number", Adding("\"savedGame\":{\"int\":5}"), "\"savedGame\" is not a text"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_the_game_cannot_use_is_logged_and_the_file_copied_aside_with_it(Case c)
    {
        var path = Path.Combine(folder, KeyValueStore.FileName);
        var original = "{\"format\":1,\"values\":{" + c.Entries + "}}";
        File.WriteAllText(path, original);
        using var log = new LogRecorder(); // the store's own lines come before the scene's

        using (var scene = new PlayerRecordScene(KeyValueStore.Open(folder)))
        {
            SavedGameStore.Load(scene.Store);
            scene.Store.Flush();
            Assert.Contains(log.Lines, line => line.Contains(c.Logged, StringComparison.Ordinal));
        }

        // One copy a run, made before the first save: the file exactly as it was.
        Assert.Equal([path + ".corrupt"], Directory.GetFiles(folder, "*.corrupt"));
        Assert.Equal(original, File.ReadAllText(path + ".corrupt"));
        Assert.NotEqual(original, File.ReadAllText(path));
    }

    [Fact]
    public void A_store_of_usable_values_is_not_copied()
    {
        File.WriteAllText(Path.Combine(folder, KeyValueStore.FileName), "{\"format\":1,\"values\":{" + With("", "") + "}}");
        using (var scene = new PlayerRecordScene(KeyValueStore.Open(folder)))
            Assert.Equal(40, scene.Data.gold);
        Assert.Empty(Directory.GetFiles(folder, "*.corrupt"));
    }
}
