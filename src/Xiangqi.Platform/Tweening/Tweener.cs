using System.Numerics;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Tweening;

/// <summary>
/// Runs every tween and timer, driven by <see cref="Update"/> once per frame. Tweens advance in the
/// order they were made. A tween made while the tweener is updating (in a completion step, say)
/// first advances in the next frame, so no callback ever runs inside the call that started it.
/// Node tweens belong to their node unless another owner is given.
/// </summary>
public sealed class Tweener
{
    private readonly List<Tween> running = new();
    private readonly List<Tween> added = new();
    private bool updating;

    /// <summary>Receives what a failing callback threw; the tween is dropped and the others go on.</summary>
    public event Action<Exception>? CallbackFailed;

    /// <summary>Tweens and timers still alive.</summary>
    public int Count => running.Count(tween => tween.IsAlive) + added.Count(tween => tween.IsAlive);

    public void Update(float deltaTime)
    {
        updating = true;
        try
        {
            foreach (var tween in running)
            {
                try { tween.Advance(deltaTime); }
                catch (Exception error)
                {
                    tween.Kill();
                    PlatformLog.Write($"tween of {tween.Owner} failed: {error}");
                    CallbackFailed?.Invoke(error);
                }
            }
        }
        finally
        {
            updating = false;
            running.RemoveAll(tween => !tween.IsAlive);
            running.AddRange(added);
            added.Clear();
        }
    }

    /// <summary>After <paramref name="seconds"/>, runs <paramref name="onComplete"/>.</summary>
    public Tween Delay(float seconds, Action onComplete, TweenOwner owner) =>
        Add(new DelayTween(owner, seconds).OnComplete(onComplete));

    /// <summary>Runs <paramref name="onTick"/> at the end of every period until the timer is killed
    /// (or <paramref name="count"/> times). When one frame spans several periods, each of them ticks.</summary>
    public Tween Repeat(float interval, Action onTick, TweenOwner owner, int? count = null) =>
        Add(new RepeatTimer(owner, interval, onTick, count));

    public Tween MoveLocal(Node node, Vector2 to, float duration, TweenOwner? owner = null) =>
        Add(new VectorTween(owner ?? node, node, duration, () => node.LocalPosition, to, value => node.LocalPosition = value));

    public Tween MoveLocalX(Node node, float x, float duration, TweenOwner? owner = null) =>
        Add(new FloatTween(owner ?? node, node, duration, () => node.LocalPosition.X, x, value => node.LocalPosition = node.LocalPosition with { X = value }));

    /// <summary>Moves the node to a canvas x, whatever its parents do meanwhile.</summary>
    public Tween MoveWorldX(Node node, float x, float duration, TweenOwner? owner = null) =>
        Add(new FloatTween(owner ?? node, node, duration, () => node.WorldPosition.X, x, value => node.WorldPosition = node.WorldPosition with { X = value }));

    public Tween Scale(Node node, Vector2 to, float duration, TweenOwner? owner = null) =>
        Add(new VectorTween(owner ?? node, node, duration, () => node.LocalScale, to, value => node.LocalScale = value));

    /// <summary>Shakes the node's scale by <paramref name="punch"/> and brings it back to where it was.</summary>
    public Tween PunchScale(Node node, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1, TweenOwner? owner = null) =>
        Add(new PunchTween(owner ?? node, node, duration, () => node.LocalScale, value => node.LocalScale = value, punch, vibrato, elasticity));

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing every step's value to <paramref name="onStep"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onStep, TweenOwner owner) =>
        Add(new FloatTween(owner, duration, from, to, onStep));

    /// <summary>Kills every tween and timer of that owner (a node's own, or a whole group).</summary>
    public void Kill(TweenOwner owner, bool complete = false)
    {
        foreach (var tween in running.Concat(added).Where(tween => tween.Owner == owner).ToArray())
            tween.Kill(complete);
    }

    /// <summary>Kills the tweens that write to this node, whoever owns them.</summary>
    public void KillTweensOf(Node target, bool complete = false)
    {
        // Layouts ask this every frame: nothing is made unless a tween of the node is there to kill.
        if (HasTweenOf(running, target) || HasTweenOf(added, target)) KillAll(target, complete);
    }

    private static bool HasTweenOf(List<Tween> tweens, Node target)
    {
        foreach (var tween in tweens)
            if (tween.Target == target) return true;
        return false;
    }

    private void KillAll(Node target, bool complete)
    {
        foreach (var tween in running.Concat(added).Where(tween => tween.Target == target).ToArray())
            tween.Kill(complete);
    }

    private Tween Add(Tween tween)
    {
        if (updating) added.Add(tween);
        else running.Add(tween);
        return tween;
    }
}
