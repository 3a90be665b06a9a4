/*
 * Draws buttons onto a recording canvas and compares the captured rectangles and texts to check
 * how plates look in different states. MakeButton puts the art and the button logic on one node,
 * pointer calls on the button change its state, and Face draws the node again to read the plate. A
 * face is a snapshot, so it has to be taken after the state change it is meant to show.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Art;

public sealed class ButtonArtTests
{
    public static TheoryData<ButtonStyle, bool> Plates => new()
    {
        { ButtonStyle.Lacquer, false }, { ButtonStyle.Ebony, false }, { ButtonStyle.Wood, false },
        { ButtonStyle.Lacquer, true }, { ButtonStyle.Ebony, true }, { ButtonStyle.Wood, true },
    };

    [Theory]
    [MemberData(nameof(Plates))]
    public void Every_plate_darkens_and_sinks_while_pressed_and_changes_when_off(ButtonStyle style, bool compact)
    {
        var (node, button) = MakeButton(style, compact);
        var normal = Face(node);

        button.OnPointerDown(Vector2.Zero);
        button.OnPointerDrag(Vector2.Zero);
        Assert.Equal(ButtonState.Pressed, button.State);
        var pressed = Face(node);
        Assert.True(Brightness(pressed.Color) < Brightness(normal.Color), $"{style}: pressed {pressed.Color} against {normal.Color}");
        // A smaller Y counts as lower here, so the pressed rectangle must have the smaller value.
        Assert.True(pressed.Rect.Y < normal.Rect.Y, $"{style}: the pressed plate sinks");

        // The press is released first, so that the colour difference below comes from switching
        // the button off and not from the pressed look.
        button.OnPointerUp(Vector2.Zero, over: true);
        button.Interactable = false;
        Assert.NotEqual(normal.Color, Face(node).Color);
    }

    [Fact]
    public void Each_style_has_its_own_face_and_a_link_draws_no_plate()
    {
        foreach (var compact in new[] { false, true })
        {
            var faces = new[] { ButtonStyle.Lacquer, ButtonStyle.Ebony, ButtonStyle.Wood }
                .Select(style => Face(MakeButton(style, compact).Node).Color).ToList();
            // Two styles sharing a colour would make the distinct count smaller than three.
            Assert.Equal(faces.Count, faces.Distinct().Count());
        }

        var canvas = new RecordingCanvas();
        MakeButton(ButtonStyle.Link, compact: false).Node.GetComponent<ButtonArt>()!.Draw(canvas);
        Assert.Empty(canvas.Find<RectangleCommand>());
        Assert.Contains(canvas.Find<TextCommand>(), text => text.Text == "按钮");
    }

    private static (Node Node, Button Button) MakeButton(ButtonStyle style, bool compact)
    {
        var node = new Node("button") { Size = new Vector2(300, 110) };
        node.AddComponent(new ButtonArt { Style = style, Caption = "按钮", Compact = compact });
        return (node, node.AddComponent<Button>());
    }

    // The plate's face: the filled rectangle a little inside the button's own rectangle.
    private static RectangleCommand Face(Node node)
    {
        var canvas = new RecordingCanvas();
        node.GetComponent<ButtonArt>()!.Draw(canvas);
        // For the 300 wide node this picks the unstroked rectangle of width 292. Single makes the
        // test fail when no rectangle fits or when two do.
        return canvas.Find<RectangleCommand>().Single(rect => rect.Thickness is null && MathF.Abs(rect.Rect.Width - (node.Size.X - 8)) < 0.01f);
    }

    private static float Brightness(Color colour) => colour.R + colour.G + colour.B;
}
