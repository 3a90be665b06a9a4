namespace Xiangqi;

/// <summary>
/// The full rules for either colour on a <see cref="GamePosition"/>: a move is legal when the
/// piece moves by its own rule and afterwards its general is neither attacked nor facing the
/// other one. The games where a person may hold black, or both sides, use these; the
/// computer-opponent games keep their own player-side checks.
/// </summary>
public static class SideRules
{
    /// <summary>The legal destinations of the piece on (x, y), for <paramref name="side"/> (1 red, -1 black).</summary>
    public static List<(int X, int Y)> Destinations(GamePosition position, int x, int y, int side)
    {
        var result = new List<(int, int)>();
        string key = position.getKey(x, y);
        if (PieceKeys.SideOf(key) != side || !position.dicChessInfos.ContainsKey(key)) return result;
        var board = new ArrayBoard();
        board.Load(position.dicChessInfos);
        foreach (var cell in Utils.bylaw(key, x, y, position.arrayMap, position.dicChessInfos, side) ?? new())
        {
            if (cell.Length < 2) continue;
            int from = ArrayBoard.Square(x, y), to = ArrayBoard.Square(cell[0], cell[1]);
            int captured = board.MakeMove(from, to);
            if (board.IsLegalAfterMove(side)) result.Add((cell[0], cell[1]));
            board.UnmakeMove(from, to, captured);
        }
        return result;
    }

    public static bool IsLegal(GamePosition position, int qx, int qy, int mx, int my, int side) =>
        GamePosition.IsOnBoard(qx, qy) && GamePosition.IsOnBoard(mx, my)
        && Destinations(position, qx, qy, side).Contains((mx, my));

    /// <summary>True when <paramref name="side"/> has at least one legal move.</summary>
    public static bool HasMove(GamePosition position, int side)
    {
        var board = new ArrayBoard();
        board.Load(position.dicChessInfos);
        Span<int> moves = stackalloc int[LegalMoves.MaxMoves];
        return new LegalMoves(board).Generate(side, moves) > 0;
    }

    /// <summary>True when the general of <paramref name="side"/> is attacked now.</summary>
    public static bool InCheck(GamePosition position, int side)
    {
        string general = side == 1 ? "j0" : "J0";
        if (!position.dicChessInfos.TryGetValue(general, out var record)) return false;
        var board = new ArrayBoard();
        board.Load(position.dicChessInfos);
        return board.IsAttacked(ArrayBoard.Square(record.x, record.y), -side);
    }
}
