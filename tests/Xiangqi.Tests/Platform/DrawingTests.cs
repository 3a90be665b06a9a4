/*
 * Renders small node trees through a headless host and compares the commands on its recording
 * canvas with exact expected values. Most tests add nodes under host.Root, run one or more frames
 * and read host.Canvas, which shows the latest frame. The last test needs no host and draws
 * through a LocalCanvas straight onto a RecordingCanvas. Expected places and sizes follow from the
 * chain of node positions, scales and alphas.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

public sealed class DrawingTests : IDisposable
{
    /// <summary>
    /// Knows a single picture, 240 by 300. Another path counts as missing, which the placeholder
    /// test relies on.
    /// </summary>
    private readonly HeadlessHost host = new(pictures: new FixedPictureSizes().Add("Sprites/renjiHead/3", 240, 300));

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Draws its own name, so the canvas's list of texts is the order in which nodes were drawn.
    /// </summary>
    private sealed class Marker(string label) : Component, IDrawable
    {
        public void Draw(ICanvas canvas) => canvas.DrawText(label, Node.WorldPosition, 10, Color.Black);
    }

    private Node Add(Node parent, string name, bool active = true)
    {
        var node = new Node(name) { Active = active };
        parent.AddChild(node);
        node.AddComponent(new Marker(name));
        return node;
    }

    [Fact]
    public void The_tree_is_drawn_parents_first_then_children_in_sibling_order_skipping_inactive_branches()
    {
        var board = Add(host.Root, "board");
        Add(board, "piece 1");
        var hidden = Add(board, "hidden", active: false);
        // Active itself, so only its inactive parent can keep it from being drawn.
        Add(hidden, "under hidden");
        Add(board, "piece 2");
        var overlay = Add(host.Root, "overlay");

        host.RunFrames(1);
        Assert.Equal(new[] { "board", "piece 1", "piece 2", "overlay" }, host.Canvas.Texts);

        // Moves overlay before board among the root's children; it is then drawn first and lies
        // beneath.
        overlay.SetAsFirstSibling();
        host.RunFrames(1);
        Assert.Equal(new[] { "overlay", "board", "piece 1", "piece 2" }, host.Canvas.Texts);
    }

    [Fact]
    public void A_mask_clips_its_children_to_its_rectangle_on_the_canvas()
    {
        var viewport = new Node("Viewport") { LocalPosition = new Vector2(0, 100), Size = new Vector2(400, 200) };
        host.Root.AddChild(viewport);
        viewport.AddComponent(new Mask());
        Add(viewport, "item");

        host.RunFrames(1);

        // A node centred on (0, 100) and 400 by 200 has its corner at (-200, 0). The order matters
        // as well: the child must come between push and pop, or it would not be clipped.
        Assert.Equal(
            new DrawCommand[] { new PushClipCommand(new Rect(-200, 0, 400, 200)), new TextCommand("item", new Vector2(0, 100), 10, Color.Black), new PopClipCommand() },
            host.Canvas.Commands);
    }

    [Fact]
    public void An_image_draws_its_picture_over_the_node_rectangle_with_colour_and_inherited_alpha()
    {
        var panel = new Node("pc") { LocalPosition = new Vector2(100, 0), LocalScale = new Vector2(0.5f, 0.5f), Alpha = 0.5f };
        var portrait = new Node("Image") { LocalPosition = new Vector2(40, 20), Size = new Vector2(10, 10) };
        host.Root.AddChild(panel);
        panel.AddChild(portrait);
        var image = portrait.AddComponent(new Image { Picture = "Sprites/renjiHead/3", Color = new Color(1, 1, 1, 0.8f) });

        // Replaces the 10 by 10 size with the picture's 240 by 300, before the parent's scale is
        // applied.
        image.SetNativeSize();
        host.RunFrames(1);

        Assert.Equal(new Vector2(240, 300), portrait.Size);
        var drawn = Assert.Single(host.Canvas.Find<ImageCommand>());
        // The centre is (100, 0) + 0.5 × (40, 20) = (120, 10), and the size 240 by 300 is halved
        // to 120 by 150.
        Assert.Equal(("Sprites/renjiHead/3", new Vector2(120, 10), new Vector2(120, 150)), (drawn.Path, drawn.Centre, drawn.Size));
        // The image's 0.8 times the panel's 0.5.
        Assert.Equal(0.4f, drawn.Tint.A, 5);
    }

    [Fact]
    public void A_missing_picture_is_logged_once_drawn_as_a_placeholder_and_keeps_the_size()
    {
        var node = new Node("ren") { Size = new Vector2(80, 80) };
        host.Root.AddChild(node);
        var image = node.AddComponent(new Image { Picture = "Sprites/canjuHead/nobody" });

        image.SetNativeSize();
        // Three frames, so that a log line written per frame would show up as more than one.
        host.RunFrames(3);

        Assert.False(image.PictureFound);
        Assert.Equal(new Vector2(80, 80), node.Size);
        Assert.Empty(host.Canvas.Find<ImageCommand>());
        // The placeholder is recognised by its lines, as no image command may appear.
        Assert.NotEmpty(host.Canvas.Find<LineCommand>());
        Assert.Single(host.Log.Lines, line => line.Contains("Sprites/canjuHead/nobody"));
    }

    [Fact]
    public void An_image_without_a_picture_is_a_rectangle_of_its_colour_as_a_fade_overlay_needs()
    {
        var overlay = new Node("Gradients") { Size = new Vector2(1080, 2340) };
        host.Root.AddChild(overlay);
        overlay.AddComponent(new Image { Color = Color.Black.WithAlpha(0.02f) });

        host.RunFrames(1);

        var rectangle = Assert.Single(host.Canvas.Find<RectangleCommand>());
        Assert.Equal(new Rect(-540, -1170, 1080, 2340), rectangle.Rect);
        Assert.Equal(Color.Black.WithAlpha(0.02f), rectangle.Color);
        // No thickness means a filled rectangle, not an outline.
        Assert.Null(rectangle.Thickness);
    }

    [Fact]
    public void A_button_tints_the_image_on_its_node_by_its_state()
    {
        var node = new Node("sureBtn") { Size = new Vector2(200, 80) };
        host.Root.AddChild(node);
        node.AddComponent(new Image());
        var button = node.AddComponent(new Button { PressedTint = new Color(0.5f, 0.5f, 0.5f) });

        // Pressed and not released, so the button is still held when the frame is drawn. ToScreen
        // is needed because the pointer works in screen pixels while the node sits at the canvas
        // origin.
        host.Pointer.Press(host.ToScreen(Vector2.Zero));
        host.RunFrames(1);

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Assert.Single(host.Canvas.Find<RectangleCommand>()).Color);
        Assert.Equal(ButtonState.Pressed, button.State);
    }

    [Fact]
    public void Local_drawing_maps_points_lengths_and_alpha_through_the_node()
    {
        var canvas = new RecordingCanvas();
        var node = new Node("piece") { LocalPosition = new Vector2(10, 20), LocalScale = new Vector2(2, 2), Alpha = 0.5f };
        var local = new LocalCanvas(canvas, node);

        local.FillCircle(new Vector2(5, 0), 30, Color.White);
        local.DrawText("帥", new Vector2(-10, 10), 40, Color.Black);

        // Points are scaled by 2 and then moved by (10, 20): (5, 0) becomes (20, 20) and (-10, 10)
        // becomes (-10, 40). Radius and font size double to 60 and 80, and alpha is halved.
        Assert.Equal(
            new DrawCommand[]
            {
                new CircleCommand(new Vector2(20, 20), 60, Color.White.WithAlpha(0.5f)),
                new TextCommand("帥", new Vector2(-10, 40), 80, Color.Black.WithAlpha(0.5f)),
            },
            canvas.Commands);
    }
}
