/*
 * Checks what a player gets to see, by drawing whole frames into the host's recording canvas and
 * reading back the text commands, and by drawing a single button to compare its plate. DrawFrame
 * renders the running scene, OnScreen drops texts of panels parked beside the canvas, and
 * ShownTexts joins the two. A test brings the scene to the wanted screen first, because the texts
 * are those of the moment of drawing.
 */
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Menus;

public sealed class ScreenArtTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    private RecordingCanvas DrawFrame()
    {
        // The canvas collects commands, so without clearing it the texts of earlier frames would
        // count as shown.
        scene.Host.Canvas.Clear();
        scene.Host.Loop.Draw(scene.Host.Canvas);
        return scene.Host.Canvas;
    }

    /// <summary>
    /// Parked panels are drawn too, only far to the side. The limit is a full canvas size from the
    /// centre, twice the visible half, so a text that begins a little beyond the edge still counts.
    /// </summary>
    private static bool OnScreen(TextCommand text) =>
        MathF.Abs(text.TopLeft.X) < ObjtUtils.getCanvastScreenWidth && MathF.Abs(text.TopLeft.Y) < ObjtUtils.getCanvastScreenHeight;

    /// <summary>
    /// Draws a new frame each time it is enumerated.
    /// </summary>
    private IEnumerable<string> ShownTexts => DrawFrame().Find<TextCommand>().Where(OnScreen).Select(text => text.Text).Distinct();

    [Fact]
    public void The_home_screen_draws_its_title_mode_buttons_and_links()
    {
        scene.FinishLoading();

        // Assert.Subset takes the larger set first: the listed texts must be among those shown,
        // and others may be there as well.
        Assert.Subset(ShownTexts.ToHashSet(), new HashSet<string> { HomeScreenScene.Title, "人机对战", "残局闯关", "用户协议", "隐私政策", "帥", "將" });
    }

    [Fact]
    public void The_lists_draw_names_strengths_records_and_page_numbers()
    {
        scene.Raise(EventTypeName.ShowRenJiPanel);
        var opponent = scene.Data.renjiData[0];
        Assert.Subset(ShownTexts.ToHashSet(), new HashSet<string> { RenJiPanelScene.Title, opponent.nam, Utils.getAiNandu(0), "胜0 负0 和0", "返回" });

        // Parks the first list, so that its texts do not mix with those of the second.
        scene.RenJi.hide();
        scene.Raise(EventTypeName.ShowCanJuPanel);
        Assert.Subset(ShownTexts.ToHashSet(), new HashSet<string> { CanJuPanelScene.Title, scene.Data.canjuData[0].nam, "1", "1/21", "9", "?", "上一页", "下一页" });
    }

    [Fact]
    public void A_mode_button_held_down_is_drawn_darker_and_sunk()
    {
        scene.FinishLoading();
        var button = scene.Host.Get("Canvas/GameHome/RenJiBtn");
        var normal = PlateFace(button);

        // The press is held over a frame, and the plate is recorded before the release.
        scene.Host.Pointer.Press(scene.Host.ToScreen(button.WorldPosition));
        scene.Host.RunFrames(1);
        var pressed = PlateFace(button);
        scene.Host.Pointer.Release(scene.Host.ToScreen(button.WorldPosition));
        scene.Host.RunFrames(1);

        Assert.True(pressed.Color.R < normal.Color.R, $"pressed {pressed.Color} against {normal.Color}");
        Assert.True(pressed.Rect.Y < normal.Rect.Y, "the pressed plate sinks");
    }

    // The plate's face: the filled rectangle a little inside the button's own rectangle.
    private static RectangleCommand PlateFace(Node button)
    {
        var canvas = new RecordingCanvas();
        button.GetComponent<ButtonArt>()!.Draw(canvas);
        // The face is 8 units narrower than the button: 392 for a width of 400. Single fails if no
        // filled rectangle, or more than one, has that width.
        return canvas.Find<RectangleCommand>().Single(rect => rect.Thickness is null && MathF.Abs(rect.Rect.Width - (button.Size.X - 8)) < 0.01f);
    }
}
