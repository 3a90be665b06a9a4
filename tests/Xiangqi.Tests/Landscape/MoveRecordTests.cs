namespace Xiangqi.Tests.Landscape;

/// <summary>The move list from the position and its history: each move named in the position it was made in.</summary>
public class MoveRecordTests
{
    private const string Opening = "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR";

    /// <summary>Plays the moves ("qxqymxmy") on the position as the controller does, keeping its history.</summary>
    private static GamePosition Play(string position, params string[] moves)
    {
        var game = GamePosition.FromText(position);
        foreach (var move in moves)
        {
            var (qx, qy, mx, my) = Move.Parse(move)!.Value;
            var entry = new StepInof { key = game.arrayMap[qy, qx], eatkey = game.arrayMap[my, mx], qx = qx, qy = qy, mx = mx, my = my, stepString = move };
            game.stepInofs.Add(entry);
            game.arrayMap[my, mx] = entry.key;
            game.arrayMap[qy, qx] = "";
        }
        return game;
    }

    [Fact]
    public void The_history_is_taken_back_so_that_captures_and_tandem_pieces_are_named_as_they_stood()
    {
        // 1. 炮二平五 马8进7 2. 炮五进四 (takes the middle soldier) 士4进5 3. 炮八平五 (two cannons on file five) 车9平8 4. 前炮退二
        var game = Play(Opening, "7747", "7062", "4743", "3041", "1747", "8070", "4345");

        Assert.Equal(["炮二平五", "马8进7", "炮五进四", "士4进5", "炮八平五", "车9平8", "前炮退二"],
            MoveRecord.Names(game.arrayMap, game.stepInofs));
        var (byRed, byBlack) = MoveRecord.Captures(game.stepInofs);
        Assert.Equal(["Z2"], byRed);
        Assert.Empty(byBlack);
    }

    [Fact]
    public void An_undo_shortens_the_list_by_its_moves()
    {
        var game = Play(Opening, "7747", "7062");
        game.stepInofs.RemoveRange(1, 1);
        game.arrayMap[0, 7] = game.arrayMap[2, 6];
        game.arrayMap[2, 6] = "";

        Assert.Equal(["炮二平五"], MoveRecord.Names(game.arrayMap, game.stepInofs));
    }
}
