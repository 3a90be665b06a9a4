using System.Numerics;
using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// Builds the board's effect templates: the four banners (check, checkmate, move into check
/// refused, perpetual check) and the three decorations `Thunder`, `Tombstone` and `Tornado`.
/// </summary>
public static class EffectTemplates
{
    public const float BannerLife = 1f;

    public static Node BuildBanner(string name, string caption, Color plate) =>
        WithShowClip(new Node(name), new BannerArt { Caption = caption, Plate = plate }, BannerLife);

    public static Node BuildThunder()
    {
        var node = WithShowClip(new Node("Thunder"), new ThunderArt(), 3f);
        node.LocalScale = new Vector2(0.7f, 0.7f);
        return node;
    }

    public static Node BuildTombstone() => WithShowClip(new Node("Tombstone"), new TombstoneArt(), 2f);

    public static Node BuildTornado() => WithShowClip(new Node("Tornado"), new TornadoArt(), 2f);

    /// <summary>
    /// Pops in from larger and fades out over the last fifth of its life; the scale of the
    /// template itself is kept as the resting size.
    /// </summary>
    private static Node WithShowClip(Node node, Component art, float life)
    {
        node.AddComponent(art);
        var animator = new Animator();
        animator.AddState("show", new AnimationClip(life, (target, t) =>
        {
            var pop = 1 + 0.35f * (1 - Easing.Apply(Ease.OutBack, MathF.Min(t * life / 0.18f, 1)));
            var rest = target.GetComponent<EffectRestScale>()?.Scale ?? Vector2.One;
            target.LocalScale = rest * pop;
            target.Alpha = t < 0.8f ? 1 : (1 - t) / 0.2f;
        }));
        animator.DefaultState = "show";
        node.AddComponent(animator);
        node.AddComponent<EffectRestScale>();
        return node;
    }
}

/// <summary>Remembers an effect's own scale when it is first shown, so its pop-in ends there.</summary>
public sealed class EffectRestScale : Component
{
    public Vector2 Scale = Vector2.One;

    protected override void OnCreate() => Scale = Node.LocalScale;
}
