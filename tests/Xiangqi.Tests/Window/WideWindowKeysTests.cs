using System.Numerics;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Window;

/// <summary>
/// A window started upright (540x1170) and then made much wider (1823x879): the canvas grows to
/// about 4850 units, so the board parked 1500 units right of the centre lies on it. What is shown
/// comes from the screen stack, not from where the nodes stand.
/// </summary>
public sealed class WideWindowKeysTests : IDisposable
{
    private readonly TestGame game;

    public WideWindowKeysTests()
    {
        ObjtUtils.layoutScreen = () => new Vector2(540, 1170); // the desktop fixes the layout's shape at start-up
        game = new TestGame(KeyValueStore.InMemory());
        game.Host.Display.ScreenSize = new Vector2(540, 1170);
        game.Run(5); // the mode buttons are in
    }

    public void Dispose() => game.Dispose();

    private void Widen()
    {
        game.Host.Display.ScreenSize = new Vector2(1823, 879);
        game.Run(0.5);
        Assert.True(game.Host.Root.CanvasWidth / 2 > MathF.Abs(Table.HiddenPosition.X), "the parked board lies on the canvas");
    }

    [Fact]
    public void The_home_screen_and_a_list_keep_their_title_and_esc_goes_back_from_the_list()
    {
        Widen();
        Assert.Equal((ScreenKind.Home, "中国象棋 — 主页"), (game.Screen, game.Session.Title));

        game.Tap("Canvas/GameHome/RenJiBtn");
        game.RunUntil(() => game.Screen == ScreenKind.OpponentList && !game.Scene.Fade.changebool, "the opponent list");
        Assert.Equal("中国象棋 — 人机对战", game.Session.Title);
        Assert.Equal("Canvas/RenJiPanel/backBtn", game.PressEscape());
        game.RunUntil(() => game.Screen == ScreenKind.Home, "the way back home");
    }

    [Fact]
    public void After_the_resize_esc_opens_and_closes_the_menu_and_the_menu_button_opens_it_again_each_time()
    {
        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0");
        game.RunUntil(() => game.Db.acceptsPlayerMove && !game.Scene.Fade.changebool, "the game");
        Widen();
        var menu = game.Node("Canvas/Ui/panelmenu");

        Assert.Equal("Canvas/Ui/caidanBtn", game.PressEscape());
        Assert.True(menu.ActiveInHierarchy);
        Assert.Equal("Canvas/Ui/backGround", game.PressEscape());
        game.Run(0.5);
        Assert.False(menu.ActiveInHierarchy);

        for (var round = 0; round < 3; round++)
        {
            game.Tap("Canvas/Ui/caidanBtn");
            game.Run(0.5);
            Assert.True(menu.ActiveInHierarchy, $"the menu opened in round {round}");
            Assert.True(game.Reachable(game.Node("Canvas/Ui/panelmenu/renshuBtn")), $"its buttons can be tapped in round {round}");
            game.Host.Tap(game.Node("Canvas/Ui/caidanBtn")); // the backdrop over the menu button takes it
            game.Run(0.5);
            Assert.False(menu.ActiveInHierarchy, $"the menu closed in round {round}");
        }
    }

    [Fact]
    public void Keys_are_handled_right_after_the_pointer_so_the_frame_that_sees_esc_already_runs_the_menus_pop()
    {
        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0");
        game.RunUntil(() => game.Db.acceptsPlayerMove && !game.Scene.Fade.changebool, "the game");
        var menu = game.Node("Canvas/Ui/panelmenu");

        Assert.Equal("Canvas/Ui/caidanBtn", game.PressEscape());

        // The pop starts at a fifth of the size; the tweens of the same frame have grown it already.
        Assert.InRange(menu.LocalScale.X, 0.2f + 1e-3f, 1.1f);
    }
}
