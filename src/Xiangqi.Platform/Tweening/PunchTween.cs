using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Tweening;

/// <summary>
/// A punch: the value swings out by the punch vector and back, with ever smaller swings, and ends
/// exactly where it started. As commonly defined: vibrato × duration swings (at least two), each
/// longer than the one before in proportion to its number; the first swing is the full punch, the
/// odd ones go the opposite way limited by the elasticity, the even ones forwards, all shrinking
/// linearly, and the last one returns to the start. Every swing runs with the tween's ease.
/// </summary>
internal sealed class PunchTween : Tween
{
    private readonly Func<Vector2> read;
    private readonly Action<Vector2> write;
    private readonly Vector2[] offsets;
    private readonly float[] segmentEnds;
    private Vector2 start;

    public PunchTween(TweenOwner owner, Node target, float duration, Func<Vector2> read, Action<Vector2> write, Vector2 punch, int vibrato, float elasticity)
        : base(owner, duration, target)
    {
        this.read = read;
        this.write = write;
        (offsets, segmentEnds) = BuildSwings(punch, Duration, vibrato, Math.Clamp(elasticity, 0, 1));
    }

    internal static (Vector2[] Offsets, float[] SegmentEnds) BuildSwings(Vector2 punch, float duration, int vibrato, float elasticity)
    {
        var strength = punch.Length();
        var count = Math.Max(2, (int)(vibrato * duration));
        var decay = strength / count;

        var weights = Enumerable.Range(1, count).Select(i => (float)i).ToArray();
        var total = weights.Sum();
        var ends = new float[count];
        var elapsed = 0f;
        for (var i = 0; i < count; i++)
        {
            elapsed += weights[i] / total;
            ends[i] = elapsed;
        }
        ends[^1] = 1;

        var offsets = new Vector2[count];
        for (var i = 0; i < count - 1; i++)
        {
            offsets[i] = i == 0 ? punch
                : i % 2 == 1 ? -ClampLength(punch, strength * elasticity)
                : ClampLength(punch, strength);
            strength -= decay;
        }
        offsets[^1] = Vector2.Zero;
        return (offsets, ends);
    }

    private static Vector2 ClampLength(Vector2 vector, float maxLength)
    {
        var length = vector.Length();
        return length > maxLength && length > 0 ? vector * (Math.Max(0, maxLength) / length) : vector;
    }

    protected override void Begin() => start = read();

    // The swings carry their own ease; the whole tween runs linearly in time.
    protected override void Apply(float easedProgress) { }

    protected override void JumpToEnd() => write(start);

    protected override void Step(float deltaTime)
    {
        Elapsed += deltaTime;
        var finished = Elapsed + TimeTolerance >= Duration;
        if (finished) write(start);
        else
        {
            var value = start + OffsetAt((float)(Elapsed / Duration));
            write(new Vector2(Snap(value.X), Snap(value.Y)));
        }
        if (finished) Finish();
    }

    private Vector2 OffsetAt(float progress)
    {
        var segment = 0;
        while (segment < segmentEnds.Length - 1 && progress > segmentEnds[segment]) segment++;
        var segmentStart = segment == 0 ? 0 : segmentEnds[segment - 1];
        var local = (progress - segmentStart) / (segmentEnds[segment] - segmentStart);
        var from = segment == 0 ? Vector2.Zero : offsets[segment - 1];
        return Vector2.Lerp(from, offsets[segment], Easing.Apply(Ease, local));
    }
}
