/*
 * Drives whole games through the scene to check the order of the screens and the agreement between
 * game data and what is drawn. The first test runs once per mode, from home through list, game and
 * result back to home, and follows one resignation into the in-memory counters and the stored
 * text. The second plays one move and its answer, then compares every piece view with the grid.
 */
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.EndToEnd;

public sealed class ScreenOrderTests : IDisposable
{
    private readonly TestGame game = new(KeyValueStore.InMemory());

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each row gives the mode, its home button and the list screen it opens. The mode string is
    /// also the value expected in gameType, and it picks the record list and store key checked
    /// later.
    /// </summary>
    public static TheoryData<string, string, ScreenKind> Modes => new()
    {
        { "renji", "Canvas/GameHome/RenJiBtn", ScreenKind.OpponentList },
        { "canju", "Canvas/GameHome/CanJuBtn", ScreenKind.EndgameList },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_mode_leads_home_list_game_result_list_home_and_the_resignation_is_counted(string mode, string modeButton, ScreenKind list)
    {
        Assert.Equal(ScreenKind.Home, game.Screen);
        Assert.False(game.Reachable(game.Node(modeButton)), "the mode buttons wait for the host's ready message and the loading bar");

        game.Tap(modeButton);
        game.RunUntil(() => game.Screen == list, "the list");

        game.Tap(mode == "renji" ? game.Node("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0") : game.EndgameEntry(0));
        game.RunUntil(() => game.Screen == ScreenKind.Game && game.Db.acceptsPlayerMove, "the game");
        // Both lists are entered at index 0, so the level id must be 0 in either mode.
        Assert.Equal((mode, 0), (game.Data.gameType, game.Data.levelId));
        Assert.Contains("loadMyad", game.HostCalls);

        game.Tap("Canvas/Ui/caidanBtn");
        game.Tap("Canvas/Ui/panelmenu/renshuBtn");
        game.Tap("Canvas/Ui/panetishi/sureBtn");
        game.RunUntil(() => game.Screen == ScreenKind.Result, "the result screen");
        Assert.Equal("fu", game.Data.result);

        game.Tap("Canvas/Billing/pnael1/backBtn");
        game.RunUntil(() => game.Screen == list, "the list again");
        var record = mode == "renji" ? game.Data.renjiData[0] : game.Data.canjuData[0];
        // Only fu, the counter named like the result "fu", has gone up; the other two stay at
        // zero.
        Assert.Equal((0, 1, 0), (record.sheng, record.fu, record.he));
        // The stored entry puts the level id before the three counters, so level 0 with one loss
        // reads "0,0,1,0".
        Assert.Contains("0,0,1,0", game.Data.Store.GetString(mode == "renji" ? StoreKeys.RenjiData : StoreKeys.CanjuData, ""));
        Assert.Equal(1, game.Count(EventTypeName.Result));

        game.Tap(list == ScreenKind.OpponentList ? "Canvas/RenJiPanel/backBtn" : "Canvas/CanJuPanel/backBtn");
        game.RunUntil(() => game.Screen == ScreenKind.Home, "the home screen");
        Assert.True(game.Node($"Canvas/GameHome/{GameHome.GlowNodeName}").Active);
    }

    [Fact]
    public void The_player_and_the_computer_each_move_in_a_game_started_from_the_list()
    {
        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0");
        game.PlayerMoves("7747"); // the cannon to the centre
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's answer");
        game.Run(0.5); // its piece lands

        Assert.Equal("7747", game.Db.stepInofs[0].stepString);
        // Move text is column then row for both points, while arrayMap is indexed row first.
        // "7747" goes from column 7, row 7 to column 4, row 7, so the cells are [7, 7] and [7, 4].
        Assert.Equal("", game.Db.arrayMap[7, 7]);
        Assert.NotEqual("", game.Db.arrayMap[7, 4]);
        var views = game.Scene.Table.chessLis.Select(node => node.GetComponent<Chess>()!).ToList();
        // Ten rows of nine columns make 90 views, one for each point; those on empty points must
        // carry the empty key of the grid.
        Assert.Equal(90, views.Count);
        Assert.All(views, view => Assert.Equal(game.Db.arrayMap[view.yy, view.xx], view.key));
    }
}
