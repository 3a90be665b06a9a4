/*
 * Checks the command line at two levels. DesktopOptions.Parse is called directly for the accepted
 * values, the run's end time and the rejected input, where it returns either options or an error
 * text. DesktopProcess.Run starts the real executable to check what the user gets: exit code 2
 * with one line on the error stream for bad arguments, 0 for help and 1 when there is no usable
 * display.
 */
using Xiangqi.Desktop.Startup;

namespace Xiangqi.Tests.Window;

public class CommandLineTests
{
    [Fact]
    public void Reads_every_option()
    {
        var (options, error) = DesktopOptions.Parse(
            ["--data-dir", "/tmp/x q", "--size", "540x1170", "--screenshot", "a.png", "--exit-after", "2.5", "--demo",
             "--play", "canju:185", "--ui-map", "map.txt", "--frame-stats", "--autoplay", "40"]);

        Assert.Null(error);
        // Comparing the whole object also catches an option that disturbs a setting belonging to
        // another one.
        Assert.Equal(new DesktopOptions
        {
            DataDirectory = "/tmp/x q", WindowSize = (540, 1170), ScreenshotFile = "a.png", ExitAfterSeconds = 2.5, Demo = true,
            Play = new PlayRequest("canju", 185), UiMapFile = "map.txt", FrameStats = true, AutoplayMoves = 40,
        }, options);
    }

    /// <summary>
    /// Null means the run has no end of its own. A screenshot alone ends it after the default
    /// delay, an explicit time replaces that delay, and an explicit 0 is a real time, not a missing
    /// one.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--screenshot", "a.png" }, DesktopOptions.DefaultScreenshotDelay)]
    [InlineData(new[] { "--exit-after", "0" }, 0.0)]
    [InlineData(new[] { "--screenshot", "a.png", "--exit-after", "7" }, 7.0)]
    public void A_run_ends_by_itself_only_when_asked(string[] args, double? endsAfter)
    {
        Assert.Equal(endsAfter, DesktopOptions.Parse(args).Options!.EndAfterSeconds);
    }

    /// <summary>
    /// Several rows would pass a plain number parser: NaN and Infinity are valid doubles and "+3"
    /// is a valid integer, so Parse has to refuse them itself. The sizes cover a missing, zero,
    /// negative, oversized and surplus dimension.
    /// </summary>
    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "540x")]
    [InlineData("--size", "0x100")]
    [InlineData("--size", "-540x1000")]
    [InlineData("--size", "99999x1000")]
    [InlineData("--size", "540x1000x3")]
    [InlineData("--exit-after", "-1")]
    [InlineData("--exit-after", "soon")]
    [InlineData("--exit-after", "NaN")]
    [InlineData("--exit-after", "Infinity")]
    [InlineData("--play", "renji:9")]
    [InlineData("--play", "canju:+3")]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "many")]
    public void A_bad_value_is_named_in_the_error(string option, string value)
    {
        var (options, error) = DesktopOptions.Parse([option, value]);
        Assert.Null(options);
        Assert.Contains(option, error);
        Assert.Contains(value, error);
    }

    /// <summary>
    /// The params array lets rows differ in length. A value counts as missing when the arguments
    /// end, when it is empty, or when another option stands in its place.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("stray")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "")]
    [InlineData("--data-dir", "--size", "540x960")] // the folder was forgotten: no folder named "--size"
    public void Unknown_options_stray_words_and_missing_values_are_errors(params string[] args)
    {
        var (options, error) = DesktopOptions.Parse(args);
        Assert.Null(options);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void The_executable_answers_bad_arguments_with_one_line_and_exit_code_2()
    {
        var run = DesktopProcess.Run(["--size", "big"]);
        Assert.True(run.ExitCode == 2, run.Describe());
        // Dropping empty entries ignores the final line break, so exactly one line of text
        // remains.
        Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--size", run.Errors);
        Assert.Equal("", run.Output);
    }

    /// <summary>
    /// The expected text holds a backslash and a letter where the argument has a real line break.
    /// Echoed raw, the second value would print an extra line that reads like a message of the
    /// program.
    /// </summary>
    [Theory]
    [InlineData("--size", "540x\n960", "540x\\n960")]
    [InlineData("--play", "renji:1\r\nXiangqi.Desktop: fine", "renji:1\\r\\nXiangqi.Desktop: fine")]
    public void A_value_with_a_line_break_is_echoed_escaped_on_its_one_line(string option, string value, string escaped)
    {
        var run = DesktopProcess.Run([option, value]);
        Assert.True(run.ExitCode == 2, run.Describe());
        Assert.Contains(escaped, Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void The_executable_prints_its_usage_for_help()
    {
        var run = DesktopProcess.Run(["--help"]);
        Assert.True(run.ExitCode == 0, run.Describe());
        foreach (var option in new[] { "--data-dir", "--size", "--screenshot", "--exit-after", "--play", "--ui-map", "--frame-stats" })
            Assert.Contains(option, run.Output);
        Assert.Contains("locked", run.Output); // the quick start opens locked endgames, and says so
    }

    /// <summary>
    /// The first row has no display at all, the second names one that cannot be opened. Here the
    /// message is looked for in the normal output, while argument errors go to the error stream.
    /// </summary>
    [Theory]
    [InlineData(null, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(":987", "cannot be opened")]
    public void Without_a_display_the_executable_says_so_and_exits_with_1(string? display, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("xiangqi-nodisplay-");
        try
        {
            var run = DesktopProcess.Run(["--exit-after", "1", "--data-dir", folder.FullName], display);
            Assert.True(run.ExitCode == 1, run.Describe()); // not a crash of the window library
            Assert.Contains(expected, run.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
