/*
 * Exercises the in-game layer as a whole: its node tree, its place before, during and after a
 * game, the opponent's portrait, the thinking sign and the timed talk bubble. The tests drive a
 * ScreensScene of their own, put values such as the game type, level or result into Data, and then
 * start the game or dispatch an event on the static dispatcher. The order matters, because the
 * event's outcome follows the values Data holds at that moment. Timed behaviour is measured in
 * scene time, by running the scene until a condition holds.
 */
using Xiangqi.Platform.Controls;

namespace Xiangqi.Tests.InGame;

public sealed class LayerTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_built_trees_hold_every_node_the_two_screens_look_for()
    {
        // A log line with either prefix counts as a failed node lookup. The check runs twice: the
        // first pass covers the building of the trees, the second the lookups made by the button
        // handlers and the result event in between.
        bool Missing(string line) => line.Contains("Ui: no", StringComparison.Ordinal) || line.Contains("Billing: no", StringComparison.Ordinal);
        Assert.DoesNotContain(scene.Board.Host.Log.Lines, Missing);

        scene.Start("canju", 0);
        scene.Ui.my();
        scene.Ui.pc();
        scene.Ui.shezhiBtn();
        scene.Data.result = "sheng";
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        scene.Run(2.5);

        Assert.DoesNotContain(scene.Board.Host.Log.Lines, Missing);
    }

    [Fact]
    public void Before_a_game_the_layer_is_parked_with_its_popups_and_sign_off()
    {
        Assert.Equal(Ui.ParkedPosition, scene.Ui.Node.LocalPosition);
        foreach (var node in new[] { "Image", "think", "backGround", "panelmenu", "panehuiqi", "setPanel", "panetishi" })
            Assert.False(scene.IsOn(node), node);
    }

    [Theory]
    [InlineData("renji", 3, "Sprites/renjiHead/3")]
    [InlineData("canju", 2, "Sprites/canjuHead/{0}")]
    public void A_game_shows_the_layer_at_the_centre_with_the_opponents_portrait(string gameType, int levelId, string picture)
    {
        scene.Data.gameType = gameType;
        scene.Data.levelId = levelId;
        // The file name matters only in the canju case, whose expected path has a {0} to fill;
        // string.Format ignores the argument for the renji path, which is built from the level
        // number.
        var filename = scene.Data.getCanjuInfo(levelId)!.filename;

        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.ClickItem), "");

        Assert.Equal(Ui.CentrePosition, scene.Ui.Node.LocalPosition);
        var portrait = scene.UiNode("pc/Image");
        Assert.Equal(string.Format(picture, filename), portrait.GetComponent<Image>()!.Picture);
        Assert.Equal(new System.Numerics.Vector2(200, 200), portrait.Size);
    }

    [Fact]
    public void A_portrait_whose_picture_is_missing_is_left_without_one_in_the_game_and_on_the_result_screen()
    {
        scene.Data.getCanjuInfo(2)!.filename = "no-such-picture";
        scene.Start("canju", 2);
        scene.Data.result = "fu";
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");

        foreach (var portrait in new[] { scene.UiNode("pc/Image"), scene.BillingNode("pc") })
        {
            var image = portrait.GetComponent<Image>()!;
            // No picture together with PictureFound still true means that none is set; a missing
            // picture left on the image would draw the placeholder instead.
            Assert.Null(image.Picture);
            Assert.True(image.PictureFound, $"{portrait.Path} draws the placeholder of a missing picture");
        }
    }

    [Fact]
    public void The_thinking_sign_follows_the_computers_turn_and_goes_with_the_result()
    {
        scene.Start("renji", 0);
        scene.Db.useingGamBitList = false;

        scene.Board.Move(7, 7, 4, 7);
        scene.RunUntil(() => scene.EventNames.Contains(EventTypeName.PcThinkStart));
        Assert.True(scene.IsOn("think"));
        scene.RunUntil(() => scene.EventNames.Contains(EventTypeName.PcThinkOver));
        Assert.False(scene.IsOn("think"));

        // This start event has no finish event to follow it, so the sign can only go off through
        // the result.
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.PcThinkStart), "");
        scene.Data.result = "fu";
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        Assert.False(scene.IsOn("think"));
        Assert.Equal(Ui.ParkedPosition, scene.Ui.Node.LocalPosition);
    }

    [Fact]
    public void A_line_of_talk_comes_every_12_s_and_stays_6_s_even_when_the_layer_parks()
    {
        scene.Start("renji", 0);
        var shown = scene.Time;
        var own = scene.Data.getRenjiInfo(0)!.talks;

        var first = scene.RunUntil(() => scene.IsOn("pc/talk"), 13);
        // RunUntil gives the scene time at which the bubble appeared. The tolerance is 0.025 s, a
        // frame and a half at 60 frames a second.
        Assert.Equal(shown + 12, first, 1.5 / 60);
        var line = scene.UiText("pc/talk/Text");
        // A level with talk lines of its own must use those; the shared list counts only when its
        // own is empty.
        Assert.Contains(line, own.Count > 0 ? own : scene.Data.talk);

        // The result comes 0.1 s before the bubble's 6 s are over, so the bubble has to outlive
        // the parking and still go on time.
        scene.Run(5.9);
        scene.Data.result = "fu";
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        Assert.True(scene.IsOn("pc/talk"));
        var gone = scene.RunUntil(() => !scene.IsOn("pc/talk"));
        Assert.Equal(first + 6, gone, 1.5 / 60);

        scene.Run(12);
        Assert.False(scene.IsOn("pc/talk"));
    }

    [Fact]
    public void A_new_game_starts_the_talk_cycle_afresh()
    {
        scene.Start("renji", 0);
        // Eight seconds of the old cycle are used up here. Had it carried on, the bubble would
        // come 4 s after the restart instead of 12.
        scene.Run(8);
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.GameAgain), "");
        var again = scene.Time;

        var first = scene.RunUntil(() => scene.IsOn("pc/talk"), 13);

        Assert.Equal(again + 12, first, 1.5 / 60);
    }
}
