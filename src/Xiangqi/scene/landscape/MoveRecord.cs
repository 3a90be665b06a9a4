namespace Xiangqi;

/// <summary>
/// The game's moves by name, from the position now and its history: the history is taken back
/// move by move on a copy of the grid, so each move is named (in Chinese notation) in the
/// position it was made in. An undo shortens the history, and so the list.
/// </summary>
public static class MoveRecord
{
    public static List<string> Names(string[,] now, IReadOnlyList<StepInof> history)
    {
        var grid = (string[,])now.Clone();
        var before = new string[history.Count][,];
        for (var i = history.Count - 1; i >= 0; i--)
        {
            var move = history[i];
            if (!GamePosition.IsOnBoard(move.qx, move.qy) || !GamePosition.IsOnBoard(move.mx, move.my)) continue;
            grid[move.qy, move.qx] = move.key;
            grid[move.my, move.mx] = move.eatkey;
            before[i] = (string[,])grid.Clone();
        }
        var names = new List<string>(history.Count);
        for (var i = 0; i < history.Count; i++)
            names.Add(before[i] is { } position ? Name(position, history[i]) : history[i].stepString);
        return names;
    }

    /// <summary>The pieces each side has taken so far, in the order taken: red's (black keys), then black's (red keys).</summary>
    public static (List<string> ByRed, List<string> ByBlack) Captures(IReadOnlyList<StepInof> history)
    {
        var byRed = new List<string>();
        var byBlack = new List<string>();
        foreach (var move in history)
        {
            if (move.eatkey == "") continue;
            (PieceKeys.SideOf(move.key) == 1 ? byRed : byBlack).Add(move.eatkey);
        }
        return (byRed, byBlack);
    }

    /// <summary>One move in the notation in use, on the grid before it.</summary>
    public static string Name(string[,] before, StepInof move) =>
        GamePosition.IsOnBoard(move.qx, move.qy) && GamePosition.IsOnBoard(move.mx, move.my)
            ? MoveNotation.Write(before, Move.Of(move.qx, move.qy, move.mx, move.my), GameNotation.Current) : "";
}
