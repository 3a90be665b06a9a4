namespace Xiangqi;

/// <summary>Making a move in a game of either colour: recorded and applied, with check read by the full rules.</summary>
public static class FreeMoves
{
    /// <summary>Records and applies the move of <paramref name="side"/>; true when it leaves the other general attacked.</summary>
    public static bool Make(GamePosition position, int qx, int qy, int mx, int my, int side)
    {
        position.RecordAndApply(position.getKey(qx, qy), qx, qy, mx, my, side);
        bool check = SideRules.InCheck(position, -side);
        position.stepInofs[^1].jiangjun = check ? "1" : "0";
        return check;
    }

    /// <summary>A copy of the position the computer may search away from the game loop.</summary>
    public static GamePosition Copy(GamePosition position)
    {
        var copy = new GamePosition(GamePosition.CloneArrayString(position.arrayMap));
        copy.stepInofs = position.stepInofs.Select(step => new StepInof
        {
            stepString = step.stepString, key = step.key, eatkey = step.eatkey, jiangjun = step.jiangjun,
            qx = step.qx, qy = step.qy, mx = step.mx, my = step.my,
        }).ToList();
        copy.treeDepth = position.treeDepth;
        return copy;
    }

    /// <summary>The first of the side's legal moves in reading order, for when a search answers none the rules take.</summary>
    public static string? AnyLegal(GamePosition position, int side)
    {
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
                if (SideRules.Destinations(position, x, y, side) is { Count: > 0 } cells)
                    return StepInof.MoveText(x, y, cells[0].X, cells[0].Y);
        return null;
    }
}
