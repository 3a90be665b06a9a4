namespace Xiangqi.Platform.Scene;

/// <summary>
/// Behaviour attached to a node. Lifecycle: <see cref="OnCreate"/> when added to a node (or when its
/// node is copied), <see cref="OnStart"/> in the first frame its node is active, before its first
/// <see cref="OnUpdate"/>, then <see cref="OnUpdate"/> every frame while the node is active in the
/// hierarchy, and <see cref="OnDestroy"/> when the node is destroyed or the component removed.
/// </summary>
public abstract class Component
{
    private Node? node;

    /// <summary>The node carrying this component.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => node is not null;

    internal bool Started { get; set; }

    public bool IsDestroyed { get; internal set; }

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate(float deltaTime) { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Called on the copy made by <see cref="Node.Clone"/> after its fields were copied and its
    /// references to nodes and components inside the copied tree were pointed at their copies.
    /// Override to copy mutable collections or to drop handlers that belong to the original.
    /// </summary>
    protected internal virtual void OnCloned(Component original) { }

    internal void Attach(Node owner) => node = owner;

    internal Component CopyFor(Node owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.node = owner;
        copy.Started = false;
        copy.IsDestroyed = false;
        return copy;
    }
}
