/*
 * Turns on frame drawing in a ScreensScene and reads back what reached the recording canvas. The
 * labels and the backdrop are checked on the recorded commands, whose order in the list is the
 * order of drawing and therefore of stacking. What must stay out of sight is checked on the node
 * tree instead, by comparing the rectangles of the active nodes with the widest canvas.
 */
using Xiangqi.Platform.Drawing;

namespace Xiangqi.Tests.InGame;

/// <summary>What the drawn controls put on the canvas: every label in place and the backdrop over the board.</summary>
public sealed class ArtTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public ArtTests()
    {
        // Switched on before the game starts; the canvas commands read by the tests come from
        // these drawn frames.
        scene.Board.Host.DrawFrames = true;
        scene.Start("renji", 0);
    }

    public void Dispose() => scene.Dispose();

    private RecordingCanvas Canvas => scene.Board.Host.Canvas;

    [Fact]
    public void The_backdrop_dims_the_whole_canvas_over_the_board_and_under_the_menu()
    {
        scene.Tap("caidanBtn");
        scene.Run(0.5);

        var commands = Canvas.Commands.ToList();
        // The backdrop has no name on the canvas, so it is recognised by its looks: filled instead
        // of outlined, covering the full width and height, and half transparent.
        var backdrop = commands.FindIndex(c => c is RectangleCommand { Thickness: null } r
            && r.Rect.Width >= 1080 && r.Rect.Height >= ObjtUtils.getCanvastScreenHeight && r.Color.A is > 0.3f and < 0.9f);
        // The last drawing of this piece is taken, so the backdrop has to come after it.
        var lastPiece = commands.FindLastIndex(c => c is TextCommand { Text: "帥" });
        var menuLabel = commands.FindIndex(c => c is TextCommand { Text: "认输" });

        // Both ends of the range belong to it. A backdrop that was not found has index -1 and
        // fails here as well, since the range starts at 0 or above.
        Assert.InRange(backdrop, lastPiece + 1, menuLabel - 1);
    }

    [Fact]
    public void Every_control_shows_its_label()
    {
        // Called directly instead of tapped, because an open panel brings up the backdrop, which
        // catches taps on the buttons below.
        scene.Ui.shezhiBtn();
        scene.Ui.caidanBtn();
        scene.Ui.Node.Find("panetishi")!.Active = true;
        scene.Ui.Node.Find("think")!.Active = true;
        scene.Run(0.5);

        foreach (var label in new[] { "悔棋", "菜单", "退出", "求和", "认输", "重来", "设置", "音乐", "音效", "确定", "取消", "思考中" })
            Assert.Contains(label, Canvas.Texts);
    }

    /// <summary>The canvas rectangles of every node with a size below <paramref name="node"/> that is switched on.</summary>
    private static IEnumerable<(string Path, Rect Rect)> DrawnRects(Xiangqi.Platform.Scene.Node node)
    {
        // A node that is off hides its whole subtree, so its children are not visited.
        if (!node.Active) yield break;
        // Nodes without a size draw no rectangle of their own but may hold children that do, so
        // the walk goes on below them.
        if (node.Size != System.Numerics.Vector2.Zero)
            yield return (node.Path, Rect.FromCenter(node.WorldPosition, node.Size * node.WorldScale));
        foreach (var child in node.Children)
            foreach (var drawn in DrawnRects(child)) yield return drawn;
    }

    [Fact]
    public void Nothing_of_the_parked_layer_or_the_hidden_result_screen_reaches_the_canvas_nor_a_resting_bar()
    {
        // The widest canvas the game uses, on a wide screen.
        var canvas = Rect.FromCenter(System.Numerics.Vector2.Zero, new(ObjtUtils.IpadWidth, ObjtUtils.getCanvastScreenHeight));
        // Strict comparisons: rectangles that merely share an edge do not overlap, so a node
        // parked right beside the canvas passes.
        static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Top && b.Y < a.Top;

        // Nothing has been tapped yet, so both bars are at their resting places.
        var shown = new[] { "myBar", "pcBar" }.SelectMany(bar => DrawnRects(scene.UiNode(bar)));
        Assert.DoesNotContain(shown, drawn => Overlaps(drawn.Rect, canvas));

        // A bar out, and so the backdrop up, when the game ends.
        scene.Tap("my");
        scene.Data.result = "fu";
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        scene.Run(1);
        scene.TapBilling("pnael1/backBtn");
        // Long enough for the return to finish, since the layers are parked only after the fade.
        scene.Run(1);
        var parked = DrawnRects(scene.Ui.Node).Concat(DrawnRects(scene.Billing.Node));
        Assert.DoesNotContain(parked, drawn => Overlaps(drawn.Rect, canvas));
    }
}
