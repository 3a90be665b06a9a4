namespace Xiangqi.Tests.Window;

public class LandscapeWindowTests
{
    private const string CellPrefix = "Canvas/Table/qipan/";

    /// <summary>
    /// A game in the default window of a 1920x1080 monitor shows the board at the window's height on
    /// the left and the side panel's buttons on the right, and a move played by two clicks enters
    /// the move list.
    /// </summary>
    [WindowFact]
    public void A_move_clicked_in_a_landscape_window_is_the_move_lists_last_entry()
    {
        using var display = TestDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("xiangqi-landscape-");
        try
        {
            using var game = new RunningGame(display, folder.FullName, "--play", "renji:0", "--size", "1469x918");
            var menu = game.WaitForSteady("Canvas/Ui/caidanBtn");
            var cells = WaitForBoard(game);
            int Column(int x) => cells.Select(cell => cell.X).Distinct().Order().ElementAt(x);
            int Row(int y) => cells.Select(cell => cell.Y).Distinct().Order().ElementAt(y);
            MappedControl Cell(int x, int y) => cells.Single(cell => cell.X == Column(x) && cell.Y == Row(y));

            var board = (Left: cells.Min(c => c.X), Top: cells.Min(c => c.Y), Right: cells.Max(c => c.X + c.Width), Bottom: cells.Max(c => c.Y + c.Height));
            var shot = game.Screenshot();
            Assert.Equal((1469, 918), (shot.Width, shot.Height));
            Assert.True(menu.X > board.Right, $"the menu button {menu} is not right of the board {board}");
            Assert.True(board.Bottom - board.Top > shot.Height * 0.9, $"the board {board} does not fill the window's height {shot.Height}");

            game.ClickAt(Cell(7, 7).Centre); // 炮二平五
            Thread.Sleep(500);
            game.ClickAt(Cell(4, 7).Centre);
            var end = DateTime.UtcNow.AddSeconds(20);
            while (!game.Output.Contains("move list: 1. 炮二平五", StringComparison.Ordinal))
            {
                Assert.True(DateTime.UtcNow < end, "the move did not enter the move list\n" + game.Output);
                Thread.Sleep(100);
            }
            Assert.True(game.Stop() == 0, game.Output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    // All 90 cells, once the board has come to rest: the same places in two reads 0.3 s apart.
    private static List<MappedControl> WaitForBoard(RunningGame game)
    {
        var end = DateTime.UtcNow.AddSeconds(20);
        List<MappedControl>? previous = null;
        while (true)
        {
            var cells = game.Controls().Where(control => control.Path.StartsWith(CellPrefix, StringComparison.Ordinal)).ToList();
            if (cells.Count == 90 && previous is not null && cells.SequenceEqual(previous)) return cells;
            previous = cells.Count == 90 ? cells : null;
            Assert.True(DateTime.UtcNow < end, $"the ui map lists {cells.Count} board cells, not at rest");
            Thread.Sleep(300);
        }
    }
}
