/*
 * Opens each screen of a table in the wide window, turns the window tall and wide again, and
 * compares what the screen shows as one string. An entry of Cases pairs an action that reaches the
 * screen with a function that reads the scene into that string. The theory takes the string once
 * the scene is ready to be laid out again, then rebuilds the session through TurnTo for both
 * shapes and expects the same string each time. Two further tests turn the window while a review
 * or a computer's search is still running. After a turn the scene is read from the session TurnTo
 * returns, and the newest session is kept in rebuilt so that Dispose releases it.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

// Every screen is laid out again at once when the window turns between wide and tall, and shows
// what it held: each case opens a screen in the wide window and names what the player sees of
// it; after turning tall and wide again the same is seen, and a settled game is not counted twice.
public sealed partial class RelayoutTests
{
    /// <summary>
    /// Only the names travel as theory data; the test looks the delegates up in Cases again. As a
    /// computed property it reads Cases after the static fields are set, whatever their order in
    /// the class.
    /// </summary>
    public static TheoryData<string> Screens => new(Cases.Keys);

    // Each screen: how the player gets there, and what of it they see (including the records a result settles).
    private static readonly Dictionary<string, (Action<TestGame> Open, Func<GameScene, string> Seen)> Cases = new()
    {
        ["the home screen offering the game left"] = (g =>
        {
            // An exchange is played first so that leaving through the menu leaves a begun game for
            // the home screen to offer. Leaving leads to the opponent list, hence the further tap
            // on its back button.
            PlayOneExchange(g);
            g.Tap("Canvas/Ui/caidanBtn");
            g.Tap("Canvas/Ui/panelmenu/tuichuBtn");
            g.Tap("Canvas/Ui/panetishi/sureBtn");
            g.Tap("Canvas/RenJiPanel/backBtn");
            g.RunUntil(() => g.Reachable(g.Node("Canvas/GameHome/" + GameHome.ContinueButtonName)), "the offer to continue");
        }, s => $"{Stack(s)} " + string.Join(", ", new[] { GameHome.ContinueButtonName, "RenJiBtn", "CanJuBtn", GameHome.MoreButtonName, "ren1", "load" }
            .Select(name => s.Home.Node.FindChild(name)!).Select(node => $"{node.Name} {node.Active} at {node.LocalPosition.X:F0},{node.LocalPosition.Y:F0}"))),

        ["the privacy policy over the home screen"] = (g =>
        {
            g.Tap("Canvas/GameHome/qt/yszc");
            g.RunUntil(() => g.Scene.Context.Screens.Top == ScreenLayer.Document, "the policy");
        }, s => $"{Stack(s)} policy {s.Policy.ShowsPolicy}"),

        ["the opponent list scrolled down"] = (g =>
        {
            g.Tap("Canvas/GameHome/RenJiBtn");
            // ScrollBy needs the list to exist, and the fade must be over so that the scroll acts
            // on a screen that has settled.
            g.RunUntil(() => g.Scene.RenJi.List is not null && g.Screen == ScreenKind.OpponentList && !g.Scene.Fade.changebool, "the list");
            g.Scene.RenJi.List!.ScrollBy(250);
        }, s => $"{Stack(s)} scrolled {s.RenJi.List!.Scrolled}"),

        ["the endgame list on its second page"] = (g =>
        {
            // The id of the first entry is compared along with the page text, so a list that kept
            // its page number but was filled with another page's entries would be noticed.
            g.Tap("Canvas/GameHome/CanJuBtn");
            g.Tap("Canvas/CanJuPanel/nextPageBtn");
        }, s => $"{Stack(s)} page {s.CanJu.PageText}, first entry {s.CanJu.mos[0].GetComponent<CanjuItem>()!.info!.id}"),

        ["the result of a resigned game"] = (g => Resign(g),
            s => $"{Stack(s)} {Text(s, "Canvas/Billing/pnael1/textTitle")} / {Text(s, "Canvas/Billing/pnael1/textShengFuHe")} / {Text(s, "Canvas/Billing/pnael1/textGold")}"
                + $" / seal {Seal(s)} / board {BoardText.Of(s.Db.arrayMap)} after {s.Db.stepInofs.Count} / lost {s.Data.getRenjiInfo(2)!.fu} / gold {s.Data.gold}"),

        ["the replay of the resigned game at its second move"] = (g =>
        {
            // The replay is reached from the result screen, so the loss is already counted here.
            // The string holds that count: settling the game again during a rebuild would raise it
            // and fail the comparison.
            Resign(g);
            g.Tap("Canvas/Billing/pnael1/" + RecordButtons.ReplayName);
            g.Tap("Canvas/FuPan/" + ReplayScreen.NextName);
            g.Tap("Canvas/FuPan/" + ReplayScreen.NextName);
        }, s => $"{Stack(s)} {ReplayScreen.Find(s.Stage)!.CounterText()} / {ReplayScreen.Find(s.Stage)!.ListText()} / lost {s.Data.getRenjiInfo(2)!.fu}"),

        ["a record's replay, reviewed, at its third move"] = (g =>
        {
            // The record has six half-moves and opens at the last, so stepping by -3 leaves it at
            // the third.
            Assert.True(RecordOpener.OpenText(g.Scene.Stage, "1. h2e2 h9g7 2. e2e6 g7e6 3. b0c2 a9a8", "clipboard"));
            ReplayScreen.Find(g.Scene.Stage)!.Step(-3);
            g.Host.Tap(g.Node("Canvas/FuPan/" + ReplayReview.ButtonName));
            // Result stays null until the review is finished; the string taken afterwards then
            // holds a fixed number of positions instead of "not yet".
            g.RunUntil(() => ReplayScreen.Find(g.Scene.Stage)!.Node.GetComponent<ReplayReview>()!.Result is not null, "the review");
        }, s => $"{Stack(s)} {Text(s, "Canvas/FuPan/counter")} / reviewed {Review(s)}, {(s.Stage.Find("Canvas/FuPan/review")!.Active ? "review" : "moves")} shown"),

        ["the editor with a position and a piece chosen"] = (g =>
        {
            g.Scene.Home.hide();
            g.Raise(FreeEvents.ShowMorePanel);
            g.Raise(FreeEvents.ShowEditor);
            // The string holds both the position and the chosen piece, because a rebuilt editor
            // could keep one and lose the other.
            var editor = g.Node($"Canvas/{EditorScreenScene.NodeName}").GetComponent<EditorScreen>()!;
            editor.Choose(4); // 俥
            editor.TapCell(0, 8);
        }, s =>
        {
            var editor = s.Stage.Find($"Canvas/{EditorScreenScene.NodeName}")!.GetComponent<EditorScreen>()!;
            return $"{Stack(s)} {editor.Position.Fen} chosen {editor.Chosen}";
        }),

        ["更多玩法 with its choices changed"] = (g =>
        {
            g.Tap("Canvas/GameHome/" + GameHome.MoreButtonName);
            // Two choices are moved away from what the panel opened with, so a panel rebuilt with
            // its defaults would give a different string.
            g.Tap($"Canvas/{MorePanelScene.NodeName}/stepUpBtn");
            g.Tap($"Canvas/{MorePanelScene.NodeName}/clockBtn");
        }, s => $"{Stack(s)} {s.Stage.Find($"Canvas/{MorePanelScene.NodeName}")!.GetComponent<MorePanel>()!.Choices}"),

        ["two players' game with black to move"] = (g =>
        {
            Begin(g, GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: false));
            g.PlayerMoves("7747");
            // No computer answers in this mode, so the wait is for one recorded move, where the
            // games against the computer wait for two.
            g.RunUntil(() => g.Db.stepInofs.Count == 1 && g.Scene.Table.TakesPlayerMove, "black's turn");
        }, s => $"{Stack(s)} {Game(s)}"),

        ["the ladder game on the clock"] = (g =>
        {
            Begin(g, GameSetup.ForLadder(0, 1, 0.5f, MorePanel.ClockChoices[1]));
            g.PlayerMoves("7747");
            // Waiting for the answer puts the player on turn before the string is taken. The
            // clocks are compared in units of 5 s because they may run on during the few frames a
            // rebuild is given.
            g.RunUntil(() => g.Db.stepInofs.Count == 2 && g.Scene.Table.TakesPlayerMove, "the computer's answer");
        }, s => $"{Stack(s)} {Game(s)}, red's clock {s.Db.Clocks!.RemainingMs(1) / 5000} × 5 s, black's {s.Db.Clocks.RemainingMs(-1) / 5000} × 5 s"),


        ["the question to resign open over a game"] = (g =>
        {
            PlayOneExchange(g);
            g.Tap("Canvas/Ui/caidanBtn");
            // The question is left unanswered, unlike in Resign, which goes on to confirm it. Its
            // text is part of what Open reports.
            g.Tap("Canvas/Ui/panelmenu/renshuBtn");
        }, s => $"{Stack(s)} {MoveText(s)} / {Open(s)}"),

        ["a hint shown, paid for once"] = (g =>
        {
            // The gold is set before the hint is bought and is part of the string, so a rebuild
            // that charged for the hint a second time would change it.
            g.Data.gold = 30;
            g.StartLevel("renji", 2);
            g.Tap("Canvas/Ui/hintBtn");
            g.Tap("Canvas/Ui/panehint/sureBtn");
            g.RunUntil(() => g.Scene.Table.HintShown is not null, "the hint");
        }, s => $"{Stack(s)} hint {s.Table.HintShown} lifted {Lifted(s)} / gold {s.Data.gold}"),

        ["the settings with the music turned down, unsaved"] = (g =>
        {
            g.StartLevel("renji", 2);
            g.Tap("Canvas/Ui/caidanBtn");
            g.Tap("Canvas/Ui/panelmenu/shezhiBtn");
            // With notify the change reaches the slider's listeners as a player's drag would, so
            // the sound's volume is compared as well as the slider's value. Nothing is saved, so
            // the rebuilt screen has to be given the unsaved value.
            g.Node("Canvas/Ui/setPanel/Slider0").GetComponent<Slider>()!.SetValue(0.25f, notify: true);
        }, s => $"{Stack(s)} {Open(s)} / music {s.Sound.bgSoundNum} slider {s.Stage.Find("Canvas/Ui/setPanel/Slider0")!.GetComponent<Slider>()!.Value}"),
    };

    /// <summary>
    /// The string from before the first turn is the measure for both turns, so a loss on the way to
    /// the tall layout can't become the new expectation for the wide one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_laid_out_again_for_each_shape_shows_what_it_held(string screen)
    {
        var (open, seen) = Cases[screen];
        open(game);
        game.RunUntil(() => SceneRelayout.Ready(game.Scene), "the moment to lay out again", 5);
        var before = seen(game.Scene);

        // Each turn starts from the session the previous one produced, so the second rebuild
        // carries over an already rebuilt scene.
        var session = game.Session;
        foreach (var (window, layout) in new[] { (TallWindow, TallWindow), (WideWindow, WideLayout) })
        {
            // No frame runs between the previous comparison and this check: a screen that shows
            // its content again must also be ready for the next turn.
            Assert.True(SceneRelayout.Ready(session.Scene), $"{screen}: laid out again at once");
            session = rebuilt = TurnTo(session, window, layout);
            var scene = session.Scene;
            // Shown again within a few frames, not after a second loading or a new search.
            for (var frame = 0; frame < 20 && !(SceneRelayout.Ready(scene) && SafeSeen(seen, scene) == before); frame++) game.Frame();
            // The loop above ends on a match or after 20 frames; comparing once more makes a
            // failure print both strings.
            Assert.Equal(before, SafeSeen(seen, scene));
        }
    }

    /// <summary>
    /// The tall scene must finish a review that was started in the wide one; the button is not
    /// tapped again after the turn.
    /// </summary>
    [Fact]
    public void A_review_under_way_goes_on_in_the_replay_built_again()
    {
        Assert.True(RecordOpener.OpenText(game.Scene.Stage, "1. h2e2 h9g7 2. e2e6 g7e6 3. b0c2 a9a8", "clipboard"));
        // Work is stretched to 30 frames and only one passes before the turn, so the review is
        // still unfinished when the replay is built again.
        game.Host.Work.Frames = 30;
        game.Host.Tap(game.Node("Canvas/FuPan/" + ReplayReview.ButtonName));
        game.Frame();
        rebuilt = TurnTo(game.Session, TallWindow, TallWindow);
        var scene = rebuilt.Scene;
        game.RunUntil(() => Review(scene) != "not yet", "the review finished in the new scene", 2);
        // Six half-moves give seven positions, as the one before the first move counts too.
        Assert.Equal("7 positions", Review(scene));
        Assert.True(scene.Stage.Find("Canvas/FuPan/review")!.Active);
    }

    [Fact]
    public void The_ladder_computers_search_under_way_goes_on_and_its_move_is_played_in_the_new_layout()
    {
        Begin(game, GameSetup.ForLadder(0, 1, 0.5f, MorePanel.ClockChoices[1]));
        // The opponent is replaced before the player moves, since that move starts the computer's
        // turn. Its fixed answer identifies the search: finding 4041 in the new scene shows that
        // this opponent's move was the one played.
        game.Db.opponentFor = _ => new OneMove("4041"); // the general steps up: a move no engine would choose
        // The opponent answers at once, so these 90 frames are what keeps the search running
        // across the turn.
        game.Host.Work.Frames = 90;
        game.PlayerMoves("7747");
        game.RunUntil(() => game.Db.ComputerThinking, "the computer's turn");
        Assert.True(SceneRelayout.Ready(game.Scene), "laid out again while the computer thinks");

        rebuilt = TurnTo(game.Session, TallWindow, TallWindow);
        var scene = rebuilt.Scene;
        game.RunUntil(() => scene.Db.stepInofs.Count == 2 && scene.Table.TakesPlayerMove, "the computer's move in the new layout", 5);
        Assert.Equal("7747 4041", MoveText(scene));
        Assert.False(scene.Stage.Find("Canvas/Ui/think")!.Active);
    }

    /// <summary>
    /// Ignores the position, the time allowed and the cancellation, and returns the given move.
    /// </summary>
    private sealed class OneMove(string move) : IComputerOpponent
    {
        public string? Think(ComputerTurn turn, TimeSpan thinkTime, CancellationToken token) => move;
    }

    /// <summary>
    /// A scene just built may still lack a node or a component the reader dereferences. The
    /// exception's name then stands in for the string: it doesn't match, so the polling goes on,
    /// and if the state lasts it appears in the failed assertion.
    /// </summary>
    private static string SafeSeen(Func<GameScene, string> seen, GameScene scene)
    {
        try { return seen(scene); }
        catch (Exception e) { return e.GetType().Name; }
    }

    private static string Stack(GameScene scene) => string.Join(",", scene.Context.Screens.Shown);

    private static string Text(GameScene scene, string path) => scene.Stage.Find(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Only active emblems are named, so the string tells which seal is showing and not which ones
    /// exist.
    /// </summary>
    private static string Seal(GameScene scene) =>
        string.Join(",", scene.Stage.Find("Canvas/Billing/results")!.Children.Where(emblem => emblem.Active).Select(emblem => emblem.Name));

    /// <summary>
    /// Gives "not yet" while Result is null, which the test of a running review uses as its waiting
    /// condition.
    /// </summary>
    private static string Review(GameScene scene) =>
        ReplayScreen.Find(scene.Stage)!.Node.GetComponent<ReplayReview>()!.Result is { } review ? $"{review.Evaluations.Count} positions" : "not yet";

    private static string Lifted(GameScene scene) => scene.Table.getSelectChess() is { } piece ? $"{piece.key} on {piece.xx},{piece.yy}" : "none";

    private static string MoveText(GameScene scene) => string.Join(" ", Moves(scene));

    /// <summary>
    /// FreeSetup must be set, so this serves only the games started through Begin.
    /// </summary>
    private static string Game(GameScene scene) => $"{scene.Db.FreeSetup!.Mode} {MoveText(scene)}, colour to move {scene.Db.ColourToMove}";

    // What is open over the game, as the player sees it: the panels and bars, the question, the settings' volumes.
    private static string Open(GameScene scene) => scene.Ui.OpenNow() is { } open
        ? $"{string.Join(",", open.Panels)} \"{open.Question}\" bars {open.PlayerBar}/{open.OpponentBar} volumes {open.Volumes} opened with {open.VolumesOpenedWith} moved {open.VolumesMoved}"
        : "nothing open";

    /// <summary>
    /// The setup is stored before the level starts so that the start finds it, and mode and step
    /// come from that same setup so that the two agree.
    /// </summary>
    private static void Begin(TestGame g, GameSetup setup)
    {
        g.Scene.Db.freeSetup = setup;
        g.StartLevel(setup.Mode, setup.Step);
    }

    /// <summary>
    /// Ends with two half-moves recorded and the player on turn. Waiting for the count alone could
    /// return before the board takes input again.
    /// </summary>
    private static void PlayOneExchange(TestGame g)
    {
        g.StartLevel("renji", 2);
        g.PlayerMoves("7747");
        g.RunUntil(() => g.Db.stepInofs.Count == 2 && g.Db.acceptsPlayerMove, "the computer's answer");
    }

    /// <summary>
    /// Ends on the result screen with the loss at level 2 recorded, which is the level whose lost
    /// games the strings read.
    /// </summary>
    private static void Resign(TestGame g)
    {
        PlayOneExchange(g);
        g.Tap("Canvas/Ui/caidanBtn");
        g.Tap("Canvas/Ui/panelmenu/renshuBtn");
        g.Tap("Canvas/Ui/panetishi/sureBtn");
        g.RunUntil(() => g.Screen == ScreenKind.Result, "the result screen");
    }
}
