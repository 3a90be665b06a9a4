using System.Numerics;
using Xiangqi.Desktop.Demo;

namespace Xiangqi.Tests.Window;

public class WindowSmokeTests
{
    private const int Width = 540;
    private const int Height = 1000;

    /// <summary>A 540 pixel wide window shows the 1080-unit layout at half size.</summary>
    private const float PixelsPerUnit = Width / 1080f;

    [WindowFact]
    public void The_window_draws_the_demo_scene_in_the_bundled_font_and_saves_a_screenshot()
    {
        using var display = TestDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("xiangqi-window-");
        try
        {
            var shot = Path.Combine(folder.FullName, "shot.png");
            var run = DesktopProcess.Run(
                ["--demo", "--screenshot", shot, "--exit-after", "2", "--size", $"{Width}x{Height}", "--data-dir", folder.FullName],
                display.Name);

            Assert.True(run.ExitCode == 0, run.Describe());
            Assert.True(File.Exists(shot), "no screenshot\n" + run.Describe());
            var image = PngImage.Read(File.ReadAllBytes(shot));
            Assert.Equal((Width, Height), (image.Width, image.Height));
            Assert.True(Pictures.DistinctColours(image) >= 8, $"the screenshot is nearly blank: {Pictures.DistinctColours(image)} colours");

            var titleHeight = DemoScene.TitleFontSize * PixelsPerUnit;
            var title = Ink(image, DemoScene.TitlePoint * PixelsPerUnit, new Vector2(200, titleHeight * 0.75f));
            var paper = Ink(image, DemoScene.EmptyPoint * PixelsPerUnit, new Vector2(200, titleHeight * 0.4f));
            Assert.True(title.Pixels >= 500, $"the title is not drawn: {title.Pixels} ink pixels");
            Assert.True(paper.Pixels == 0, $"ink where the paper should be plain: {paper.Pixels} pixels");
            // Four CJK glyphs of the bundled font fill about 3.2 font sizes across with thin strokes; the
            // built-in fallback font draws "????" about 2.4 font sizes across with blocky, dense pixels.
            Assert.True(title.Width >= 2.8f * titleHeight, $"the title's ink is {title.Width} pixels wide: not the bundled font");
            Assert.True(title.Fill <= 0.31f, $"the title's ink fills {title.Fill:P0} of its box: not the bundled font");
            Assert.InRange(title.Height, titleHeight * 0.7f, titleHeight * 1.1f);

            // The data folder holds this run's log and the player's store.
            var log = File.ReadAllText(Path.Combine(folder.FullName, "xiangqi.log"));
            Assert.Contains("Screenshot saved", log);
            Assert.True(File.Exists(Path.Combine(folder.FullName, "store.json")), "no store in the data folder");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private readonly record struct InkArea(int Pixels, int Width, int Height)
    {
        public float Fill => Width * Height == 0 ? 0 : (float)Pixels / (Width * Height);
    }

    /// <summary>Dark pixels in a box around a point, and the size of the box they fill.</summary>
    private static InkArea Ink(PngImage image, Vector2 centre, Vector2 halfSize)
    {
        int count = 0, left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (var y = (int)(centre.Y - halfSize.Y); y < centre.Y + halfSize.Y; y++)
        for (var x = (int)(centre.X - halfSize.X); x < centre.X + halfSize.X; x++)
        {
            var (r, g, b, _) = image[x, y];
            if (0.299 * r + 0.587 * g + 0.114 * b >= 110) continue;
            count++;
            (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        }
        return count == 0 ? new InkArea(0, 0, 0) : new InkArea(count, right - left + 1, bottom - top + 1);
    }
}
