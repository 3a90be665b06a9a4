/*
 * Runs the desktop program with --play in its own process. For a valid level, the saved screenshot
 * is reduced to one character per board point and compared with the opening rows. For an invalid
 * one, the exit code and the error text are checked.
 */
namespace Xiangqi.Tests.Window;

public class QuickStartWindowTests
{
    /// <summary>The opening position: the back rows, the cannons and the soldiers of both sides.</summary>
    private static readonly string[] OpeningRows =
    [
        "bbbbbbbbb", ".........", ".b.....b.", "b.b.b.b.b", ".........",
        ".........", "r.r.r.r.r", ".r.....r.", ".........", "rrrrrrrrr",
    ];

    [WindowTheory]
    [InlineData(540, 1170)] // the phone's shape: the board fills the window's width
    [InlineData(900, 1000)] // a squat window: bars at the sides and the wide canvas
    public void Play_shows_the_opening_position_with_its_32_pieces(int width, int height)
    {
        using var display = TestDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("xiangqi-play-");
        try
        {
            var shot = Path.Combine(folder.FullName, "play.png");
            var run = DesktopProcess.Run(
                ["--play", "renji:0", "--screenshot", shot, "--exit-after", "3", "--size", $"{width}x{height}", "--data-dir", folder.FullName],
                display.Name);
            Assert.True(run.ExitCode == 0, run.Describe());

            var board = new BoardPicture(PngImage.Read(File.ReadAllBytes(shot)));
            // String y holds columns 0 to 8 of board row y, in the layout of OpeningRows. Any look
            // but the three known ones becomes '?', which matches no expected row and shows up in
            // the failure text.
            var seen = Enumerable.Range(0, 10).Select(y => string.Concat(Enumerable.Range(0, 9).Select(x => board.Look(x, y) switch
            {
                CellLook.Empty => '.',
                CellLook.RedPiece => 'r',
                CellLook.BlackPiece => 'b',
                _ => '?',
            }))).ToArray();
            Assert.True(OpeningRows.SequenceEqual(seen), "the board shows\n" + string.Join('\n', seen));
            Assert.Contains("Quick start of renji:0", run.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A plain Theory with no display passed, so these cases are not skipped where no X display can
    /// be had. The first two lie one past the ranges 0-8 and 0-185; the others are a negative
    /// level, a missing one, an unknown mode and a word for a number.
    /// </summary>
    [Theory]
    [InlineData("renji:9")]
    [InlineData("canju:186")]
    [InlineData("canju:-1")]
    [InlineData("renji")]
    [InlineData("xiangqi:1")]
    [InlineData("renji:one")]
    public void A_level_outside_its_mode_is_refused_with_one_line_and_exit_code_2(string level)
    {
        var run = DesktopProcess.Run(["--play", level]);
        Assert.True(run.ExitCode == 2, run.Describe());
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(level, line);
        Assert.Contains("renji:0-8", line);
        Assert.Contains("canju:0-185", line);
    }
}
