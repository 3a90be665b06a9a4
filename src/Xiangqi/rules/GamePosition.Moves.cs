namespace Xiangqi;

/// <summary>Making moves on a position: checked, recorded in the history and applied to grid and dictionary.</summary>
public sealed partial class GamePosition
{
    /// <summary>
    /// True when a piece of <paramref name="side"/> stands on the origin and the destination is
    /// one of its moves. Anything else would tear the grid and the piece dictionary apart.
    /// </summary>
    public bool IsPieceMove(string key, int qx, int qy, int mx, int my, int side)
    {
        if (Chess.GetSide(key) != side || !dicChessInfos.ContainsKey(key)) return false;
        var destinations = Utils.bylaw(key, qx, qy, arrayMap, dicChessInfos, side);
        return destinations is not null && destinations.Any(d => d[0] == mx && d[1] == my);
    }

    /// <summary>
    /// Appends the history entry of a move (check computed on the position before it), then
    /// makes the move in the grid and the dictionary. True when the move gives check.
    /// </summary>
    public bool RecordAndApply(string key, int qx, int qy, int mx, int my, int side)
    {
        var entry = NewEntry(key, qx, qy, mx, my);
        bool check = jiangJun(key, qx, qy, mx, my, side, CloneArrayString(arrayMap));
        entry.jiangjun = check ? "1" : "0";
        stepInofs.Add(entry);
        ApplyMove(entry);
        return check;
    }

    /// <summary>The history entry of a move on the current position; the captured piece's record travels with it.</summary>
    public StepInof NewEntry(string key, int qx, int qy, int mx, int my)
    {
        string eatkey = getKey(mx, my);
        var entry = new StepInof
        {
            key = key,
            eatkey = eatkey,
            qx = qx,
            qy = qy,
            mx = mx,
            my = my,
            stepString = StepInof.MoveText(qx, qy, mx, my),
        };
        if (eatkey != "" && dicChessInfos.ContainsKey(eatkey))
            entry.dicChessInfo = dicChessInfos[eatkey];
        return entry;
    }

    /// <summary>Makes a recorded move in the grid and the piece dictionary.</summary>
    public void ApplyMove(StepInof entry)
    {
        changeKeys(entry.mx, entry.my, entry.key);
        changeKeys(entry.qx, entry.qy, "");
        if (dicChessInfos.ContainsKey(entry.key))
        {
            dicChessInfos[entry.key].x = entry.mx;
            dicChessInfos[entry.key].y = entry.my;
        }
        if (entry.eatkey != "" && dicChessInfos.ContainsKey(entry.eatkey))
            dicChessInfos.Remove(entry.eatkey);
    }

    /// <summary>The position after the moves ("7747", the two sides in turn, red first) from a start position text; null with the reason when they do not replay.</summary>
    public static GamePosition? Replayed(string start, IReadOnlyList<string> moves, out string error)
    {
        var position = new GamePosition();
        error = position.ReplayMoves(start, moves) ?? "";
        return error == "" ? position : null;
    }

    /// <summary>
    /// Sets up the start position and makes every move as the game made it, the two sides in
    /// turn; the reason when a move is not a move of the side to play.
    /// </summary>
    public string? ReplayMoves(string start, IReadOnlyList<string> moves)
    {
        if (!PositionText.TryParse(start, out var grid, out var error)) return "start position: " + error;
        arrayMap = grid;
        initDicChessInfos(arrayMap);
        stepInofs = new List<StepInof>();
        int side = 1;
        foreach (var text in moves)
        {
            string which = $"move {stepInofs.Count + 1} \"{text}\"";
            if (Move.Parse(text) is not { } move) return which + " is not a move";
            int qx = move.FromX, qy = move.FromY, mx = move.ToX, my = move.ToY;
            string key = getKey(qx, qy);
            if (!IsPieceMove(key, qx, qy, mx, my, side)) return which + " is not a move of the side to play";
            if (getKey(mx, my) is "j0" or "J0") return which + " takes a general";
            RecordAndApply(key, qx, qy, mx, my, side);
            side = -side;
        }
        return null;
    }
}
