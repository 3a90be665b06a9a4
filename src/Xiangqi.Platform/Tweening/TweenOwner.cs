using Xiangqi.Platform.Scene;

namespace Xiangqi.Platform.Tweening;

/// <summary>
/// What a tween or timer belongs to: a node (the tween dies with it) or a named group (killed
/// together with <see cref="Tweener.Kill(TweenOwner, bool)"/>, e.g. every timer of "game").
/// </summary>
public readonly record struct TweenOwner
{
    private TweenOwner(Node? node, string? group)
    {
        Node = node;
        Group = group;
    }

    public Node? Node { get; }
    public string? Group { get; }

    public static implicit operator TweenOwner(Node node) => new(node ?? throw new ArgumentNullException(nameof(node)), null);

    public static implicit operator TweenOwner(string group) => new(null, group ?? throw new ArgumentNullException(nameof(group)));

    internal bool IsGone => Node is { IsDestroyed: true };

    public override string ToString() => Node is not null ? $"node '{Node.Path}'" : $"group '{Group}'";
}
