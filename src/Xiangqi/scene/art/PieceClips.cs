using System.Numerics;
using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// The animation states of a piece. The disc ("back") and the glyph ("zi") share one pose so that
/// they move as one; the shadow ("shader") slides away from the piece as it is lifted.
/// A lifted piece is larger, a little higher, and its shadow lies further off.
/// </summary>
public static class PieceClips
{
    public const float LiftDuration = 0.12f;
    public const float LandDuration = 0.24f;
    public const float CaptureDuration = 0.36f;

    private const float LiftedScale = 1.1f;
    private const float LiftHeight = 6f;
    private static readonly Vector2 RestShadowOffset = new(3, -5);
    private static readonly Vector2 LiftedShadowOffset = new(12, -18);

    public static readonly string[] States = ["static", "rise", "fall", "luo", "chi"];

    /// <summary>How a piece stands at a moment of a state: lift 0 (on the board) to 1 (raised), squash and sideways shake.</summary>
    private readonly record struct Pose(float Lift, float Squash = 0, float Shake = 0);

    public static Animator PieceAnimator(string prefix) => Build(prefix, ApplyPiece);

    public static Animator ShadowAnimator() => Build("shader_", ApplyShadow);

    private static Animator Build(string prefix, Action<Node, Pose> apply)
    {
        var animator = new Animator();
        foreach (var state in States)
        {
            var (duration, pose) = Clip(state);
            animator.AddState(prefix + state, new AnimationClip(duration, (node, t) => apply(node, pose(t))));
        }
        animator.DefaultState = prefix + "static";
        return animator;
    }

    private static (float Duration, Func<float, Pose> Pose) Clip(string state) => state switch
    {
        "rise" => (LiftDuration, t => new Pose(Easing.Apply(Ease.OutQuad, t))),
        "fall" => (LiftDuration, t => new Pose(1 - Easing.Apply(Ease.InQuad, t))),
        "luo" => (LandDuration, Land),
        "chi" => (CaptureDuration, Capture),
        _ => (0f, _ => new Pose(0)),
    };

    // Drops in the first half, then gives a small squash as it meets the board.
    private static Pose Land(float t)
    {
        if (t < 0.5f) return new Pose(1 - Easing.Apply(Ease.InQuad, t / 0.5f));
        var u = (t - 0.5f) / 0.5f;
        return new Pose(0, Squash: MathF.Sin(u * MathF.PI) * 0.05f);
    }

    // Drops fast, then strikes: a harder squash and a shake that dies away.
    private static Pose Capture(float t)
    {
        const float drop = 0.25f;
        if (t < drop) return new Pose(1 - Easing.Apply(Ease.InQuad, t / drop));
        var u = (t - drop) / (1 - drop);
        var fade = 1 - u;
        return new Pose(0, Squash: MathF.Sin(MathF.Min(u * 3, 1) * MathF.PI) * 0.08f, Shake: MathF.Sin(u * MathF.Tau * 4) * 8 * fade);
    }

    private static void ApplyPiece(Node node, Pose pose)
    {
        var scale = 1 + (LiftedScale - 1) * pose.Lift - pose.Squash;
        node.LocalScale = new Vector2(scale, scale);
        node.LocalPosition = new Vector2(pose.Shake, LiftHeight * pose.Lift);
    }

    private static void ApplyShadow(Node node, Pose pose)
    {
        var offset = Vector2.Lerp(RestShadowOffset, LiftedShadowOffset, pose.Lift);
        node.LocalPosition = offset + new Vector2(pose.Shake, 0);
        var scale = 1 + 0.04f * pose.Lift;
        node.LocalScale = new Vector2(scale, scale);
        node.Alpha = 1 - 0.3f * pose.Lift;
    }
}
