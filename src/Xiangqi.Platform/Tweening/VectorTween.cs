using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Tweening;

/// <summary>Drives a node's vector (position or scale) from its value at the start to an end value.</summary>
internal sealed class VectorTween(TweenOwner owner, Node target, float duration, Func<Vector2> read, Vector2 to, Action<Vector2> write)
    : Tween(owner, duration, target)
{
    private Vector2 from;

    protected override void Begin() => from = read();

    protected override void Apply(float easedProgress)
    {
        // The end value is written as given, not as the sum of a start and a rounded difference.
        var value = easedProgress == 1 ? to : Vector2.Lerp(from, to, easedProgress);
        write(new Vector2(Snap(value.X), Snap(value.Y)));
    }
}
