namespace Xiangqi.Platform.Tweening;

/// <summary>Runs a step at the end of every period until killed (or, with a count, that many times).</summary>
internal sealed class RepeatTimer : Tween
{
    private readonly Action tick;
    private readonly int? count;
    private double sincePeriodStart;
    private int ticks;

    public RepeatTimer(TweenOwner owner, float interval, Action tick, int? count) : base(owner, interval, null)
    {
        if (!(interval > 0)) throw new ArgumentOutOfRangeException(nameof(interval), interval, "A repeating timer needs a period above zero.");
        this.tick = tick;
        this.count = count;
    }

    protected override void Apply(float easedProgress) { }

    // Killing a timer "with completion" only ends it: there is no end value to jump to.
    protected override void JumpToEnd() { }

    protected override void Step(float deltaTime)
    {
        Elapsed += deltaTime;
        sincePeriodStart += deltaTime;
        while (sincePeriodStart + TimeTolerance >= Duration && IsAlive)
        {
            sincePeriodStart -= Duration;
            ticks++;
            tick();
            if (count is { } limit && ticks >= limit) Finish();
        }
    }
}
