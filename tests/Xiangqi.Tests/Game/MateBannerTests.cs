namespace Xiangqi.Tests.Game;

public sealed class MateBannerTests : IDisposable
{
    private readonly ControllerScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    // The player's rook closes row 0 while the other holds row 1: the computer has no move left.
    [InlineData("4k4/8R/9/9/9/9/9/9/R8/3K5", "0800", "sheng")]
    // The player's quiet move lets the computer's horse and rook mate.
    [InlineData("2b6/5k3/9/9/2b6/3R2B2/9/4K4/4A1n2/4R4", "3534", "fu")]
    public void A_mate_by_either_side_shows_the_mate_banner_before_the_result(string position, string move, string result)
    {
        scene.Start("canju", 0, position);
        scene.PlayerMoves(move);
        scene.Host.RunSeconds(4);

        Assert.Equal(result, scene.Data.result);
        var effects = scene.Raised(EventTypeName.Effect).Select(e => e.evt.eventParams as string).ToList();
        Assert.Contains(DB.MateEffect, effects);
        Assert.DoesNotContain("jiang", effects);
        double banner = scene.Raised(EventTypeName.Effect).Single(e => e.evt.eventParams as string == DB.MateEffect).time;
        // The banner lives a second; the result screen comes once it has been seen.
        Assert.True(scene.TimeOf(EventTypeName.Result) >= banner + Table.BannerLife - 0.05,
            $"banner at {banner:F2} s, result at {scene.TimeOf(EventTypeName.Result):F2} s");
        if (result == "sheng") Assert.Empty(scene.Raised(EventTypeName.PcThinkStart));
    }

    [Fact]
    public void A_check_that_leaves_a_way_out_shows_the_check_banner_and_the_thinking_sign()
    {
        scene.Start("canju", 0, "3k5/9/9/9/9/9/9/9/9/R4K3");
        scene.PlayerMoves("0939");
        scene.Host.RunSeconds(1);

        Assert.Equal(["jiang"], scene.Raised(EventTypeName.Effect).Select(e => e.evt.eventParams as string));
        Assert.Single(scene.Raised(EventTypeName.PcThinkStart));
    }
}
