using System.Numerics;

namespace Xiangqi.Platform.Scene;

/// <summary>
/// One object of the scene tree. Positions are canvas units: origin at the parent's
/// origin (the canvas centre for the root), x to the right, y upwards.
/// </summary>
public class Node
{
    private readonly List<Node> children = new();

    public Node(string name) => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Position on the canvas, through every parent's position and scale.</summary>
    public Vector2 WorldPosition
    {
        get => Parent is null ? LocalPosition : Parent.LocalToWorld(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.WorldToLocal(value);
    }

    public Vector2 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public bool IsDestroyed { get; private set; }

    /// <summary>Raised once when the node (or one of its parents) is destroyed.</summary>
    public event Action<Node>? Destroyed;

    public Vector2 LocalToWorld(Vector2 local) => WorldPosition + local * WorldScale;

    public Vector2 WorldToLocal(Vector2 world)
    {
        var scale = WorldScale;
        var offset = world - WorldPosition;
        return new Vector2(scale.X == 0 ? 0 : offset.X / scale.X, scale.Y == 0 ? 0 : offset.Y / scale.Y);
    }

    public void AddChild(Node child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.Destroy();
        IsDestroyed = true;
        Parent?.children.Remove(this);
        Parent = null;
        Destroyed?.Invoke(this);
    }
}
