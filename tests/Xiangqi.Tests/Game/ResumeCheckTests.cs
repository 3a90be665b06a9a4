namespace Xiangqi.Tests.Game;

/// <summary>
/// A saved game is offered to continue only when play could have reached it: its level's own
/// start, the level open, every move legal by the full rules and the game not over. Anything else
/// is set aside with its reason, and the home screen offers nothing.
/// </summary>
public sealed class ResumeCheckTests
{
    private const string Opening = Utils.OpeningPosition;

    private static string Saved(string mode, int level, string start, string moves) =>
        new SavedGame(mode, level, start, 4, false, moves.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Format();

    // The first endgame is open from the start; a case may give it another position, as its own.
    public sealed record Case(string What, string Mode, int Level, string Start, string Moves, string Reason)
    {
        public override string ToString() => What;
    }

    public static TheoryData<Case> Refused => new()
    {
        // Histories the full rules refuse.
        new("red moves into check", "canju", 0, "3kr4/9/9/9/9/9/9/9/4R4/4K4", "4808", "move 1 \"4808\" is not a legal move of red"),
        new("black moves into check", "canju", 0, "4k4/9/9/9/9/9/9/9/9/R2K5", "0900 4030", "move 2 \"4030\" is not a legal move of black"),
        new("a move that leaves the generals facing", "canju", 0, "4k4/9/9/9/9/9/9/9/9/3K5", "3949", "move 1 \"3949\" is not a legal move of red"),
        new("a move off the piece's rules", "renji", 2, Opening, "7741", "move 1 \"7741\" is not a legal move of red"),
        // Starts play cannot reach.
        new("generals facing", "canju", 0, "4k4/9/9/9/9/9/9/9/9/4K4", "", "start position: the generals face each other"),
        new("a general outside its palace", "canju", 0, "9/9/9/4k4/9/9/9/9/9/3K5", "", "the black general is outside its palace"),
        new("black in check with red to move", "canju", 0, "4k4/9/9/9/9/9/9/9/4R4/3K5", "", "black is in check with red to move"),
        new("red without a legal move", "canju", 0, "3k5/9/9/9/9/9/9/9/3r1r3/4K4", "", "the game is over: red has no legal move"),
        // Saved games that do not fit their level.
        new("a start that is not the level's", "renji", 2, "3k5/9/9/9/9/9/9/9/9/4K1R2", "", "the start is not the position of renji level 2"),
        new("an endgame still locked", "canju", 5, "", "", "endgame 5 is still locked"),
        new("a level the catalogue lacks", "renji", 40, Opening, "", "no level 40 of renji"),
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_saved_game_play_could_not_reach_is_set_aside(Case c)
    {
        using var scene = new ControllerScene();
        var store = scene.Data.Store;
        var start = c.Start;
        if (c.Mode == "canju" && c.Level == 0) scene.Db.canjuLis[0] = start;
        if (start == "") start = scene.Db.canjuLis[c.Level];
        var text = Saved(c.Mode, c.Level, start, c.Moves);
        store.SetString(SavedGameStore.Key, text);
        scene.Host.Log.Clear();

        Assert.Null(GameHome.SavedGameToContinue());
        Assert.False(store.HasKey(SavedGameStore.Key));
        Assert.Equal(text, store.GetString(SavedGameStore.DamagedKey));
        Assert.Contains(scene.Log, line => line.StartsWith("保存的对局已损坏", StringComparison.Ordinal) && line.Contains(c.Reason, StringComparison.Ordinal));
    }

    public static TheoryData<string, string, string> Resumed => new()
    {
        { "an opening game, red to move", "renji", "7747 1022" },
        { "an opening game, the computer to move", "renji", "7747" },
        { "the first endgame", "canju", "" },
    };

    [Theory]
    [MemberData(nameof(Resumed))]
    public void A_legal_saved_game_of_its_level_is_offered(string what, string mode, string moves)
    {
        using var scene = new ControllerScene();
        var text = Saved(mode, mode == "renji" ? 2 : 0, mode == "renji" ? Opening : scene.Db.canjuLis[0], moves);
        scene.Data.Store.SetString(SavedGameStore.Key, text);

        var game = GameHome.SavedGameToContinue();
        Assert.True(game is not null, what);
        Assert.Equal(moves, string.Join(' ', game.Moves));
        Assert.Equal(text, scene.Data.Store.GetString(SavedGameStore.Key));
    }

    [Fact]
    public void A_mating_move_is_not_saved_ahead_so_a_resumed_game_lets_the_player_make_it()
    {
        using var scene = new ControllerScene();
        scene.Db.canjuLis[0] = "4k4/R8/9/9/9/8R/9/9/9/3K5";
        scene.Data.gameType = "canju";
        scene.Data.levelId = 0;
        scene.Db.init();

        scene.Db.SavePlayerMoveAhead(8, 5, 8, 0); // the second rook to the back rank: mate
        Assert.False(scene.Data.Store.HasKey(SavedGameStore.Key));
        scene.Db.SavePlayerMoveAhead(8, 5, 8, 4);
        Assert.Equal(["8584"], SavedGameStore.Load(scene.Data.Store)!.Moves);
    }
}
