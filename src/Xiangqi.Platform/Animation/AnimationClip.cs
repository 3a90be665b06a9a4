using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Animation;

/// <summary>
/// A procedural clip: over <see cref="Duration"/> seconds, <see cref="Apply"/> sets the node's
/// values (position, scale, alpha, ...) for a progress from 0 to 1. A looping clip starts over at
/// the end; any other holds its last frame. Clips hold no node, so a copied node shares them.
/// </summary>
public sealed class AnimationClip(float duration, Action<Node, float> apply, bool loop = false)
{
    public float Duration { get; } = Math.Max(0, duration);

    public Action<Node, float> Apply { get; } = apply;

    public bool Loop { get; } = loop;

    /// <summary>Progress (0..1) at a time since the clip started.</summary>
    public float ProgressAt(double seconds)
    {
        if (Duration <= 0) return 1;
        if (Loop) return (float)(seconds % Duration / Duration);
        return (float)Math.Min(1, seconds / Duration);
    }
}
