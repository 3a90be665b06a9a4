/*
 * Guards the agreement between the scene that code builds and the names by which views look things
 * up. Reflection over the Node fields of Assets supplies the expected template names, and each
 * template is copied once to see what a copy looks like. Further tests compare the animator states
 * of sample pieces and the layout of the board panel. A renamed field, node or state fails here
 * instead of turning up as a failed lookup in play.
 */
using System.Reflection;
using Xiangqi.Platform.Animation;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.View;

/// <summary>The names, templates and animation states that the views find by name.</summary>
public sealed class SceneContractTests : IDisposable
{
    private readonly ViewScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Every_template_of_the_board_carries_its_field_name_and_lies_switched_off_until_copied()
    {
        // Choosing the fields by type brings a newly added Node field under the test without an
        // edit here; CanjuItem is the one exception.
        var fields = typeof(Assets).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.FieldType == typeof(Node) && field.Name != nameof(Assets.CanjuItem));

        foreach (var field in fields)
        {
            var template = (Node?)field.GetValue(scene.Assets);
            Assert.True(template is not null, $"{field.Name} has no template");
            Assert.Equal(field.Name, template.Name);
            Assert.False(template.ActiveInHierarchy, $"{field.Name} would be drawn and updated itself");
            // The copy has to be active and without a parent although its template is switched
            // off, so whoever makes it decides where it hangs.
            var copy = Assets.Instantiate(template)!;
            Assert.True(copy.ActiveInHierarchy);
            Assert.Null(copy.Parent);
        }
        Assert.Same(scene.Assets, Assets.Find(scene.Host.Root));
    }

    public static TheoryData<string, string, string[]> AnimatedParts => new()
    {
        { nameof(Assets.QiBack), "shader", ["shader_static", "shader_rise", "shader_fall", "shader_luo", "shader_chi"] },
        { nameof(Assets.QiBack), "back", ["back_static", "back_rise", "back_fall", "back_luo", "back_chi"] },
        { nameof(Assets.Red_b), "zi", ["static", "rise", "fall", "luo", "chi"] },
        { nameof(Assets.Black_j), "zi", ["static", "rise", "fall", "luo", "chi"] },
    };

    [Theory]
    [MemberData(nameof(AnimatedParts))]
    public void The_animated_parts_of_a_piece_have_every_named_state(string template, string part, string[] states)
    {
        var root = (Node)typeof(Assets).GetField(template)!.GetValue(scene.Assets)!;
        var animator = root.Find(part)?.GetComponent<Animator>();

        Assert.NotNull(animator);
        // Sorting both sides makes the order irrelevant, while a missing, extra or misspelt state
        // still fails.
        Assert.Equal(states.Order(), animator.StateNames.Order());
    }

    [Fact]
    public void The_board_panel_has_the_board_and_the_effect_layer_and_starts_off_screen()
    {
        var table = SceneBuilder.BuildBoardScreen(scene.Host.Root);

        Assert.Same(scene.Host.Get(Assets.CanvasNodeName), table.Node.Parent);
        Assert.Same(scene.Assets, Assets.Find(table.Node));
        // Equal counts mean that a template node added without a field, or a filled field without
        // a node, is noticed.
        Assert.Equal(scene.Assets.Node.Find(AssetsBuilder.TemplatesNodeName)!.Children.Count,
            typeof(Assets).GetFields().Count(field => field.FieldType == typeof(Node) && field.GetValue(scene.Assets) is not null));

        Assert.Equal(new[] { "qipan", "effect" }, table.Node.Children.Select(child => child.Name));
        Assert.NotNull(table.Qipan.GetComponent<BoardArt>());
        Assert.Equal(Table.HiddenPosition, table.Node.LocalPosition);
        // The panel is placed by its centre, so half of its 1080 units is taken off to get its
        // left edge.
        Assert.True(Table.HiddenPosition.X - 540 > ObjtUtils.getCanvastScreenWidth / 2, "parked beyond the right edge");
    }
}
