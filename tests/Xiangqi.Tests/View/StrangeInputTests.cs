/*
 * Sends malformed or impossible events through the global dispatcher to a board in the opening
 * position, lets half a second pass and compares the views with the model. Nothing may throw, and
 * an impossible computer move must still return the turn, or the player would be stuck.
 */
namespace Xiangqi.Tests.View;

/// <summary>Events the board view does not expect: a log line, and the board still shows the position.</summary>
public sealed class StrangeInputTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The rows mix numbers sent as text, nulls, and a target row of 12 on a board whose rows run
    /// from 0 to 9.
    /// </summary>
    public static TheoryData<string, object?[]> Events => new()
    {
        { EventTypeName.ClickChess, [7, 7, "p1", null] },
        { EventTypeName.ClickChess, [null, null, null, null] },
        { EventTypeName.PcGo, ["1", "0", "2", "2"] },
        { EventTypeName.PcGo, [1, 0, 2, 12] },
        { EventTypeName.Rollback, ["7747", null, null, null] },
        { EventTypeName.Effect, [42, null, null, null] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Parameters_of_the_wrong_kind_change_nothing(string name, object?[] parameters)
    {
        scene.StartOpeningWithoutBook();

        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(name, parameters[0], parameters[1], parameters[2], parameters[3]), "");
        scene.Run(0.5);

        scene.AssertBoardShowsModel();
        Assert.Empty(scene.EffectLayer.Children);
        Assert.Empty(scene.Sounds);
    }

    [Fact]
    public void A_computer_move_from_an_empty_cell_redraws_the_board_from_the_position_and_gives_the_turn_back()
    {
        scene.StartOpeningWithoutBook();
        // Handing the turn to the computer first gives the later check for 1 its meaning: the
        // failed move itself must switch it back.
        scene.Db.gameSide = -1;

        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.PcGo, 4, 4, 4, 5), "");
        scene.Run(0.5);

        Assert.Contains(scene.Host.Log.Lines, line => line.Contains("no piece on (4, 4)"));
        Assert.Equal(1, scene.Db.gameSide);
        scene.AssertBoardShowsModel();
    }
}
