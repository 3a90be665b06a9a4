/*
 * Covers what a desktop player expects around the game: Esc as a way back, window titles, volume
 * keys and the map of clickable controls. The tests drive a TestGame by taps, keys and simulated
 * time, and wait for screens with RunUntil because fades block input for a while. PressEscape
 * returns the path of the control that Esc operated, or null if there was none, which lets a test
 * tell which button was meant. UiMap.Describe turns the current stage into text, and UiMapFile
 * puts such text on disk.
 */
using Xiangqi.Desktop.Game;
using Xiangqi.Desktop.Window;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Window;

public sealed class DesktopHabitsTests : IDisposable
{
    /// <summary>
    /// An in-memory store starts every test without earlier records and leaves nothing on disk.
    /// </summary>
    private readonly TestGame game = new(KeyValueStore.InMemory());

    public void Dispose() => game.Dispose();

    private string Title => game.Session.Title;

    [Fact]
    public void Esc_goes_back_everywhere_but_home_and_the_title_names_each_screen()
    {
        Assert.Equal("中国象棋 — 主页", Title);
        game.Run(5); // the mode buttons are in
        Assert.Null(game.PressEscape());
        Assert.Equal(ScreenKind.Home, game.Screen);

        game.Tap("Canvas/GameHome/RenJiBtn");
        game.RunUntil(() => game.Screen == ScreenKind.OpponentList, "the opponent list");
        Assert.Equal("中国象棋 — 人机对战", Title);
        Assert.Null(game.PressEscape()); // the fade that brought the list is still running
        // The new screen is reported before its fade has ended, so waiting for the screen alone is
        // too early for Esc. The later waits join both conditions.
        game.RunUntil(() => !game.Scene.Fade.changebool, "the end of the fade");
        Assert.Equal("Canvas/RenJiPanel/backBtn", game.PressEscape());
        game.RunUntil(() => game.Screen == ScreenKind.Home, "the way back home");

        game.Tap("Canvas/GameHome/CanJuBtn");
        game.RunUntil(() => game.Screen == ScreenKind.EndgameList && !game.Scene.Fade.changebool, "the endgame list");
        Assert.Equal("中国象棋 — 残局闯关", Title);
        game.Tap(game.EndgameEntry(0));
        game.RunUntil(() => game.Screen == ScreenKind.Game && !game.Scene.Fade.changebool, "the game");
        Assert.Equal("中国象棋 — 对局", Title);

        var menu = game.Node("Canvas/Ui/panelmenu");
        // On the game screen Esc works as a switch: it first presses the menu button, then the
        // backdrop, which closes the menu and disappears with it.
        Assert.Equal("Canvas/Ui/caidanBtn", game.PressEscape());
        Assert.True(menu.Active);
        Assert.Equal("Canvas/Ui/backGround", game.PressEscape());
        Assert.False(menu.Active);
        Assert.False(game.Node("Canvas/Ui/backGround").Active);

        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/renshuBtn");
        game.Tap("Canvas/Ui/panetishi/sureBtn");
        // The wait is for a button that can be reached, since Esc needs something to press on the
        // result screen.
        game.RunUntil(() => game.Reachable(game.Node("Canvas/Billing/pnael1/backBtn")), "the result screen's back button");
        Assert.Equal("中国象棋 — 结算", Title);
        Assert.Equal("Canvas/Billing/pnael1/backBtn", game.PressEscape());
        // The game was started from the endgame list, so the way back leads there and not to the
        // opponents.
        game.RunUntil(() => game.Screen == ScreenKind.EndgameList, "the endgame list again");
    }

    [Theory]
    [InlineData("yhxy")]
    [InlineData("yszc")]
    public void Esc_closes_the_user_agreement_and_the_privacy_policy(string document)
    {
        var panel = game.Node("Canvas/" + PolicyPanelScene.NodeName);
        // The panel is opened and closed by moving it, so its starting position is kept to
        // recognise the closed state.
        var parked = panel.LocalPosition;
        game.Tap("Canvas/GameHome/qt/" + document);
        Assert.NotEqual(parked, panel.LocalPosition);

        Assert.Equal($"Canvas/{PolicyPanelScene.NodeName}/{document}/Button", game.PressEscape());

        Assert.Equal(parked, panel.LocalPosition);
        Assert.Equal(ScreenKind.Home, game.Screen);
        Assert.Null(game.PressEscape()); // the bare home screen has nothing to close
    }

    [Fact]
    public void Plus_and_minus_on_either_row_step_the_volume_and_tell_the_game()
    {
        game.StartLevel("renji", 0);
        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/shezhiBtn"); // the game hears the keys while its settings are open
        // Levels are compared with this starting value in whole steps: up one, up two, unchanged,
        // then back to one above the start.
        var start = InProcessHost.EffectVolumeLevel();
        game.PressKey(Key.Equal);
        Assert.Equal(start + InProcessHost.VolumeStep, game.Session.VolumeLevel);
        game.Host.Keys.Repeat(Key.KeypadAdd); // a held key repeats
        game.Frame();
        Assert.Equal(start + 2 * InProcessHost.VolumeStep, game.Session.VolumeLevel);
        // Both keys go down before a single Frame, so they are weighed together and give no step.
        game.Host.Keys.Press(Key.Minus);
        game.Host.Keys.Press(Key.KeypadAdd); // both at once cancel out
        game.Frame();
        Assert.Equal(start + 2 * InProcessHost.VolumeStep, game.Session.VolumeLevel);
        game.PressKey(Key.KeypadSubtract);
        Assert.Equal(start + InProcessHost.VolumeStep, game.Session.VolumeLevel);
        // The three are Equal, the repeated KeypadAdd and KeypadSubtract; the frame in which two
        // keys cancelled out sent no event.
        Assert.Equal(3, game.Count(EventTypeName.VOLUME)); // each step reached the game
    }

    [Fact]
    public void The_ui_map_lists_what_a_click_reaches_in_window_pixels()
    {
        // The offsets 30 and 12 are added to each position. The button centred on (540, 1170 +
        // 470) therefore has its left edge at 30 + 540 - 300 = 270 and its top at 12 + 1640 - 80 =
        // 1572.
        var area = new PixelRect(30, 12, 1080, 2340); // the drawing area, 30 pixels in from the window's left edge
        // Builds the map afresh on each call, so it shows the stage as it is at that moment, and
        // keeps the path, the first tab-separated field of each line.
        string[] Paths() => UiMap.Describe(game.Scene.Stage, area).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t')[0]).ToArray();

        string[] languages = ["Canvas/GameHome/langSwitch/row/zh", "Canvas/GameHome/langSwitch/row/en", "Canvas/GameHome/langSwitch/row/vi"];
        Assert.Equal(["Canvas/GameHome/qt/yhxy", "Canvas/GameHome/qt/yszc", "Canvas/GameHome/" + GameHome.RecordsButtonName, .. languages], Paths()); // the mode buttons are not in yet
        game.Run(5);
        // Design point (540, H/2 + 470) with a 600 by 160 button, one pixel per unit on this screen.
        Assert.Contains($"Canvas/GameHome/RenJiBtn\t{30 + 240}\t{12 + 1170 + 470 - 80}\t600\t160",
            UiMap.Describe(game.Scene.Stage, area).Split('\n'));

        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Run(0.5);
        Assert.Empty(Paths()); // under the fade overlay nothing can be clicked
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0");
        game.RunUntil(() => !game.Scene.Fade.changebool && game.Screen == ScreenKind.Game, "the game");
        // All 9 * 10 cells can be clicked, empty ones included, because a move may end on any of
        // them.
        Assert.Equal(90, Paths().Count(path => path.StartsWith("Canvas/Table/qipan/", StringComparison.Ordinal)));

        game.Tap("Canvas/Ui/caidanBtn");
        game.Run(0.5);
        // One snapshot serves the three checks below: the open menu is listed, while the backdrop
        // hides both the menu button and the board.
        var withMenu = Paths();
        Assert.Contains("Canvas/Ui/panelmenu/renshuBtn", withMenu);
        Assert.DoesNotContain("Canvas/Ui/caidanBtn", withMenu); // under the backdrop
        Assert.DoesNotContain(withMenu, path => path.StartsWith("Canvas/Table/", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ui_map_file_is_rewritten_only_when_the_map_changes()
    {
        var folder = Directory.CreateTempSubdirectory("xiangqi-uimap-");
        try
        {
            var path = Path.Combine(folder.FullName, "map.txt");
            var file = new UiMapFile(path);
            file.Update("a\t1\t2\t3\t4\n");
            Assert.Equal("a\t1\t2\t3\t4\n", File.ReadAllText(path));
            // Deleting the file makes a skipped write visible: it stays away if the same text is
            // ignored. The comparison must therefore be with the text of the last update, not with
            // the file.
            File.Delete(path);
            file.Update("a\t1\t2\t3\t4\n");
            Assert.False(File.Exists(path), "an unchanged map was written again");
            file.Update("b\t1\t2\t3\t4\n");
            Assert.Equal("b\t1\t2\t3\t4\n", File.ReadAllText(path));
            Assert.Equal([path], Directory.GetFiles(folder.FullName)); // no temporary file left behind

            // The parent of this path is the map file itself, so writing must fail; the test
            // passes if Update simply returns.
            var blocked = new UiMapFile(Path.Combine(path, "inside-a-file.txt"));
            blocked.Update("c"); // a path that cannot be written is logged, never thrown
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
