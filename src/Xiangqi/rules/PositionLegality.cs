namespace Xiangqi;

/// <summary>
/// The full rules over a <see cref="GamePosition"/>: a side is in check when a piece of the other
/// side could take its general or the two generals face on an open file; a legal move does not
/// leave the mover so; a position that play can reach has one general each, inside its palace,
/// and the side that just moved not in check.
/// </summary>
public static class PositionLegality
{
    public static string GeneralOf(int side) => side == 1 ? "j0" : "J0";

    /// <summary>True when <paramref name="side"/>'s general can be taken or faces the other general.</summary>
    public static bool InCheck(GamePosition position, int side)
    {
        if (!position.dicChessInfos.TryGetValue(GeneralOf(side), out var general)) return false;
        if (GeneralsFace(position)) return true;
        foreach (var reply in GamePosition.getCanMoveInfosBySide(position.dicChessInfos, position.arrayMap, -side))
            if (reply.newX == general.x && reply.newY == general.y) return true;
        return false;
    }

    /// <summary>True when the move of <paramref name="side"/> is one of its piece's moves and leaves its own general safe.</summary>
    public static bool IsLegal(GamePosition position, int qx, int qy, int mx, int my, int side)
    {
        string key = position.getKey(qx, qy);
        if (!position.IsPieceMove(key, qx, qy, mx, my, side)) return false;
        if (position.getKey(mx, my) is "j0" or "J0") return false;
        var trial = Copy(position);
        trial.ApplyMove(trial.NewEntry(key, qx, qy, mx, my));
        return !InCheck(trial, side);
    }

    /// <summary>True when <paramref name="side"/> has at least one legal move.</summary>
    public static bool HasLegalMove(GamePosition position, int side) =>
        GamePosition.getCanMoveInfosBySide(position.dicChessInfos, position.arrayMap, side)
            .Any(move => IsLegal(position, move.x, move.y, move.newX, move.newY, side));

    /// <summary>Why play cannot reach this position with <paramref name="toMove"/> to move; null when it can.</summary>
    public static string? StartProblem(GamePosition position, int toMove)
    {
        foreach (var side in new[] { 1, -1 })
        {
            var name = side == 1 ? "red" : "black";
            if (!position.dicChessInfos.TryGetValue(GeneralOf(side), out var general)) return $"no {name} general";
            if (!InPalace(general.x, general.y, side)) return $"the {name} general is outside its palace";
        }
        if (GeneralsFace(position)) return "the generals face each other";
        if (InCheck(position, -toMove)) return $"{(toMove == 1 ? "black" : "red")} is in check with {(toMove == 1 ? "red" : "black")} to move";
        return null;
    }

    /// <summary>The palace: the middle three files, the three rows nearest the side's own edge (red at the bottom).</summary>
    public static bool InPalace(int x, int y, int side) => x is >= 3 and <= 5 && (side == 1 ? y is >= 7 and <= 9 : y is >= 0 and <= 2);

    private static bool GeneralsFace(GamePosition position)
    {
        var pieces = position.dicChessInfos;
        if (!pieces.TryGetValue("J0", out var top) || !pieces.TryGetValue("j0", out var bottom) || top.x != bottom.x) return false;
        for (int y = Math.Min(top.y, bottom.y) + 1; y < Math.Max(top.y, bottom.y); y++)
            if (position.arrayMap[y, top.x] != "") return false;
        return true;
    }

    private static GamePosition Copy(GamePosition position) => new(GamePosition.CloneArrayString(position.arrayMap));
}
