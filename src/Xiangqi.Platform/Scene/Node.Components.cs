/*
 * Keeps a node's components in the order they were attached and ties their creation and
 * destruction steps to that list. Lookups scan the list and, in the tree-wide forms, go depth
 * first through the children, inactive nodes included. RemoveComponent and the node's Destroy, by
 * way of DestroyComponents, both end in DestroyComponent, which runs the destruction step at most
 * once per component.
 */
using Xiangqi.Platform.Logging;

namespace Xiangqi.Platform.Scene;

public partial class Node
{
    private readonly List<Component> components = new();

    public IReadOnlyList<Component> Components => components;

    /// <summary>Attaches a component and runs its creation step at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        // Removal does not clear the owner, so a component that was removed is refused here too.
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is already attached to a node.");
        // Attached and listed before RunCreate, so that OnCreate can already use Node and look up
        // its siblings.
        component.Attach(this);
        components.Add(component);
        component.RunCreate();
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so adding or removing components while enumerating
    /// throws.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class => components.OfType<T>();

    /// <summary>The first component of that type on this node or below it, parents before children.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of that type on this node and below it, parents before children.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return found;
    }

    private void CollectComponents<T>(List<T> found) where T : class
    {
        found.AddRange(components.OfType<T>());
        foreach (var child in children) child.CollectComponents(found);
    }

    public void RemoveComponent(Component component)
    {
        if (!components.Remove(component)) return;
        DestroyComponent(component);
    }

    private void DestroyComponents()
    {
        // Loops over a copy, since an OnDestroy may remove components from the list.
        foreach (var component in components.ToArray()) DestroyComponent(component);
    }

    private static void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        // Set before the step runs, so an OnDestroy that removes its own component does not run it
        // twice.
        component.IsDestroyed = true;
        try { component.RunDestroy(); }
        catch (Exception error) { PlatformLog.Write($"{component.GetType().Name} failed while being destroyed: {error}"); }
    }
}
