/*
 * Setting up the controller is covered at two levels: InitTests checks what DB.init makes of the
 * chosen mode and level and what the creation hook loads, while DisplaySetUpTests builds a bare
 * host to check the screen settings. A caller sets gameType and levelId on Data before init, which
 * reads them. DB.Instance and the ObjtUtils settings are static and outlive a test, so they need
 * resetting.
 */
namespace Xiangqi.Tests.Game;

public sealed class InitTests : IDisposable
{
    private readonly ControllerScene scene = new();
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("renji", 0, 2, true)]
    [InlineData("renji", 1, 4, true)]
    [InlineData("renji", 8, 4, true)]
    [InlineData("canju", 0, 4, false)]
    [InlineData("canju", 2, 4, false)]
    public void A_game_is_set_up_for_the_chosen_mode_and_level(string gameType, int levelId, int depth, bool book)
    {
        scene.Data.gameType = gameType;
        scene.Data.levelId = levelId;
        // Starting from the computer's side shows that init itself hands the turn to the player.
        db.gameSide = -1;

        db.init();

        Assert.Equal(depth, db.treeDepth);
        Assert.Equal(book, db.useingGamBitList);
        Assert.Empty(db.stepInofs);
        Assert.Equal(1, db.gameSide);
        Assert.Single(scene.Raised("DBinit"));
        Assert.Equal(new[] { "loadMyad" }, scene.HostCalls);
        Assert.True(db.acceptsPlayerMove);
        Assert.Equal(OpeningBook.Lines(), db.gamBitList);

        var expected = DB.greatArrayString(Utils.getKeys(gameType, levelId, db.canjuLis));
        Assert.Equal(expected, db.arrayMap);
        // The dictionary holds one entry for each occupied cell; "" marks an empty one.
        Assert.Equal(expected.Cast<string>().Count(k => k != ""), db.dicChessInfos.Count);
    }

    [Fact]
    public void The_creation_hook_registers_the_controller_and_loads_the_endgames()
    {
        Assert.Same(db, DB.Instance);
        Assert.Equal(EndgamePositions.Texts.Count(), db.canjuLis.Count);
        Assert.Equal(60, scene.Host.Display.TargetFrameRate);
        Assert.True(scene.Host.Display.Portrait);
    }

    [Fact]
    public void A_second_controller_removes_itself()
    {
        var node = new Xiangqi.Platform.Scene.Node("DB2");
        scene.Host.Root.AddChild(node);

        node.AddComponent(new DB());

        Assert.Same(db, DB.Instance);
        Assert.Null(node.GetComponent<DB>());
        // The count is unchanged, so the surplus controller did not load the endgames a second
        // time into the first.
        Assert.Equal(EndgamePositions.Texts.Count(), db.canjuLis.Count);
    }

    [Fact]
    public void A_new_game_drops_every_step_still_pending_from_the_last_one()
    {
        // A checking move leaves "PcThinkStart" (0.9 s) and the computer's turn (1 s) pending.
        scene.Start("canju", 0, "3k5/9/9/9/9/9/9/9/9/R3K4");
        scene.PlayerMoves("0939");
        // The check effect proves that the move was taken, so there really are pending steps for
        // init to drop.
        Assert.Single(scene.Raised("Effect"));

        scene.Data.gameType = "renji";
        scene.Data.levelId = 1;
        db.init();
        // Three seconds go well past both delays, so a surviving step would have fired into the
        // new game.
        scene.Host.RunSeconds(3);

        Assert.Empty(scene.Raised("PcThinkStart"));
        Assert.Empty(scene.Raised("PcGo"));
        Assert.Empty(db.stepInofs);
        Assert.Equal(1, db.gameSide);
        Assert.True(db.acceptsPlayerMove);
    }
}

public sealed class DisplaySetUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_controller_fixes_the_display_whether_made_inside_the_scene_or_before(bool madeInScene)
    {
        // With an instance still registered, the new DB would count as a second controller and
        // remove itself.
        DB.Instance = null;
        using var host = new Xiangqi.Platform.Headless.HeadlessHost(screenWidth: 1080, screenHeight: 1920);
        var node = new Xiangqi.Platform.Scene.Node("DB");
        try
        {
            // The order is the point of the test: the component is added either to a node already
            // in the scene or to one attached only afterwards, and both must end with the same
            // display.
            if (madeInScene) host.Root.AddChild(node);
            node.AddComponent(new DB());
            if (!madeInScene) host.Root.AddChild(node);
            host.RunFrames(1);

            // A 1080 by 1920 screen sets the ipad flag and a canvas width of 1400.
            Assert.True(ObjtUtils.ipad);
            Assert.Equal(1400, host.Root.CanvasWidth);
            Assert.Equal(60, host.Display.TargetFrameRate);
        }
        finally
        {
            node.Destroy();
            // Both settings are static, so without this the wide-screen layout would leak into
            // later tests.
            ObjtUtils.ipad = false;
            ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        }
    }
}
