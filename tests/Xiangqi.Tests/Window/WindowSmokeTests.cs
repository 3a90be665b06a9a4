/*
 * Runs the demo scene in a real window and judges the screenshot by its pixels. RunDemo starts the
 * program, waits for it to end and returns the picture. One test measures dark ink around known
 * scene points to tell the bundled font from the fallback; the other compares whole pixel columns
 * with the bar colour.
 */
using System.Numerics;
using Xiangqi.Desktop.Demo;

namespace Xiangqi.Tests.Window;

public class WindowSmokeTests
{
    /// <summary>
    /// The aspect 1000 / 540 is about 1.85, between 4:3 and 21:9, so no bars shift the picture and
    /// scene points need only scaling to become pixels.
    /// </summary>
    private const int Width = 540;
    private const int Height = 1000;

    /// <summary>A 540 pixel wide window shows the 1080-unit layout at half size.</summary>
    private const float PixelsPerUnit = Width / 1080f;

    [WindowFact]
    public void The_window_draws_the_demo_scene_in_the_bundled_font_and_saves_a_screenshot()
    {
        using var display = TestDisplay.Start();
        using var folder = new TemporaryFolder();
        var image = RunDemo(display, folder, Width, Height);

        Assert.Equal((Width, Height), (image.Width, image.Height));
        Assert.True(Pictures.DistinctColours(image) >= 8, $"the screenshot is nearly blank: {Pictures.DistinctColours(image)} colours");

        // The title's font size in pixels; the limits below are multiples of it, so they follow a
        // change of font size or window width.
        var titleHeight = DemoScene.TitleFontSize * PixelsPerUnit;
        var title = Ink(image, DemoScene.TitlePoint * PixelsPerUnit, new Vector2(200, titleHeight * 0.75f));
        // The control measurement: no ink at an empty point shows that the paper is brighter than
        // the ink threshold, so the title's count is not background.
        var paper = Ink(image, DemoScene.EmptyPoint * PixelsPerUnit, new Vector2(200, titleHeight * 0.4f));
        Assert.True(title.Pixels >= 500, $"the title is not drawn: {title.Pixels} ink pixels");
        Assert.True(paper.Pixels == 0, $"ink where the paper should be plain: {paper.Pixels} pixels");
        // Four CJK glyphs of the bundled font fill about 3.2 font sizes across with thin strokes; the
        // built-in fallback font draws "????" about 2.4 font sizes across with blocky, dense pixels.
        Assert.True(title.Width >= 2.8f * titleHeight, $"the title's ink is {title.Width} pixels wide: not the bundled font");
        // Complements the width check: dense, blocky glyphs fill more of their box than thin
        // strokes do.
        Assert.True(title.Fill <= 0.31f, $"the title's ink fills {title.Fill:P0} of its box: not the bundled font");
        Assert.InRange(title.Height, titleHeight * 0.7f, titleHeight * 1.1f);

        // The data folder holds this run's log and the player's store.
        var log = File.ReadAllText(Path.Combine(folder.Path, "xiangqi.log"));
        Assert.Contains("Screenshot saved", log);
        Assert.True(File.Exists(Path.Combine(folder.Path, "store.json")), "no store in the data folder");
    }

    [WindowFact]
    public void A_landscape_window_shows_the_upright_canvas_between_bars()
    {
        using var display = TestDisplay.Start();
        using var folder = new TemporaryFolder();
        var image = RunDemo(display, folder, 1000, 540);

        // The drawing area is 4:3 upright at most: 405 pixels wide, centred, from x = 297.
        (byte, byte, byte) bar = (24, 18, 14);
        // Samples the outer edges, the middles and the columns beside the drawing area. It covers
        // x = 297 to 701, so 296 is the last bar column on the left, and 703 leaves one column of
        // slack for rounding (297.5).
        foreach (var x in new[] { 0, 150, 296, 703, 850, 999 })
            Assert.True(Enumerable.Range(0, 540).All(y => Rgb(image, x, y) == bar), $"column {x} should be all bar");
        var paperRows = Enumerable.Range(0, 540).Count(y => Rgb(image, 400, y) != bar);
        Assert.True(paperRows == 540, $"column 400 lies inside the drawing area but shows the bar in {540 - paperRows} rows");
    }

    /// <summary>
    /// The exit code is checked before the file, so a crash is reported with the run's own output
    /// and not as a missing picture.
    /// </summary>
    private static PngImage RunDemo(TestDisplay display, TemporaryFolder folder, int width, int height)
    {
        var shot = Path.Combine(folder.Path, "shot.png");
        var run = DesktopProcess.Run(
            ["--demo", "--screenshot", shot, "--exit-after", "2", "--size", $"{width}x{height}", "--data-dir", folder.Path],
            display.Name);
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.True(File.Exists(shot), "no screenshot\n" + run.Describe());
        return PngImage.Read(File.ReadAllBytes(shot));
    }

    /// <summary>
    /// Drops the alpha value, so that a pixel compares directly with a colour triple.
    /// </summary>
    private static (byte, byte, byte) Rgb(PngImage image, int x, int y)
    {
        var (r, g, b, _) = image[x, y];
        return (r, g, b);
    }

    /// <summary>
    /// Declared after the display in both tests, so it is deleted first, when the demo process has
    /// already ended.
    /// </summary>
    private sealed class TemporaryFolder : IDisposable
    {
        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("xiangqi-window-");
        public string Path => folder.FullName;
        public void Dispose() => folder.Delete(recursive: true);
    }

    private readonly record struct InkArea(int Pixels, int Width, int Height)
    {
        /// <summary>
        /// The share of the ink's bounding box that is ink; 0 for an empty box, where the division
        /// would give NaN.
        /// </summary>
        public float Fill => Width * Height == 0 ? 0 : (float)Pixels / (Width * Height);
    }

    /// <summary>Dark pixels in a box around a point, and the size of the box they fill.</summary>
    private static InkArea Ink(PngImage image, Vector2 centre, Vector2 halfSize)
    {
        // The starting bounds are inverted, so the first ink pixel replaces all four.
        int count = 0, left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (var y = (int)(centre.Y - halfSize.Y); y < centre.Y + halfSize.Y; y++)
        for (var x = (int)(centre.X - halfSize.X); x < centre.X + halfSize.X; x++)
        {
            var (r, g, b, _) = image[x, y];
            // Skips pixels with a weighted brightness of 110 or more. The bar colour (24, 18, 14)
            // comes to about 19, so bars inside the box would count as ink.
            if (0.299 * r + 0.587 * g + 0.114 * b >= 110) continue;
            count++;
            (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        }
        // Both bounds are inclusive, hence the + 1: ink from x = 10 to 14 is 5 wide. Without ink
        // the bounds are still inverted, so zeros are returned instead.
        return count == 0 ? new InkArea(0, 0, 0) : new InkArea(count, right - left + 1, bottom - top + 1);
    }
}
