namespace Xiangqi.Platform.Scene;

public partial class Node
{
    /// <summary>
    /// A deep copy of this node (a template): its settings, its children and its components, detached
    /// (no parent). Component fields are copied; fields that refer to nodes or components inside the
    /// copied tree refer to their copies, fields that point outside keep pointing there. The copies'
    /// creation steps run after the whole tree is built, parents before children.
    /// </summary>
    public Node Clone()
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(map);
        foreach (var (original, duplicate) in map)
            if (duplicate is Component component) ComponentFields.Redirect(component, map);
        foreach (var (original, duplicate) in map)
            if (duplicate is Component component) component.RunCloned((Component)original);
        copy.RunCreateSteps();
        return copy;
    }

    private Node CopyTree(Dictionary<object, object> map)
    {
        var copy = new Node(Name)
        {
            LocalPosition = LocalPosition,
            LocalScale = LocalScale,
            Size = Size,
            Alpha = Alpha,
            active = active,
        };
        map[this] = copy;
        foreach (var component in components)
        {
            var duplicate = component.CopyFor(copy);
            copy.components.Add(duplicate);
            map[component] = duplicate;
        }
        foreach (var child in children)
        {
            if (child.IsDestroyed) continue;
            var childCopy = child.CopyTree(map);
            childCopy.Parent = copy;
            copy.children.Add(childCopy);
        }
        return copy;
    }

    private void RunCreateSteps()
    {
        foreach (var component in components.ToArray()) component.RunCreate();
        foreach (var child in children.ToArray()) child.RunCreateSteps();
    }
}
