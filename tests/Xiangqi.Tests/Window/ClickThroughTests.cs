using System.Text.Json;

namespace Xiangqi.Tests.Window;

public class ClickThroughTests
{
    private const string OpponentItem = "Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0";

    /// <summary>
    /// Each step clicks a control by its path in the ui map and names a control that only the next
    /// screen has; the screenshot of each screen must be a real picture and differ from the last.
    /// </summary>
    private static readonly (string Screen, string Click, string NextScreenShows)[] Steps =
    [
        ("home", "Canvas/GameHome/RenJiBtn", "Canvas/RenJiPanel/backBtn"),
        ("opponent list", OpponentItem, "Canvas/Ui/caidanBtn"),
        ("game", "Canvas/Ui/caidanBtn", "Canvas/Ui/panelmenu/renshuBtn"),
        ("menu", "Canvas/Ui/panelmenu/renshuBtn", "Canvas/Ui/panetishi/sureBtn"),
        ("confirmation", "Canvas/Ui/panetishi/sureBtn", "Canvas/Billing/pnael1/backBtn"),
        ("result", "Canvas/Billing/pnael1/backBtn", OpponentItem),
    ];

    [WindowFact]
    public void Mouse_clicks_lead_from_home_through_a_resigned_game_and_its_result_back_to_the_list()
    {
        using var display = TestDisplay.Start();
        var folder = Directory.CreateTempSubdirectory("xiangqi-clicks-");
        try
        {
            using var game = new RunningGame(display, folder.FullName, "--size", "360x780");
            game.WaitFor(Steps[0].Click);
            PngImage? previous = null;
            foreach (var (screen, click, next) in Steps)
            {
                var shot = game.Screenshot();
                Assert.True(Pictures.DistinctColours(shot) >= 16, $"the {screen} screen is nearly blank");
                if (previous is not null)
                    Assert.True(Pictures.ChangedShare(previous, shot) > 0.05, $"the {screen} screen looks like the one before it");
                previous = shot;
                game.Click(click);
                game.WaitFor(next);
            }
            Assert.Contains(game.Controls(), control => control.Path == "Canvas/RenJiPanel/backBtn");
            Assert.DoesNotContain(game.Controls(), control => control.Path.StartsWith("Canvas/Billing/", StringComparison.Ordinal));

            Assert.True(game.Stop() == 0, game.Output);
            // The resignation is the first opponent's first loss, kept in the store after the run.
            using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder.FullName, "store.json")));
            var records = store.RootElement.GetProperty("values").GetProperty("renjiData").GetProperty("text").GetString();
            Assert.StartsWith("0,0,1,0|1,0,0,0|", records);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
