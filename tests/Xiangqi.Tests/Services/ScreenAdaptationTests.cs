/*
 * Checks how DisplaySetup.apply picks a canvas 1400 or 1080 units wide from the shape of the
 * screen, and how ObjtUtils converts positions and lengths for that canvas. SetUp stores a screen
 * size and applies it; the tests then read the returned mode and the conversions. The settings in
 * ObjtUtils are static, so Dispose puts them back after a test.
 */
using System.Numerics;
using Xiangqi.Platform.Headless;

namespace Xiangqi.Tests.Services;

public sealed class ScreenAdaptationTests : IDisposable
{
    /// <summary>
    /// The function installed by the constructor reads this field at each call, so a test can
    /// change the screen after set-up just by assigning it.
    /// </summary>
    private Vector2 screen;

    public ScreenAdaptationTests() => ObjtUtils.screenSize = () => screen;

    public void Dispose()
    {
        // A layout screen left in place would go on deciding the layout for later tests.
        ObjtUtils.layoutScreen = null;
        ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        ObjtUtils.ipad = false;
    }

    private DisplayMode SetUp(float width, float height)
    {
        screen = new Vector2(width, height);
        return DisplaySetup.apply();
    }

    /// <summary>
    /// The limit lies between height/width ratios of 1.78 and 1.79. 1000x1780 is wide, with a
    /// height of 1400 / 1000 * 1780 = 2492; 1000x1790 is not, with 1080 / 1000 * 1790 = 1933.2.
    /// </summary>
    [Theory]
    // width, height, wide, canvas width D, canvas height H
    [InlineData(1080, 1920, true, 1400, 2488.889f)]
    [InlineData(1080, 2340, false, 1080, 2340)]
    [InlineData(720, 1280, true, 1400, 2488.889f)]
    [InlineData(1536, 2048, true, 1400, 1866.667f)]
    [InlineData(1000, 1780, true, 1400, 2492)]
    [InlineData(1000, 1790, false, 1080, 1933.2f)]
    [InlineData(540, 1000, false, 1080, 2000)]
    public void The_screen_shape_decides_the_canvas(float width, float height, bool wide, float d, float h)
    {
        var mode = SetUp(width, height);

        Assert.Equal(wide, ObjtUtils.ipad);
        Assert.Equal(wide, mode.Wide);
        Assert.Equal(d, ObjtUtils.getCanvastScreenWidth);
        Assert.Equal(h, ObjtUtils.getCanvastScreenHeight, 0.01f);
        // Design x runs from 0 to 1080 with its centre at 540, even on a canvas 1400 wide. Design
        // y runs down from the top, so 0 maps to plus half the height.
        Assert.Equal(0f, ObjtUtils.getCanvastPointX(540));
        Assert.Equal(0f, ObjtUtils.getCanvastPointY(h * 0.5f), 0.01f);
        Assert.Equal(-540f, ObjtUtils.getCanvastPointX(0));
        Assert.Equal(540f, ObjtUtils.getCanvastPointX(1080));
        Assert.Equal(h * 0.5f, ObjtUtils.getCanvastPointY(0), 0.01f);
        // Lengths go from canvas units to pixels: on 1080x1920 a length of 100 becomes 1080 / 1400
        // * 100, about 77.14.
        Assert.Equal(width / d * 100f, ObjtUtils.getCanvastLength(100), 0.001f);
    }

    [Fact]
    public void The_display_asks_for_60_upright_frames_and_the_wide_reference_resolution()
    {
        var wide = SetUp(1080, 1920);
        Assert.Equal((60, true, true, false), (wide.TargetFrameRate, wide.Portrait, wide.AllowPortraitUpsideDown, wide.AllowLandscape));
        Assert.Equal((1400, 2160), wide.ReferenceResolution);

        var tall = SetUp(1080, 2340);
        Assert.Null(tall.ReferenceResolution);
        Assert.Equal(1080f, tall.CanvasWidth);
    }

    [Fact]
    public void Conversions_follow_a_later_screen_size_but_the_wide_flag_does_not()
    {
        SetUp(1080, 2340);
        screen = new Vector2(1080, 1920);

        Assert.False(ObjtUtils.ipad);
        // The new screen would count as wide, with a height of 2488.889, if the flag were decided
        // again. The kept flag leaves the width at 1080 and so the height at 1920.
        Assert.Equal(1920f, ObjtUtils.getCanvastScreenHeight);
        Assert.Equal(-(100f - 960f), ObjtUtils.getCanvastPointY(100));
    }

    [Theory]
    [InlineData(0, 1920)]
    [InlineData(1080, 0)]
    [InlineData(-5, 100)]
    [InlineData(float.NaN, 100)]
    public void An_unusable_screen_size_lays_out_for_the_fallback_and_says_so(float width, float height)
    {
        screen = new Vector2(1080, 1920);
        // A read with a usable size comes first, so the bad size below arrives as a change while
        // the recorder is listening.
        _ = ObjtUtils.getCanvastScreenHeight;
        using var log = new LogRecorder();
        screen = new Vector2(width, height);

        Assert.Equal(2340f, ObjtUtils.getCanvastScreenHeight);
        Assert.True(float.IsFinite(ObjtUtils.getCanvastPointY(0)));
        _ = ObjtUtils.getCanvastLength(10);

        // Three conversions ran with the bad size, but it is reported once and not at each read.
        Assert.Single(log.Lines, l => l.StartsWith("screen: unusable size"));
    }

    [Theory]
    // layout screen, drawing area, canvas width, canvas height
    [InlineData(540, 1170, 540, 1170, 1080, 2340)]     // the start-up shape: the layout's own canvas
    [InlineData(540, 1170, 900, 1170, 1800, 2340)]     // wider: the canvas widens, the height stays
    [InlineData(540, 1170, 1600, 1000, 3744, 2340)]    // landscape
    [InlineData(675, 900, 1469, 918, 2987.07f, 1866.67f)] // a landscape start: the tablet layout, widened
    public void A_drawing_area_wider_than_the_layout_widens_the_canvas_and_keeps_its_height(
        float layoutWidth, float layoutHeight, float width, float height, float canvasWidth, float canvasHeight)
    {
        // The layout screen chooses the height, the drawing area the width. For 540x1170 with an
        // area of 900x1170 the height is 1080 / 540 * 1170 = 2340 and the width 900 / 1170 * 2340
        // = 1800.
        ObjtUtils.layoutScreen = () => new Vector2(layoutWidth, layoutHeight);
        var mode = SetUp(width, height);

        Assert.Equal(canvasWidth, mode.CanvasWidth, 0.01f);
        Assert.Equal(canvasWidth, ObjtUtils.getCanvastScreenWidth, 0.01f);
        Assert.Equal(canvasHeight, ObjtUtils.getCanvastScreenHeight, 0.01f);
        // The layout stays centred: its design x 540 is the canvas centre.
        Assert.Equal(0f, ObjtUtils.getCanvastPointX(540));
        Assert.Equal(width / canvasWidth * 100f, ObjtUtils.getCanvastLength(100), 0.01f);
    }
}
