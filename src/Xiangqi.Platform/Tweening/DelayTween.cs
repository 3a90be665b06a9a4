namespace Xiangqi.Platform.Tweening;

/// <summary>Waits, then runs its completion steps.</summary>
internal sealed class DelayTween(TweenOwner owner, float seconds) : Tween(owner, seconds, null)
{
    protected override void Apply(float easedProgress) { }
}
