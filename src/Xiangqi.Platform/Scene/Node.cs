using System.Numerics;

namespace Xiangqi.Platform.Scene;

/// <summary>
/// One object of the scene tree. Positions are canvas units: origin at the parent's
/// origin (the canvas centre for the root), x to the right, y upwards.
/// </summary>
public partial class Node
{
    private readonly List<Node> children = new();
    private bool active = true;

    public Node(string name) => Name = name;

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Width and height of the node's rectangle in its own units, centred on its position
    /// (the area of an image, a button's hit area, a text's box).</summary>
    public Vector2 Size { get; set; }

    /// <summary>Opacity of this node and everything below it, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1f;

    public float WorldAlpha => Parent is null ? Alpha : Parent.WorldAlpha * Alpha;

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

    /// <summary>The node's own switch. A node takes part in the frame only when it and all its parents are on.</summary>
    public bool Active
    {
        get => active;
        set => active = value;
    }

    public bool ActiveInHierarchy => active && !IsDestroyed && (Parent is null || Parent.ActiveInHierarchy);

    /// <summary>The top of the tree this node hangs in (itself when it has no parent).</summary>
    public Node Root => Parent is null ? this : Parent.Root;

    /// <summary>The stage this node is shown on, or null while it is detached (a template, a fresh copy).</summary>
    public Stage? Stage => Root as Stage;

    /// <summary>The names from the root down to this node, joined with "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public Vector2 LocalToWorld(Vector2 local) => WorldPosition + local * WorldScale;

    public Vector2 WorldToLocal(Vector2 world)
    {
        var scale = WorldScale;
        var offset = world - WorldPosition;
        return new Vector2(scale.X == 0 ? 0 : offset.X / scale.X, scale.Y == 0 ? 0 : offset.Y / scale.Y);
    }

    /// <summary>Appends the child at the end of this node's children, keeping its local position and scale.</summary>
    public void AddChild(Node child) => child.SetParent(this);

    /// <summary>
    /// Moves this node under another parent (last child). With <paramref name="keepWorldPosition"/>
    /// its local position is recomputed so that it stays where it is on the canvas.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
            if (ancestor == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var world = WorldPosition;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldPosition) WorldPosition = world;
    }

    /// <summary>Place among the parent's children: 0 is drawn first (at the bottom).</summary>
    public int SiblingIndex
    {
        get => Parent is null ? 0 : Parent.children.IndexOf(this);
        set
        {
            if (Parent is null) return;
            var siblings = Parent.children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// The node at a path of child names below this one ("a/b/c"); at every step the first child
    /// of that name wins. Null when any step is missing.
    /// </summary>
    public Node? Find(string path)
    {
        // Name by name without splitting the path: layouts look their nodes up every frame.
        Node? node = this;
        var rest = path.AsSpan();
        while (node is not null && rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (!name.IsEmpty) node = node.FindChild(name);
        }
        return node;
    }

    public Node? FindChild(string name) => FindChild(name.AsSpan());

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
            if (name.SequenceEqual(child.Name)) return child;
        return null;
    }

    /// <summary>The first node of that name anywhere below this one, parents before children, in child order.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            var found = child.FindDescendant(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Removes the node and everything below it: children first, then the node's own components
    /// hear about it, then the node leaves its parent. Destroying twice does nothing.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var child in children.ToArray()) child.Destroy();
        IsDestroyed = true;
        DestroyComponents();
        Parent?.children.Remove(this);
        Parent = null;
        Destroyed?.Invoke(this);
    }

    public override string ToString() => Path;
}
