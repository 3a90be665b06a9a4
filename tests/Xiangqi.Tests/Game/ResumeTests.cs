/*
 * Plays a game to a save point, notes its state and how it continues, then hands only the saved
 * text to a second scene and expects the same state and continuation. Further tests follow the
 * saved game's key in the store through moves, an undo, the result and a new game, and give the
 * loader damaged texts. Restoring keeps an order: mode and level are set first, then resumeNext
 * receives the game, and init builds it.
 */
using Xiangqi.Platform.Storage;

namespace Xiangqi.Tests.Game;

/// <summary>
/// A game saved after its moves and restored in a new scene goes on as the uninterrupted game
/// did: the same position, dictionary order and history, and the same next answer of the computer.
/// </summary>
public sealed class ResumeTests
{
    // A small book: the computer's first answer is one of two, the rest follow one line.
    private static readonly string[] Book = ["774770627967807089791022", "77471242796770628979"];

    /// <summary>
    /// The rook gives check on file 4. The general on (4,0) can then only step to (5,0), since file
    /// 3 is open to the player's general and (4,1) is still on the rook's file. The rook follows
    /// with 4555, the general must go back, and 5545 repeats the check.
    /// </summary>
    private const string PerpetualCheck = "4k4/9/9/9/9/R8/9/9/9/3K5";

    /// <summary>
    /// SavedAfter counts full exchanges, so PlayerMoves[SavedAfter] is the next move of the player.
    /// With 2, the moves at 0 and 1 are played before the save and the one at 2 after it, in both
    /// scenes. ComputerToMove plays that move before the save instead, leaving just the answer
    /// outstanding. A null Position keeps the level's own start.
    /// </summary>
    public sealed record Case(string What, string Mode, int Level, string? Position, string[] PlayerMoves, int SavedAfter,
        bool UseBook = false, int? ForcedDepth = null, bool ComputerToMove = false)
    {
        public override string ToString() => What;
    }

    /// <summary>
    /// PlayerMoves needs an entry at index SavedAfter. An empty list works only with SavedAfter 0,
    /// where the test looks up a first move itself.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("a book game", "renji", 3, null, ["7747", "7967", "8979"], 2, UseBook: true),
        new Case("a searched game at level 2", "renji", 2, null, ["7747", "7967", "8979", "6665"], 3),
        new Case("after the search's switch to depth 4", "renji", 0, null, ["7747", "7967", "8979"], 2, ForcedDepth: 4),
        new Case("after the perpetual-check pattern", "canju", 0, PerpetualCheck, ["0545", "4555", "5545", "4555", "5545"], 4),
        new Case("saved while the computer was to move", "renji", 2, null, ["7747", "7967", "8979"], 2, ComputerToMove: true),
        new Case("an endgame, saved after the player's first move", "canju", 1, null, [], 0, ComputerToMove: true),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_restored_game_goes_on_as_the_uninterrupted_one(Case c)
    {
        string saved, before, outcome;
        using (var first = new ControllerScene())
        {
            Start(first, c);
            var moves = c.PlayerMoves.Length > 0 ? c.PlayerMoves : [FirstMoveOf(first)];
            for (int i = 0; i < c.SavedAfter; i++) first.Exchange(moves[i]);
            if (c.ComputerToMove) first.PlayerMoves(moves[c.SavedAfter]);
            // Effects raised before the save are dropped, because the second scene's outcome is
            // compared with what happens from here on.
            first.Events.Clear();
            saved = first.Data.Store.GetString(SavedGameStore.Key, "");
            before = Snapshot(first.Db);
            if (!c.ComputerToMove) first.PlayerMoves(moves[c.SavedAfter]);
            // Long enough for the computer's answer and the events that follow it; the second
            // scene runs for the same time.
            first.Host.RunSeconds(2.5);
            outcome = Outcome(first);
            // Keeps the move that was looked up, so the case describes the game actually played.
            if (c.PlayerMoves.Length == 0) c = c with { PlayerMoves = moves };
        }
        Assert.NotEqual("", saved);

        using var second = new ControllerScene();
        second.Data.Store.SetString(SavedGameStore.Key, saved);
        var game = SavedGameStore.Load(second.Data.Store);
        Assert.NotNull(game);
        second.Data.gameType = game.Mode;
        second.Data.levelId = game.Level;
        // Must come before init: without a game to resume, init starts afresh and removes the
        // saved one, as A_new_game_replaces_the_saved_one shows.
        second.Db.resumeNext(game);
        second.Db.init();
        // The saved text holds a flag for the book but not its lines, so the small book is put in
        // again, after init as in Start.
        if (c.UseBook) second.Db.gamBitList = Book.ToList();
        // A forced depth is not set again by hand here, so it has to come back from the saved text
        // for the snapshots to agree.
        Assert.Equal(before, Snapshot(second.Db));

        if (!c.ComputerToMove) second.PlayerMoves(c.PlayerMoves[c.SavedAfter]);
        second.Host.RunSeconds(2.5);
        Assert.Equal(outcome, Outcome(second));
    }

    /// <summary>
    /// The position has to be in canjuLis before init reads the level, while the book and depth are
    /// set after it to override what init chose.
    /// </summary>
    private static void Start(ControllerScene scene, Case c)
    {
        scene.Data.gameType = c.Mode;
        scene.Data.levelId = c.Level;
        if (c.Position is not null) scene.Db.canjuLis[c.Level] = c.Position;
        scene.Db.init();
        if (c.UseBook) scene.Db.gamBitList = Book.ToList();
        if (c.ForcedDepth is { } depth) scene.Db.treeDepth = depth;
    }

    // The endgame's first legal move of the player, found by the rules.
    private static string FirstMoveOf(ControllerScene scene)
    {
        var db = scene.Db;
        // Side 1 is the player. Candidates for which songJiang is true are skipped, and the first
        // one left is taken, so the choice depends on the order of the pieces.
        foreach (var move in DB.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, 1))
            if (!db.songJiang(move.key, move.x, move.y, move.newX, move.newY, 1))
                return StepInof.MoveText(move.x, move.y, move.newX, move.newY);
        throw new InvalidOperationException("no move");
    }

    /// <summary>
    /// Pieces are joined in the dictionary's own order, so the same board with its pieces in
    /// another order gives a different text.
    /// </summary>
    private static string Snapshot(DB db) =>
        string.Join(",", db.dicChessInfos.Select(p => $"{p.Key}@{p.Value.x}{p.Value.y}"))
        + "|" + string.Join(",", db.arrayMap.Cast<string>())
        + "|" + string.Join(" ", db.stepInofs.Select(s => $"{s.stepString}:{s.key}:{s.eatkey}:{s.jiangjun}"))
        + $"|depth {db.treeDepth} book {db.useingGamBitList}";

    /// <summary>
    /// Joins the whole move history, the effects since the events were last cleared, and the
    /// result, so a different answer or a missing banner shows up.
    /// </summary>
    private static string Outcome(ControllerScene scene) =>
        string.Join(" ", scene.Db.stepInofs.Select(s => s.stepString))
        + " | " + string.Join(" ", scene.Raised("Effect").Select(e => e.evt.eventParams))
        + " | " + scene.Data.result + (scene.Db.isGameOver ? " over" : "");

    [Fact]
    public void Every_move_and_undo_saves_the_game_and_its_end_clears_it()
    {
        using var scene = new ControllerScene();
        scene.Data.gameType = "renji";
        scene.Data.levelId = 2;
        scene.Db.init();
        var store = scene.Data.Store;
        Assert.False(store.HasKey(SavedGameStore.Key));

        scene.PlayerMoves("7747");
        Assert.Equal(["7747"], SavedGameStore.Load(store)!.Moves);
        scene.Host.RunSeconds(2.5);
        // The computer's answer is saved too: one move after the player's, two once it has
        // replied, four after the next exchange and two again after the undo.
        Assert.Equal(2, SavedGameStore.Load(store)!.Moves.Count);
        scene.Exchange("7967");
        Assert.Equal(4, SavedGameStore.Load(store)!.Moves.Count);

        scene.Db.rollback();
        Assert.Equal(scene.Db.stepInofs.Select(s => s.stepString), SavedGameStore.Load(store)!.Moves);
        Assert.Equal(2, scene.Db.stepInofs.Count);

        // The event is raised by hand, which tests the clearing without playing a game to its end.
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.Result), "");
        Assert.False(store.HasKey(SavedGameStore.Key));
    }

    [Fact]
    public void A_new_game_replaces_the_saved_one()
    {
        using var scene = new ControllerScene();
        scene.Data.gameType = "renji";
        scene.Data.levelId = 2;
        scene.Db.init();
        scene.Exchange("7747");
        Assert.True(scene.Data.Store.HasKey(SavedGameStore.Key));
        scene.Db.init(); // 重来 and a game chosen from a list set a game up anew
        Assert.False(scene.Data.Store.HasKey(SavedGameStore.Key));
    }

    /// <summary>
    /// Each text breaks one thing. The bad start has two ranks instead of ten, the second 7747
    /// falls on black's turn, and 7741 takes a cannon off its straight line.
    /// </summary>
    public static TheoryData<string, string> DamagedGames => new()
    {
        { "not a saved game", "{garbage" },
        { "a field missing", "xiangqi-game 1\nmode renji\nlevel 2\n" },
        { "a bad start position", "xiangqi-game 1\nmode renji\nlevel 2\nstart rnbakabnr/9\ndepth 4\nbook 1\nmoves \n" },
        { "a move of the wrong side", $"xiangqi-game 1\nmode renji\nlevel 2\nstart {Utils.OpeningPosition}\ndepth 4\nbook 1\nmoves 7747 7747\n" },
        { "a move off the rules", $"xiangqi-game 1\nmode renji\nlevel 2\nstart {Utils.OpeningPosition}\ndepth 4\nbook 1\nmoves 7741\n" },
        { "an unknown mode", $"xiangqi-game 1\nmode chess\nlevel 2\nstart {Utils.OpeningPosition}\ndepth 4\nbook 1\nmoves \n" },
    };

    [Theory]
    [MemberData(nameof(DamagedGames))]
    public void A_damaged_saved_game_is_set_aside_and_the_record_is_left_alone(string what, string text)
    {
        using var scene = new ControllerScene();
        var store = scene.Data.Store;
        // An arbitrary amount of gold stands for the player's record; it must be unchanged after
        // the bad game is put aside.
        store.SetInt(StoreKeys.Gold, 37);
        store.SetString(SavedGameStore.Key, text);
        scene.Host.Log.Clear();

        Assert.Null(SavedGameStore.Load(store));
        Assert.False(store.HasKey(SavedGameStore.Key), what);
        // The text is kept word for word under the second key, while the first is freed.
        Assert.Equal(text, store.GetString(SavedGameStore.DamagedKey));
        Assert.Equal(37, store.GetInt(StoreKeys.Gold));
        Assert.Contains(scene.Log, line => line.StartsWith("保存的对局已损坏", StringComparison.Ordinal));
    }

    [Fact]
    public void The_saved_text_reads_back_as_it_was_written()
    {
        var game = new SavedGame("canju", 12, "4k4/9/9/9/9/R8/9/9/9/3K5", 2, false, ["0545", "4050"]);
        var back = SavedGame.Parse(game.Format(), out var error);
        Assert.Equal("", error);
        Assert.Equal((game.Mode, game.Level, game.Start, game.TreeDepth, game.UseBook), (back!.Mode, back.Level, back.Start, back.TreeDepth, back.UseBook));
        // Compared apart from the tuple so that the moves are matched one by one.
        Assert.Equal(game.Moves, back.Moves);
    }
}
