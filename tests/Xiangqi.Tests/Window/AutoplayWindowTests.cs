/*
 * Runs the desktop game as a separate process on a test display, lets it play three moves by
 * itself, and judges the run by its exit code and printed output. A temporary data folder keeps
 * the run's saved state apart.
 */
using System.Text.RegularExpressions;

namespace Xiangqi.Tests.Window;

public class AutoplayWindowTests
{
    [WindowFact]
    public void The_automatic_player_plays_its_moves_through_the_board_and_the_frame_stats_count_each_computer_turn()
    {
        using var display = TestDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("xiangqi-autoplay-");
        try
        {
            var run = DesktopProcess.Run(
                ["--play", "renji:0", "--autoplay", "3", "--frame-stats", "--size", "360x780", "--data-dir", folder.FullName],
                display.Name);

            Assert.True(run.ExitCode == 0, run.Describe());
            Assert.Contains("Autoplay: 3 moves made", run.Output);
            // The longest frame time is matched but not compared, since it varies with the
            // machine.
            var stats = Regex.Match(run.Output, @"Frame stats: (\d+) frames; longest frame [\d.]+ ms .*; (\d+) computer turns");
            Assert.True(stats.Success, run.Describe());
            Assert.Equal("3", stats.Groups[2].Value);
            Assert.True(int.Parse(stats.Groups[1].Value) > 60, "the run ended before the last move was shown");
        }
        finally
        {
            // Runs after a failed assertion as well, so no folder stays behind.
            folder.Delete(recursive: true);
        }
    }
}
