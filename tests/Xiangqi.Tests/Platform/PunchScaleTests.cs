/*
 * Checks the punch effect, which throws a node's scale out and lets it swing back to where it
 * began. Punch plays a whole effect at 60 frames per second and returns the scale after each
 * frame, so the tests can look at the peak, the lowest point and the end. The last test skips the
 * playback and inspects the swing table from PunchTween.BuildSwings directly.
 */
using System.Numerics;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi.Tests.Platform;

public class PunchScaleTests
{
    /// <summary>
    /// Runs ten frames past the duration, so the list also shows that nothing moves after the end.
    /// Entry i is the scale after frame i + 1. Completion is asserted here and thus in every test
    /// that uses the helper.
    /// </summary>
    private static List<Vector2> Punch(Vector2 start, Vector2 punch, float duration, int vibrato, float elasticity)
    {
        var tweener = new Tweener();
        var node = new Node("results") { LocalScale = start };
        var completed = false;
        tweener.PunchScale(node, punch, duration, vibrato, elasticity).OnComplete(() => completed = true);
        var scales = new List<Vector2>();
        for (var frame = 0; frame < (int)(duration * 60) + 10; frame++)
        {
            tweener.Update(1f / 60);
            scales.Add(node.LocalScale);
        }
        Assert.True(completed);
        return scales;
    }

    [Theory]
    [InlineData(0.5f, 10, 0f)]
    [InlineData(0.5f, 10, 1f)]
    [InlineData(1f, 4, 0.5f)]
    [InlineData(0.1f, 10, 1f)]
    public void A_punch_returns_exactly_to_the_start_scale(float duration, int vibrato, float elasticity)
    {
        var start = new Vector2(0.8f, 1.3f);
        var scales = Punch(start, new Vector2(1.1f, 1.1f), duration, vibrato, elasticity);

        // For 0.5 seconds this is entry 29, the 30th frame. The comparison has no tolerance, since
        // a leftover error would add up over repeated punches.
        Assert.Equal(start, scales[(int)MathF.Ceiling(duration * 60) - 1]);
        Assert.Equal(start, scales[^1]);
    }

    [Fact]
    public void The_first_swing_reaches_the_full_punch_and_without_elasticity_it_never_swings_back_below_the_start()
    {
        var scales = Punch(Vector2.One, new Vector2(1.1f, 1.1f), 0.5f, 10, 0f);

        // The first of five swings ends after 1/15 of 0.5 seconds, which is two frames, so a
        // sampled frame lands on the peak of 1 + 1.1.
        Assert.Equal(2.1f, scales.Max(scale => scale.X), 2);
        Assert.True(scales.All(scale => scale.X >= 1 - 1e-5f));
    }

    [Fact]
    public void With_full_elasticity_it_swings_back_the_other_way()
    {
        var scales = Punch(Vector2.One, new Vector2(0.5f, 0.5f), 0.5f, 10, 1f);
        // The second swing aims at 1 - 0.5 * 4/5 = 0.6, well below the limit.
        Assert.True(scales.Min(scale => scale.X) < 0.9f);
    }

    [Fact]
    public void Swings_follow_the_common_definition_vibrato_times_duration_with_growing_lengths()
    {
        var (offsets, ends) = PunchTween.BuildSwings(new Vector2(3, 4), 0.5f, 10, 0.5f);

        // 5 swings; lengths 1:2:3:4:5 of the whole; strength 5 shrinking by 1 per swing.
        Assert.Equal(new[] { 1 / 15f, 3 / 15f, 6 / 15f, 10 / 15f, 1f }, ends, new FloatComparer(1e-5f));
        // Every other swing goes backwards and is damped by the elasticity: the second is (3, 4) *
        // -0.4 = (-1.2, -1.6). The last offset is zero, which brings the scale home.
        var expected = new[]
        {
            new Vector2(3, 4),
            -new Vector2(3, 4) * (4 * 0.5f / 5),
            new Vector2(3, 4) * (3 / 5f),
            -new Vector2(3, 4) * (2 * 0.5f / 5),
            Vector2.Zero,
        };
        Assert.Equal(expected.Length, offsets.Length);
        for (var i = 0; i < expected.Length; i++) Assert.True(Vector2.Distance(expected[i], offsets[i]) < 1e-5f, $"swing {i}: {offsets[i]}");
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        public int GetHashCode(float value) => 0;
    }
}
