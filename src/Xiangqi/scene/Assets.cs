using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The holder of the view templates, on the scene node "Canvas". Each field is a template: a node
/// tree kept switched off under the holder, which users copy with <see cref="Instantiate"/>.
/// </summary>
public sealed partial class Assets : Component
{
    public const string CanvasNodeName = "Canvas";

    public Node? Chess;
    public Node? QiBack;
    public Node? Black_z;
    public Node? Black_p;
    public Node? Black_c;
    public Node? Black_m;
    public Node? Black_x;
    public Node? Black_s;
    public Node? Black_j;
    public Node? Red_b;
    public Node? Red_p;
    public Node? Red_c;
    public Node? Red_m;
    public Node? Red_x;
    public Node? Red_s;
    public Node? Red_j;
    public Node? Thunder;
    public Node? Tombstone;
    public Node? Tornado;
    public Node? Juesha;
    public Node? Jiang;
    public Node? Bunengsongjiang;
    public Node? Changjiangpanfu;

    /// <summary>One entry of the endgame list; the list screen builds it and its `GetCanjuItemEntry` in its own half of this class.</summary>
    public Node? CanjuItem;

    /// <summary>The holder on the node "Canvas" of the tree that <paramref name="anyNode"/> hangs in, or null.</summary>
    public static Assets? Find(Node anyNode)
    {
        var root = anyNode.Root;
        var canvas = root.Name == CanvasNodeName ? root : root.FindDescendant(CanvasNodeName);
        return canvas?.GetComponent<Assets>();
    }

    /// <summary>A switched-on copy of a template, not yet placed anywhere; null when the template is missing.</summary>
    public static Node? Instantiate(Node? template)
    {
        if (template is null) return null;
        var copy = template.Clone();
        copy.Active = true;
        return copy;
    }
}
