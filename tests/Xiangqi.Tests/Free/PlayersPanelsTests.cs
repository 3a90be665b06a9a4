/*
 * Reads the texts and portraits beside the board after starting a game of a given kind, side and
 * language. Start fixes the gold and runs the clock briefly, and the tests then compare the side
 * panels with the bars that open on tapping a portrait. Colours are 1 for red and -1 for black
 * throughout, and the computer's is the opposite of the person's. The last tests go on to a second
 * game or a move, to see that the portraits change with it.
 */
using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.Free;

/// <summary>
/// Each player's panel speaks of its own side: the computer's lines name the computer's colour,
/// the line by the person's portrait the person's; and each portrait wears the robe of its side.
/// </summary>
public sealed class PlayersPanelsTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    // The person moves first, so the computer does not think while the panels are read.
    private void Start(GameSetup setup)
    {
        // The energy line shows this number, so the expected texts can end in a fixed 0.
        scene.Data.gold = 0;
        scene.Start(setup);
        scene.Run(0.1);
    }

    /// <summary>
    /// The colour is passed both as the side to move and as the person's, so that the person is
    /// first to move even with black.
    /// </summary>
    private static GameSetup FromPosition(int playerColour) =>
        new(FreeModes.FromPosition, Utils.OpeningPosition, playerColour, playerColour, TwoPlayers: false);

    /// <summary>
    /// The opponent's text is matched only at its end, after the line break, so what stands above
    /// it is left open. For colour 1 it must say black and the person's line red.
    /// </summary>
    public static TheoryData<string, int, string, string> FromPositionCases => new()
    {
        { "zh", 1, "\n执黑", "能量 0\n执红" },
        { "zh", -1, "\n执红", "能量 0\n执黑" },
        { "en", -1, "\nPlays Red", "Energy 0\nYou play Black" },
        { "vi", 1, "\nCầm Đen", "Năng lượng 0\nBạn cầm Đỏ" },
    };

    [Theory]
    [MemberData(nameof(FromPositionCases))]
    public void Against_the_computer_from_a_position_each_panel_names_its_own_colour(string language, int playerColour, string opponentEnd, string playerLine)
    {
        scene.Scene.Context.Language = Languages.FromCode(language)!.Value;
        Start(FromPosition(playerColour));

        Assert.EndsWith(opponentEnd, scene.UiText("side/opponent"));
        Assert.Equal(playerLine, scene.UiText("side/energy"));
        // The bars of the upright screen say the same of each side.
        scene.Tap("pc");
        Assert.Equal(scene.UiText("side/opponent"), scene.UiText("pcBar/Text"));
    }

    [Fact]
    public void The_ladder_names_the_persons_colour_by_its_portrait_and_its_bar_counts_that_steps_games()
    {
        // One win is stored before the game starts, under the same step 3, so the bar reads 1 won
        // of 1 played, or 100 %.
        LadderRecords.Count(scene.Data.Store, 3, "sheng");
        Start(GameSetup.ForLadder(step: 3, playerColour: 1, thinkSeconds: 0.1f, clock: null));

        Assert.Equal("能量 0\n执红", scene.UiText("side/energy"));
        scene.Tap("my");
        Assert.Equal("执红\n胜1 负0 和0 胜率100.00 %", scene.UiText("myBar/Text"));
    }

    [Fact]
    public void At_a_two_player_board_the_energy_line_names_no_side_and_the_bars_name_the_sides()
    {
        // One person may be playing both colours, so the energy line stops after the number and
        // the bar gives just the side's name.
        Start(GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: false));
        Assert.Equal("能量 0", scene.UiText("side/energy"));
        scene.Tap("my");
        Assert.Equal("红方", scene.UiText("myBar/Text"));
    }

    private int Figure(string path) => scene.UiNode(path).GetComponent<PlayerPortraitArt>()!.Colour;

    [Fact]
    public void Holding_black_the_persons_portrait_is_robed_in_black_and_in_red_again_in_the_next_game()
    {
        Start(FromPosition(-1));
        Assert.Equal(-1, Figure("my"));
        Assert.False(scene.IsOn("pc/" + SidePortraits.RivalNodeName));

        // The second game starts in the same scene, so a robe left over from the first would show.
        scene.Start("renji", 0);
        scene.Run(0.1);
        Assert.Equal(1, Figure("my"));
    }

    [Fact]
    public void At_a_two_player_board_that_turns_both_portraits_follow_the_board()
    {
        string rival = "pc/" + SidePortraits.RivalNodeName;
        Start(GameSetup.ForTwoPlayers(Utils.OpeningPosition, 1, turnEachMove: true));
        Assert.True(scene.IsOn(rival));
        Assert.Equal((1, -1), (Figure("my"), Figure(rival)));

        scene.Move(7, 7, 4, 7);
        // The board turns after the move, so the portraits are read only once the move is on
        // record and the turn is done; both colours then swap.
        scene.RunUntil(() => scene.Db.stepInofs.Count == 1 && scene.Table.Turned);
        scene.Run(0.1);
        Assert.Equal((-1, 1), (Figure("my"), Figure(rival)));
    }
}
