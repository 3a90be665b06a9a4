/*
 * Lookups in the loaded catalogues depend on the current gameType, and for spoken lines also on
 * levelId, so the tests set these fields on Data before calling. An unknown mode or id yields
 * null.
 */
namespace Xiangqi.Tests.Game;

public sealed class DataLookupTests : IDisposable
{
    private readonly PlayerRecordScene scene = new();
    private Data data => scene.Data;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("renji", 3, "renji", 3)]
    [InlineData("canju", 3, "canju", 3)]
    [InlineData("", 3, null, 0)]
    [InlineData("renji", 9, null, 0)]
    public void GetPcInfo_follows_the_mode(string gameType, int id, string? catalogue, int expectedId)
    {
        data.gameType = gameType;

        var info = data.getPcInfo(id);

        var expected = catalogue switch
        {
            "renji" => data.renjiData[expectedId],
            "canju" => data.canjuData[expectedId],
            _ => null,
        };
        // Same demands the catalogue's own entry, not an equal copy; with no match the expected
        // value is null.
        Assert.Same(expected, info);
    }

    [Fact]
    public void An_opponent_talks_its_own_lines_and_an_endgame_without_lines_the_generic_ones()
    {
        data.gameType = "renji";
        data.levelId = 3;
        // The sets match only if each of the opponent's lines turns up at least once and no
        // foreign line does, hence the many calls. The generic list below has 23 lines and gets
        // 400.
        var own = Enumerable.Range(0, 200).Select(_ => data.getInfoTalk()).ToHashSet();
        Assert.Equal(data.renjiData[3].talks.ToHashSet(), own);

        data.gameType = "canju";
        data.levelId = 1;
        var generic = Enumerable.Range(0, 400).Select(_ => data.getInfoTalk()).ToHashSet();
        Assert.Equal(data.talk.ToHashSet(), generic);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Contains(data.getTalk(), data.talk));
    }
}
