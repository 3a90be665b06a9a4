/*
 * Checks the timing of the check announcement and the choice of banner by effect name. The first
 * test plays a real checking move and follows it through RunUntil waits, which must stay in time
 * order because each one runs the game forward. The second raises the Effect event directly, so it
 * needs no position that produces the effect.
 */
namespace Xiangqi.Tests.View;

/// <summary>The player's checking move: the call, the banner and the delayed hand-over.</summary>
public sealed class CheckTests : IDisposable
{
    private const double Frames = 2.5 / 60;

    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_checking_move_calls_check_and_shows_the_banner_for_a_second_before_the_computer_thinks()
    {
        // The player's rook on the left corner goes up to the computer's back rank, beside its general.
        scene.StartPosition("4k4/9/9/9/9/9/9/9/9/R2K5");

        // Row 0 is empty between the rook and the general on (4, 0), which can still step to (4,
        // 1), so this is check and not mate.
        var t = scene.Move(0, 9, 0, 0);
        var shown = scene.RunUntil(() => scene.EffectLayer.Children.Count > 0);
        Assert.Equal(t + 0.4, shown, Frames);
        Assert.Equal(t + 0.4, Assert.Single(scene.SoundTimes("mjiangjun")), Frames);
        var banner = Assert.Single(scene.EffectLayer.Children);
        Assert.Equal("Jiang", banner.Name);
        Assert.Equal("将军", banner.GetComponent<BannerArt>()!.Caption);
        Assert.Equal(System.Numerics.Vector2.Zero, banner.LocalPosition);

        // The banner appears at 0.4 s and thinking starts at 1.3 s; the turn changes 0.1 s after
        // that, as the banner goes.
        var thinking = scene.RunUntil(() => scene.EventNames.Contains(EventTypeName.PcThinkStart));
        Assert.Equal(t + 1.3, thinking, Frames);
        var turn = scene.RunUntil(() => scene.Db.gameSide == -1);
        Assert.Equal(t + 1.4, turn, Frames);
        var removed = scene.RunUntil(() => scene.EffectLayer.Children.Count == 0);
        Assert.Equal(t + 1.4, removed, Frames);
    }

    /// <summary>
    /// Names match by case: "jiang" has a banner, while "Jiang", the name of the banner's node,
    /// shows nothing.
    /// </summary>
    [Theory]
    [InlineData("changjiangpanfu", "Changjiangpanfu", "长将判负")]
    [InlineData("jiang", "Jiang", "将军")]
    [InlineData("juesha", "Juesha", "绝杀")]
    [InlineData("Jiang", null, null)]
    [InlineData("bunengsongjiang", null, null)]
    public void Effect_names_choose_their_banner_and_other_names_show_nothing(string name, string? template, string? caption)
    {
        scene.StartOpeningWithoutBook();

        scene.Raise(EventTypeName.Effect, name);
        scene.Run(0.5);

        if (template is null)
        {
            Assert.Empty(scene.EffectLayer.Children);
            return;
        }
        var banner = Assert.Single(scene.EffectLayer.Children);
        Assert.Equal((template, caption), (banner.Name, banner.GetComponent<BannerArt>()!.Caption));
        // Together with the 0.5 s above this makes 1.1 s, just past the banner's one second.
        scene.Run(0.6);
        Assert.Empty(scene.EffectLayer.Children);
    }
}
