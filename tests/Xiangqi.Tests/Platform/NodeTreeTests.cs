/*
 * Checks the scene tree that the other platform code hangs its controls on: lookup by path, world
 * positions through parents, sibling order, the active state and destruction. The lookup,
 * activity, cycle and destroy tests start from the fixed tree built by Tree, while the position
 * and sibling tests build small trees of their own. No state is shared, so a test may move or
 * destroy nodes freely. Paths are given to Find without the root's name, but a node's Path
 * includes it.
 */
using System.Numerics;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public class NodeTreeTests
{
    /// <summary>
    /// Only the first Panel has children. The empty second one lets the tests tell a lookup that
    /// takes the first match from one that takes the last.
    /// </summary>
    private static Node Tree()
    {
        // root
        //   Panel
        //     Scroll View / Viewport / Content
        //     Text
        //   Panel (a second node of the same name)
        var root = new Node("root");
        var panel = new Node("Panel");
        root.AddChild(panel);
        var scroll = new Node("Scroll View");
        panel.AddChild(scroll);
        var viewport = new Node("Viewport");
        scroll.AddChild(viewport);
        viewport.AddChild(new Node("Content"));
        panel.AddChild(new Node("Text"));
        root.AddChild(new Node("Panel"));
        return root;
    }

    /// <summary>
    /// Each path segment is matched against direct children only. "Panel/Content" gives null
    /// because Content lies two levels deeper, and "Text" because it is a grandchild of the root.
    /// </summary>
    [Theory]
    [InlineData("Panel", "root/Panel")]
    [InlineData("Panel/Scroll View/Viewport/Content", "root/Panel/Scroll View/Viewport/Content")]
    [InlineData("Panel/Text", "root/Panel/Text")]
    [InlineData("Panel/Content", null)]
    [InlineData("Text", null)]
    [InlineData("Panel/Scroll View/Missing", null)]
    public void Find_follows_child_names_step_by_step(string path, string? expected)
    {
        Assert.Equal(expected, Tree().Find(path)?.Path);
    }

    [Fact]
    public void Find_takes_the_first_child_of_a_name_and_FindDescendant_searches_the_whole_tree()
    {
        var root = Tree();
        // Both panels have the path "root/Panel", so only the reference shows which one was found.
        Assert.Same(root.Children[0], root.Find("Panel"));
        Assert.Equal("root/Panel/Scroll View/Viewport/Content", root.FindDescendant("Content")?.Path);
        Assert.Null(root.FindDescendant("nothing"));
    }

    [Fact]
    public void World_position_goes_through_every_parent_and_can_be_set()
    {
        var root = new Node("root") { LocalPosition = new Vector2(100, 50) };
        var parent = new Node("parent") { LocalPosition = new Vector2(10, 0), LocalScale = new Vector2(2, 3) };
        var child = new Node("child") { LocalPosition = new Vector2(5, 5) };
        root.AddChild(parent);
        parent.AddChild(child);

        // The parent's scale applies to the child's offset before the positions add up: x = 100 +
        // 10 + 5 * 2 = 120, y = 50 + 0 + 5 * 3 = 65.
        Assert.Equal(new Vector2(120, 65), child.WorldPosition);
        Assert.Equal(new Vector2(2, 3), child.WorldScale);

        // This is the parent's own world position, so the local offset has to come out as zero.
        child.WorldPosition = new Vector2(110, 50);
        Assert.Equal(new Vector2(0, 0), child.LocalPosition);

        // Under the unscaled root the same world point needs the local position (110 - 100, 50 -
        // 50).
        child.SetParent(root, keepWorldPosition: true);
        Assert.Equal(new Vector2(110, 50), child.WorldPosition);
        Assert.Equal(new Vector2(10, 0), child.LocalPosition);
    }

    [Fact]
    public void Sibling_index_moves_a_child_and_clamps_to_the_ends()
    {
        var parent = new Node("p");
        var a = new Node("a"); var b = new Node("b"); var c = new Node("c");
        parent.AddChild(a); parent.AddChild(b); parent.AddChild(c);

        c.SiblingIndex = 0;
        Assert.Equal("c a b", Names(parent));
        c.SetAsLastSibling();
        Assert.Equal("a b c", Names(parent));
        // The index counts places after the child is taken out: without a the list is b c, and
        // inserting at 1 gives b a c.
        a.SiblingIndex = 1;
        Assert.Equal("b a c", Names(parent));
        b.SiblingIndex = 99;
        Assert.Equal("a c b", Names(parent));
        b.SetAsFirstSibling();
        Assert.Equal(0, b.SiblingIndex);
        Assert.Equal(2, c.SiblingIndex);
    }

    [Fact]
    public void Active_in_hierarchy_needs_every_parent_switched_on()
    {
        var root = Tree();
        var content = root.Find("Panel/Scroll View/Viewport/Content")!;
        root.Find("Panel/Scroll View")!.Active = false;

        Assert.True(content.Active);
        Assert.False(content.ActiveInHierarchy);
        root.Find("Panel/Scroll View")!.Active = true;
        Assert.True(content.ActiveInHierarchy);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendant()
    {
        var root = Tree();
        var content = root.Find("Panel/Scroll View/Viewport/Content")!;
        // The refusal must come before anything is unlinked, which the unchanged path below
        // confirms.
        Assert.Throws<InvalidOperationException>(() => content.AddChild(root.Find("Panel")!));
        Assert.Equal("root/Panel/Scroll View/Viewport/Content", content.Path);
    }

    [Fact]
    public void Destroy_removes_the_branch_children_first_and_only_once()
    {
        var root = Tree();
        var panel = root.Find("Panel")!;
        var order = new List<string>();
        foreach (var name in new[] { "Panel", "Panel/Text", "Panel/Scroll View/Viewport" })
            root.Find(name)!.Destroyed += node => order.Add(node.Name);

        panel.Destroy();
        // A second call must be harmless. If it raised the event again, the order list would hold
        // a fourth entry.
        panel.Destroy();

        // Viewport comes before Text because the Scroll View branch is the earlier child, and
        // Panel follows its whole branch.
        Assert.Equal(new[] { "Viewport", "Text", "Panel" }, order);
        Assert.True(root.FindDescendant("Content") is null);
        Assert.Single(root.Children);
        Assert.Null(panel.Parent);
        Assert.False(panel.ActiveInHierarchy);
    }

    private static string Names(Node parent) => string.Join(" ", parent.Children.Select(child => child.Name));
}
