/*
 * Pins the window geometry as pure arithmetic, with no window or display. The tables give a window
 * size and the rectangle to draw in, or a monitor size and the window to open. Aspects are height
 * divided by width throughout, so 1170/540 is upright and larger values are taller. The shape
 * chosen at start-up by LayoutAspect is the kind of value that Viewport and DrawingArea take as
 * their aspect argument.
 */
using Xiangqi.Desktop.Window;

namespace Xiangqi.Tests.Window;

public class WindowLayoutTests
{
    /// <summary>
    /// With no locked aspect the shape is held between 4:3 and 21:9. At 1920x1080 the width is 1080
    /// / (4/3) = 810, leaving (1920 - 810) / 2 = 555 on each side; at 300x1000 the height is 300 *
    /// 21/9 = 700, leaving 150 above and below.
    /// </summary>
    public static TheoryData<string, int, int, PixelRect> Viewports => new()
    {
        { "a phone-shaped window is used whole", 540, 1170, new PixelRect(0, 0, 540, 1170) },
        { "a 4:3 upright window is still whole", 900, 1200, new PixelRect(0, 0, 900, 1200) },
        { "a landscape window gets bars left and right", 1920, 1080, new PixelRect(555, 0, 810, 1080) },
        { "a very tall window gets bars above and below", 300, 1000, new PixelRect(0, 150, 300, 700) },
        { "a minimised window gives a tiny area, not a division by zero", 0, 0, new PixelRect(0, 0, 1, 1) },
    };

    /// <summary>
    /// The largest 540:1170 rectangle that fits, centred: a 900x1170 window leaves (900 - 540) / 2
    /// = 180 at each side, and 540x1500 leaves (1500 - 1170) / 2 = 165 above and below.
    /// </summary>
    public static TheoryData<string, int, int, PixelRect> LockedViewports => new()
    {
        { "the start-up window keeps its whole area", 540, 1170, new PixelRect(0, 0, 540, 1170) },
        { "a window made wider gets bars at the sides", 900, 1170, new PixelRect(180, 0, 540, 1170) },
        { "a window made taller gets bars above and below", 540, 1500, new PixelRect(0, 165, 540, 1170) },
        { "a larger window of the same shape scales it up", 1080, 2340, new PixelRect(0, 0, 1080, 2340) },
    };

    [Theory]
    [MemberData(nameof(LockedViewports))]
    public void A_locked_shape_survives_any_resize(string what, int width, int height, PixelRect expected)
    {
        var viewport = WindowLayout.Viewport(width, height, lockedAspect: 1170f / 540);
        Assert.True(expected == viewport, $"{what}: got {viewport}");
    }

    [Theory]
    [MemberData(nameof(Viewports))]
    public void The_drawing_area_keeps_an_upright_phone_shape(string what, int width, int height, PixelRect expected)
    {
        Assert.True(expected == WindowLayout.Viewport(width, height), $"{what}: got {WindowLayout.Viewport(width, height)}");
    }

    /// <summary>
    /// Unlike the locked viewport, extra width is drawn on, up to 2.4 times the height: 3000x1000
    /// uses 2400 and leaves 300 on each side. Extra height still gets bars.
    /// </summary>
    public static TheoryData<string, int, int, PixelRect> WideDrawingAreas => new()
    {
        { "the start-up window keeps its whole area", 540, 1170, new PixelRect(0, 0, 540, 1170) },
        { "a window made taller gets bars above and below", 540, 1500, new PixelRect(0, 165, 540, 1170) },
        { "a window made wider is used whole", 900, 1170, new PixelRect(0, 0, 900, 1170) },
        { "a landscape window is used whole", 1469, 918, new PixelRect(0, 0, 1469, 918) },
        { "beyond 2.4:1 the sides get bars", 3000, 1000, new PixelRect(300, 0, 2400, 1000) },
        { "a minimised window gives a tiny area", 0, 0, new PixelRect(0, 0, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(WideDrawingAreas))]
    public void A_window_wider_than_the_layout_is_drawn_whole_a_taller_one_is_letterboxed(string what, int width, int height, PixelRect expected)
    {
        var area = WindowLayout.DrawingArea(width, height, layoutAspect: 1170f / 540);
        Assert.True(expected == area, $"{what}: got {area}");
    }

    /// <summary>
    /// The window's own aspect, limited to 4:3 through 21:9: 1000 / 300 = 3.33 drops to 2.33, and
    /// 918 / 1469 = 0.62 rises to 1.33.
    /// </summary>
    [Theory]
    [InlineData(540, 1170, 1170f / 540)]  // upright: its own shape
    [InlineData(300, 1000, 21f / 9)]      // too tall: the tallest phone
    [InlineData(1469, 918, 4f / 3)]       // landscape: a tablet's upright shape, centred
    [InlineData(1000, 1000, 4f / 3)]
    public void The_layout_shape_comes_from_the_window_at_start_up(int width, int height, float aspect)
    {
        Assert.Equal(aspect, WindowLayout.LayoutAspect(width, height), 0.001f);
    }

    /// <summary>
    /// On 1920x1080 the height is 0.85 * 1080 = 918 and the width 918 * 1.6 = 1468.8, rounded to
    /// 1469. On 600x2400 a window 85% high would be too wide, so the width is 95% of 600 = 570 and
    /// the height 570 * 1170 / 540 = 1235.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1469, 918)]  // 85% of the height, 16:10
    [InlineData(3840, 2160, 2938, 1836)]
    [InlineData(1600, 1200, 1360, 1020)] // a 4:3 monitor: its own shape
    [InlineData(1080, 1920, 753, 1632)]  // an upright monitor: an upright phone
    [InlineData(600, 2400, 570, 1235)]   // a narrow monitor: limited by its width
    [InlineData(0, 0, 540, 1170)]        // no monitor information
    public void The_default_window_fits_the_monitor(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowLayout.DefaultWindowSize(monitorWidth, monitorHeight));
    }
}
