namespace Xiangqi.Tools;

/// <summary>A position set up from a position and moves played as the game plays them.</summary>
public static class ToolGame
{
    public static GamePosition Start(string[,] grid) => new(grid);

    /// <summary>
    /// Plays "qxqymxmy" moves for alternating sides: recorded in the history with their check
    /// flag, then applied to the grid and the dictionary (a capture removes the key).
    /// Answers the side to move afterwards.
    /// </summary>
    public static int PlayMoves(GamePosition db, string moveList, int side)
    {
        foreach (string text in moveList.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (text.Length != 4 || !text.All(char.IsAsciiDigit))
                throw new ToolInputException($"move \"{text}\" is not four digits qx qy mx my");
            if (Move.Parse(text) is not { } move)
                throw new ToolInputException($"move \"{text}\" leaves the board");
            int qx = move.FromX, qy = move.FromY, mx = move.ToX, my = move.ToY;
            string key = db.getKey(qx, qy), eatkey = db.getKey(mx, my);
            if (key == "" || db.dicChessInfos[key].side != side)
                throw new ToolInputException($"move {text}: no piece of the side to move on ({qx}, {qy})");
            var destinations = Utils.bylaw(key, qx, qy, db.arrayMap, db.dicChessInfos, side) ?? new();
            if (!destinations.Any(d => d[0] == mx && d[1] == my))
                throw new ToolInputException($"move {text}: {key} cannot move to ({mx}, {my})");
            if (eatkey is "j0" or "J0")
                throw new ToolInputException($"move {text} takes a general");

            var step = new StepInof
            {
                stepString = StepInof.MoveText(qx, qy, mx, my), key = key, eatkey = eatkey,
                qx = qx, qy = qy, mx = mx, my = my,
                dicChessInfo = eatkey != "" ? db.dicChessInfos[eatkey] : null,
            };
            step.jiangjun = db.jiangJun(key, qx, qy, mx, my, side, GamePosition.CloneArrayString(db.arrayMap)) ? "1" : "0";
            db.stepInofs.Add(step);
            db.changeKeys(mx, my, key);
            db.changeKeys(qx, qy, "");
            db.dicChessInfos[key].x = mx;
            db.dicChessInfos[key].y = my;
            if (eatkey != "")
                db.dicChessInfos.Remove(eatkey);
            side = -side;
        }
        return side;
    }
}
