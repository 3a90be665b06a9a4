/*
 * Eases a float from a start to an end value through a write callback; the base class calls Begin
 * once, before the first Apply.
 */
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Tweening;

/// <summary>Drives one float from a start value (fixed, or read when the tween starts) to an end value.</summary>
internal sealed class FloatTween : Tween
{
    private readonly Func<float>? readStart;
    private readonly Action<float> write;
    private readonly float to;
    private float from;

    public FloatTween(TweenOwner owner, Node? target, float duration, Func<float> readStart, float to, Action<float> write)
        : base(owner, duration, target)
    {
        this.readStart = readStart;
        this.to = to;
        this.write = write;
    }

    /// <summary>
    /// With no target node, only the owner's destruction or a kill ends this tween early.
    /// </summary>
    public FloatTween(TweenOwner owner, float duration, float from, float to, Action<float> write)
        : base(owner, duration, null)
    {
        this.from = from;
        this.to = to;
        this.write = write;
    }

    protected override void Begin()
    {
        // Without readStart, the constructor's fixed start stands.
        if (readStart is not null) from = readStart();
    }

    /// <summary>
    /// Writes the end value itself at 1, avoiding rounding error; OutBack passes 1 on the way, so 0
    /// to 10 at 1.1 writes 11.
    /// </summary>
    protected override void Apply(float easedProgress) =>
        write(Snap(easedProgress == 1 ? to : from + (to - from) * easedProgress));
}
