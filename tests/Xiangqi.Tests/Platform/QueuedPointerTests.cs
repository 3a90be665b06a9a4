using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Input;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Platform;

/// <summary>
/// Button changes that arrive between two slow frames, as the window's input polls queue them,
/// reach the controls in their order and at their places.
/// </summary>
public sealed class QueuedPointerTests
{
    private const float SlowFrame = 0.1f;

    private readonly QueuedPointer pointer = new();
    private readonly GameLoop loop;
    private readonly List<string> clicks = new();

    public QueuedPointerTests()
    {
        // A screen of 1080 by 2340 pixels: one pixel per canvas unit, the origin at (540, 1170).
        loop = new GameLoop(new PlatformServices(new HeadlessDisplay(new Vector2(1080, 2340)), pointer, new SeededRandom(1), DefaultPictureSizes.Default));
        AddButton("left", new Vector2(-200, 0));
        AddButton("right", new Vector2(200, 0));
    }

    private void AddButton(string name, Vector2 position)
    {
        var node = new Node(name) { LocalPosition = position, Size = new Vector2(200, 200) };
        loop.Root.AddChild(node);
        node.AddComponent(new Button()).Clicked += () => clicks.Add(name);
    }

    private static Vector2 Pixel(Vector2 canvas) => new(540 + canvas.X, 1170 - canvas.Y);

    private void Frame()
    {
        pointer.NextFrame(Vector2.Zero);
        loop.Frame(SlowFrame);
    }

    private void Add(PointerEventKind kind, float x, double time) => pointer.Add(new PointerEvent(kind, Pixel(new Vector2(x, 0)), time));

    [Fact]
    public void A_ten_millisecond_click_between_two_slow_frames_reaches_its_button()
    {
        Frame();
        Add(PointerEventKind.Press, -200, 0.150);
        Add(PointerEventKind.Release, -200, 0.160);
        Frame();

        Assert.Equal(["left"], clicks);
        Assert.Equal(0, pointer.Pending);
    }

    [Theory]
    // Two taps in one gap: one per frame, in order.
    [InlineData("P-200 R-200 P200 R200", 2, "left right")]
    // Pressed on one button, moved and released over the other: no click anywhere.
    [InlineData("P-200 M200 R200", 3, "")]
    // A press before one frame and its release before the next still clicks.
    [InlineData("P200 | R200", 2, "right")]
    public void Queued_changes_reach_the_controls_in_order(string script, int frames, string expected)
    {
        var time = 1.0;
        var gaps = script.Split('|');
        foreach (var gap in gaps)
        {
            foreach (var step in gap.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var kind = step[0] switch { 'P' => PointerEventKind.Press, 'R' => PointerEventKind.Release, _ => PointerEventKind.Move };
                Add(kind, float.Parse(step[1..], System.Globalization.CultureInfo.InvariantCulture), time += 0.01);
            }
            Frame();
        }
        for (var i = gaps.Length; i < frames; i++) Frame();

        Assert.Equal(expected, string.Join(" ", clicks));
        Assert.Equal(0, pointer.Pending);
        Assert.False(pointer.IsDown);
    }
}
