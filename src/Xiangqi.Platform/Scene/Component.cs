using System.Diagnostics.CodeAnalysis;

namespace Xiangqi.Platform.Scene;

/// <summary>
/// Behaviour attached to a node. Lifecycle: <see cref="OnCreate"/> when added to a node (or when its
/// node is copied), <see cref="OnStart"/> in the first frame its node is active, before its first
/// <see cref="OnUpdate"/>, then <see cref="OnUpdate"/> every frame while the node is active in the
/// hierarchy, and <see cref="OnDestroy"/> when the node is destroyed or the component removed.
/// </summary>
/// <remarks>A copied component's fields are redirected by reflection (<see cref="ComponentFields"/>), so every
/// component type and its bases keep their fields in a trimmed build.</remarks>
[DynamicallyAccessedMembers(ComponentFields.ReflectedMembers)]
public abstract class Component
{
    private Node? node;

    /// <summary>The node carrying this component.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");

    public bool IsAttached => node is not null;

    internal bool Started { get; set; }

    public bool IsDestroyed { get; internal set; }

    protected virtual void OnCreate() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate(float deltaTime) { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// Called on the copy made by <see cref="Node.Clone"/> after its fields were copied and its
    /// references to nodes and components inside the copied tree were pointed at their copies (lists
    /// and arrays are copied too).
    /// Override to copy other mutable objects (dictionaries) or to drop handlers that belong to the original.
    /// </summary>
    protected virtual void OnCloned(Component original) { }

    // The loop and the tree run the steps through these, so that the steps stay protected for every assembly.
    internal void RunCreate() => OnCreate();
    internal void RunStart() => OnStart();
    internal void RunUpdate(float deltaTime) => OnUpdate(deltaTime);
    internal void RunDestroy() => OnDestroy();
    internal void RunCloned(Component original) => OnCloned(original);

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
