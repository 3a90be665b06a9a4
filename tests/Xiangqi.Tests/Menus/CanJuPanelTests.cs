/*
 * Drives the endgame list through a scene of screens and checks its pages of nine, its locked and
 * unlocked entries, the start of an endgame and the ways back. A test first sets progress in
 * scene.Data, then raises an event or taps a node, advances frames where something is delayed, and
 * reads nodes, event names, sounds and log lines. Ids count from 0 while the printed numbers count
 * from 1. Tapping an unlocked entry raises CanjuItem at once; ClickItem, which starts the game,
 * follows about 0.83 s later.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi.Tests.Menus;

/// <summary>
/// xUnit makes a new instance for each test, so progress set in one scene does not reach the next.
/// The event dispatcher is reached statically instead, so a test that adds a listener removes it in
/// a finally block.
/// </summary>
public sealed class CanJuPanelTests : IDisposable
{
    private readonly ScreensScene scene = new();
    private CanJuPanel panel => scene.CanJu;
    private Node list => panel.Node;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Looked up again at each use. Entries taken from it earlier are destroyed once the page is
    /// rebuilt, so a test fetches them after its last page change.
    /// </summary>
    private Node Content => list.FindChild("content")!;

    private string PageNumber => scene.TextAt(list, "Text");

    /// <summary>
    /// Evaluated lazily: each comparison reads the labels as they are at that moment, which lets
    /// one property serve before and after paging.
    /// </summary>
    private IEnumerable<string> Numbers => Content.Children.Select(entry => scene.TextAt(entry, "num"));

    private void Open()
    {
        scene.Raise(EventTypeName.ShowCanJuPanel);
        scene.Host.RunFrames(1); // the entries bind their buttons at their first frame
    }

    /// <summary>
    /// The bound is inclusive and an id, not a printed number: Unlock(3) opens ids 0 to 3, shown as
    /// 1 to 4. Call it before the page is built.
    /// </summary>
    private void Unlock(int upTo)
    {
        for (var id = 0; id <= upTo; id++) scene.Data.canjuData[id].jiesuo = 1;
    }

    [Fact]
    public void First_run_opens_page_1_with_endgame_1_open_and_the_rest_behind_question_marks()
    {
        Assert.Equal(ScreensScene.Parked(5540), list.LocalPosition);
        Open();

        Assert.Equal(ScreensScene.Centre, list.LocalPosition);
        Assert.Equal("1/21", PageNumber);
        // The page count follows from the data: 186 endgames at nine a page fill 20 pages and
        // leave 6 for the 21st.
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8", "9" }, Numbers);
        var first = Content.Children[0];
        var info = scene.Data.canjuData[0];
        Assert.Equal("CanjuItem0", first.Name);
        Assert.Same(info, first.GetComponent<CanjuItem>()!.info);
        Assert.Equal(info.nam, scene.TextAt(first, "Text"));
        Assert.Equal("胜0 负0 和0", scene.TextAt(first, "Text1"));
        Assert.True(first.FindChild("ren")!.Active);
        Assert.Equal("Sprites/canjuHead/" + info.filename, first.FindChild("ren")!.GetComponent<Image>()!.Picture);
        Assert.Equal(new Vector2(0.6f, 0.6f), first.FindChild("ren")!.LocalScale);
        Assert.False(first.FindChild("wenhao")!.Active);
        // A locked entry hides its name as well as its portrait, so the question mark is the only
        // clue beside the number.
        foreach (var locked in Content.Children.Skip(1))
        {
            Assert.True(locked.FindChild("wenhao")!.Active);
            Assert.False(locked.FindChild("ren")!.Active);
            Assert.False(locked.FindChild("Text")!.Active);
        }
    }

    /// <summary>
    /// Positions are relative to content, with columns 360 apart and rows a quarter of the canvas
    /// height less 400 apart. On a canvas 2340 high that is (2340 - 400) * 0.25 = 485.
    /// </summary>
    [Fact]
    public void The_grid_holds_three_rows_of_three_around_the_middle_of_content()
    {
        Open();
        var row = (ObjtUtils.getCanvastScreenHeight - 400) * 0.25f;

        Assert.Equal(
            new Vector2[] { new(-360, row), new(0, row), new(360, row), new(-360, 0), new(0, 0), new(360, 0), new(-360, -row), new(0, -row), new(360, -row) },
            Content.Children.Select(entry => entry.LocalPosition));
        // Content is centred between height 620 and the top of the canvas: for 2340 the layout y
        // is (2340 - 620) * 0.5 + 620 = 1480.
        Assert.Equal(ObjtUtils.getCanvastPointY((ObjtUtils.getCanvastScreenHeight - 620) * 0.5f + 620), Content.LocalPosition.Y);
    }

    /// <summary>
    /// Ebony marks a direction with no further page and Lacquer one that can be taken, so the pair
    /// tells which end of the list is showing.
    /// </summary>
    private (ButtonStyle Previous, ButtonStyle Next) PageTurnStyles() =>
        (scene.Host.Get("Canvas/CanJuPanel/frePageBtn").GetComponent<ButtonArt>()!.Style,
         scene.Host.Get("Canvas/CanJuPanel/nextPageBtn").GetComponent<ButtonArt>()!.Style);

    [Fact]
    public void Paging_rebuilds_the_page_and_stops_at_the_first_and_the_last()
    {
        Open();
        var before = Content.Children.ToArray();

        // Going back from page 1 stays there but still rebuilds: the nine old entries are
        // destroyed and nine new ones take their place.
        scene.Host.Tap("Canvas/CanJuPanel/frePageBtn");
        Assert.Equal("1/21", PageNumber);
        Assert.All(before, entry => Assert.True(entry.IsDestroyed));
        Assert.Equal(9, Content.Children.Count);
        Assert.Equal((ButtonStyle.Ebony, ButtonStyle.Lacquer), PageTurnStyles()); // nowhere to go back to

        // Taps 21 times although 20 reach page 21 from page 1; the extra tap proves that the last
        // page holds.
        for (var page = 2; page <= 22; page++) scene.Host.Tap("Canvas/CanJuPanel/nextPageBtn");
        Assert.Equal((ButtonStyle.Lacquer, ButtonStyle.Ebony), PageTurnStyles());

        Assert.Equal("21/21", PageNumber);
        Assert.Equal(new[] { "181", "182", "183", "184", "185", "186" }, Numbers);
        // mos must shrink with the page: the last one holds ids 180 to 185 only.
        Assert.Equal(6, panel.mos.Count);
        Assert.Empty(scene.Sounds);
    }

    [Fact]
    public void A_locked_entry_pulses_and_the_bubble_says_why_it_does_not_open()
    {
        Open();
        var locked = Content.Children[1];

        scene.Host.Tap(locked);
        scene.Host.RunFrames(1);

        Assert.True(locked.LocalScale.X > 1f);
        Assert.True(list.FindChild("talkBar")!.Active);
        Assert.Equal(CanJuPanel.LockedText, scene.TextAt(list.FindChild("talkBar")!, "Text"));
        // The pulse has to run out and restore the scale exactly, or repeated taps would leave the
        // entry enlarged.
        scene.Host.RunSeconds(1.5);
        Assert.Equal(Vector2.One, locked.LocalScale);
        // Only the opening event is recorded, so the tap raised no CanjuItem and the refusal came
        // from the entry itself.
        Assert.Equal(new[] { EventTypeName.ShowCanJuPanel }, scene.EventNames);
        Assert.False(scene.Fade.changebool);
        Assert.Empty(scene.Sounds);
    }

    [Fact]
    public void An_unlocked_entry_starts_its_endgame_0_83_s_later_with_the_list_parked_and_empty()
    {
        Unlock(3);
        Open();
        // The starting values cannot occur in a real start, so a ClickItem that never arrives
        // fails the comparison below.
        var atClick = (GameType: "", Level: -1, Entries: -1);
        // Takes its snapshot inside the event. Reading after the wait could not show whether the
        // list was emptied before or after the game was told to start.
        void Started(UEvent evt) => atClick = (scene.Data.gameType, scene.Data.levelId, Content.Children.Count);
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.ClickItem, Started);
        try
        {
            scene.Host.Tap(Content.Children[3]);
            var tapFrame = scene.FrameNumber;

            // Single also fails if one tap raises the event twice. The parameter is the id 3,
            // printed as 4.
            Assert.Equal(3, scene.Events.Single(e => e.Event.eventType == EventTypeName.CanjuItem).Event.eventParams);
            Assert.True(scene.Fade.changebool);
            scene.Host.RunSeconds(1);

            // The tap's own frame counts as the first, so the 50th is tapFrame + 49: 49/60 s is
            // 0.817, still short of 0.83, and 50/60 s is 0.833.
            Assert.Equal(tapFrame + 49, scene.FrameOf(EventTypeName.ClickItem));
            Assert.Equal(("canju", 3, 0), atClick);
            Assert.Equal(ScreensScene.Parked(5540), list.LocalPosition);
            Assert.Empty(panel.mos);
            Assert.Empty(Content.Children);
            Assert.Null(panel.t);
        }
        finally
        {
            ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.ClickItem, Started);
        }
    }

    /// <summary>
    /// Raises CanjuItem directly, past the entry's own lock check, to reach the second check made
    /// when the delay ends.
    /// </summary>
    [Fact]
    public void An_endgame_that_is_not_unlocked_is_refused_with_a_log_line()
    {
        Open();

        scene.Raise(EventTypeName.CanjuItem, 5);
        scene.Host.RunSeconds(1);

        Assert.DoesNotContain(EventTypeName.ClickItem, scene.EventNames);
        Assert.Contains(scene.Host.Log.Lines, line => line.StartsWith("还未解锁"));
        // The mode and level are recorded and the list is parked even when the start is refused;
        // only ClickItem is withheld.
        Assert.Equal(("canju", 5), (scene.Data.gameType, scene.Data.levelId));
        Assert.Equal(ScreensScene.Parked(5540), list.LocalPosition);
    }

    [Fact]
    public void Winning_endgame_8_unlocks_endgame_9_and_the_list_comes_back_on_page_2()
    {
        Unlock(8);
        scene.Data.gameType = "canju";
        scene.Data.levelId = 8;
        scene.Data.result = "sheng";
        // billing() books the win from gameType, levelId and result, so all three are set first.
        // It is what unlocks id 9, since Unlock(8) stops one short.
        scene.Data.billing();

        scene.Raise(EventTypeName.GameExit);

        Assert.Equal(ScreensScene.Centre, list.LocalPosition);
        // The list opens at the page of the newly unlocked endgame: id 9 is the first entry after
        // ids 0 to 8, hence page 2 and number 10.
        Assert.Equal("2/21", PageNumber);
        var ten = Content.Children[0];
        Assert.Equal("10", scene.TextAt(ten, "num"));
        Assert.False(ten.FindChild("wenhao")!.Active);
        Assert.Equal(scene.Data.canjuData[9].nam, scene.TextAt(ten, "Text"));
    }

    /// <summary>
    /// GameExit is raised for both modes, and the list answers only according to gameType;
    /// otherwise it would come up after a game against the computer.
    /// </summary>
    [Fact]
    public void Leaving_a_game_of_the_other_mode_leaves_the_list_parked()
    {
        scene.Data.gameType = "renji";
        scene.Raise(EventTypeName.GameExit);

        Assert.Equal(ScreensScene.Parked(5540), list.LocalPosition);
        Assert.Empty(Content.Children);
    }

    /// <summary>
    /// A second show must clear the first page's entries from both the node tree and mos, or 18
    /// would remain.
    /// </summary>
    [Fact]
    public void Showing_the_list_twice_leaves_one_page_of_entries()
    {
        Open();
        Open();

        Assert.Equal(9, Content.Children.Count);
        Assert.Equal(9, panel.mos.Count);
    }

    [Fact]
    public void Back_parks_the_empty_list_and_returns_home()
    {
        Open();

        scene.Host.Tap("Canvas/CanJuPanel/backBtn");
        // Leaving is delayed like starting a game, so a full second passes before the home event
        // and the parked list are checked.
        scene.Host.RunSeconds(1);

        Assert.Equal(new[] { "button" }, scene.Sounds);
        Assert.Contains(EventTypeName.ShowGameHome, scene.EventNames);
        Assert.Equal(ScreensScene.Parked(5540), list.LocalPosition);
        Assert.Empty(Content.Children);
    }

    [Fact]
    public void An_unlocked_entry_whose_picture_is_missing_shows_no_picture_and_says_so()
    {
        var info = new Info { id = 41, nam = "某人", filename = "no-such-head", jiesuo = 1 };

        // Builds the entry without the panel, so the test destroys it itself. The id 41 is printed
        // as 42, and a missing picture leaves the portrait node active with a null Picture.
        var entry = Assets.GetCanjuItemEntry(scene.Canvas, info)!;

        Assert.Equal("42", scene.TextAt(entry, "num"));
        Assert.True(entry.FindChild("ren")!.Active);
        Assert.Null(entry.FindChild("ren")!.GetComponent<Image>()!.Picture);
        Assert.Contains(scene.Host.Log.Lines, line => line.Contains("no-such-head"));
        entry.Destroy();
    }
}
