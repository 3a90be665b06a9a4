using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Tweening;

/// <summary>
/// A running tween or timer, and the handle to it. Settings (<see cref="SetEase"/>,
/// <see cref="SetSnapping"/>, <see cref="OnComplete"/>) may be chained right after creation.
/// Start values are read when the tween first advances.
/// </summary>
public abstract class Tween
{
    // Frame times add up in floats; this keeps a 0.2 s tween from waiting one frame too long for a rounding crumb.
    protected const double TimeTolerance = 1e-6;

    private readonly List<Action> completions = new();
    private bool started;

    protected Tween(TweenOwner owner, float duration, Node? target)
    {
        Owner = owner;
        // A negative or undefined duration means "at once", never "not at all".
        Duration = duration > 0 ? duration : 0;
        Target = target;
    }

    public TweenOwner Owner { get; }

    /// <summary>The node whose values this tween writes; the tween dies when it is destroyed.</summary>
    public Node? Target { get; }

    public float Duration { get; }

    /// <summary>Seconds this tween has run.</summary>
    public double Elapsed { get; protected set; }

    public Ease Ease { get; private set; } = Ease.Default;

    /// <summary>Values are rounded to whole units at every step.</summary>
    public bool Snapping { get; private set; }

    /// <summary>Finished: completed, killed, or its owner or target is gone.</summary>
    public bool IsDone { get; private set; }

    public bool IsAlive => !IsDone && !Owner.IsGone && Target is not { IsDestroyed: true };

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetSnapping(bool snapping = true)
    {
        Snapping = snapping;
        return this;
    }

    /// <summary>Adds a step run once when the tween completes (not when it is killed without completing).</summary>
    public Tween OnComplete(Action step)
    {
        completions.Add(step);
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion steps.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsAlive) { IsDone = true; return; }
        if (complete)
        {
            EnsureStarted();
            JumpToEnd();
            Finish();
        }
        IsDone = true;
    }

    /// <summary>Moves the tween on by one frame; called by the tweener.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsAlive) { IsDone = true; return; }
        EnsureStarted();
        Step(deltaTime);
    }

    /// <summary>Reads the start values. Runs once, at the first advance or kill-with-completion.</summary>
    protected virtual void Begin() { }

    /// <summary>Writes the value at <paramref name="easedProgress"/> (0..1 after easing).</summary>
    protected abstract void Apply(float easedProgress);

    protected virtual void JumpToEnd() => Apply(1);

    /// <summary>One frame of a tween with an end: advance the clock, write the value, complete at the end.</summary>
    protected virtual void Step(float deltaTime)
    {
        Elapsed += deltaTime;
        var finished = Elapsed + TimeTolerance >= Duration;
        var progress = finished || Duration <= 0 ? 1f : (float)(Elapsed / Duration);
        Apply(Easing.Apply(Ease, progress));
        if (finished) Finish();
    }

    protected float Snap(float value) => Snapping ? MathF.Round(value) : value;

    /// <summary>Marks the tween done and runs its completion steps in the order they were added.</summary>
    protected void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        foreach (var step in completions.ToArray()) step();
    }

    private void EnsureStarted()
    {
        if (started) return;
        started = true;
        Begin();
    }
}
