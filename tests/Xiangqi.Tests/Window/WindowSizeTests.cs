/*
 * Checks that the running game's window stays at the size given by --size, by the X server's
 * figures and by a screenshot's dimensions.
 */
namespace Xiangqi.Tests.Window;

public class WindowSizeTests
{
    [WindowFact]
    public void The_window_keeps_the_size_asked_for_while_the_game_runs()
    {
        using var display = TestDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("xiangqi-size-");
        try
        {
            using var game = new RunningGame(display, folder.FullName, "--size", "540x1170");
            game.WaitForSteady("Canvas/GameHome/CanJuBtn");
            // Samples half a second apart, after the home screen has settled, catch a resize that
            // comes late.
            for (var sample = 0; sample < 4; sample++)
            {
                Assert.Equal((540, 1170), game.WindowSize());
                Thread.Sleep(500);
            }
            var shot = game.Screenshot();
            Assert.Equal((540, 1170), (shot.Width, shot.Height));
            // Asked again because the screenshot's key press and save must not resize the window
            // either.
            Assert.Equal((540, 1170), game.WindowSize());
            Assert.True(game.Stop() == 0, game.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
