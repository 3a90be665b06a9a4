/*
 * Taps a home-screen button for ten milliseconds in the real window and expects its panel to
 * appear.
 */
namespace Xiangqi.Tests.Window;

public class QuickClickWindowTests
{
    [WindowFact]
    public void A_ten_millisecond_click_in_the_real_window_opens_the_opponent_list()
    {
        using var display = TestDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("xiangqi-quick-click-");
        try
        {
            using var game = new RunningGame(display, folder.FullName, "--size", "360x780");
            // Shorter than a 60 Hz frame (about 16.7 ms), so press and release can both arrive
            // between two frames.
            game.QuickClick("Canvas/GameHome/RenJiBtn", 0.01);
            game.WaitFor("Canvas/RenJiPanel/backBtn", 10);
            Assert.True(game.Stop() == 0, game.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
