namespace Xiangqi;

public partial class DB
{
    /// <summary>The moves of the history joined into one digit text; "" for an empty history.</summary>
    public string getStepsString() => string.Concat(stepInofs.Select(step => step.stepString));

    /// <summary>
    /// The book's next move for the history, drawn uniformly among the lines that continue it
    /// and whose next move the computer can really play; null when there is none, which turns
    /// the book off for the rest of the game. The position and the history are not changed.
    /// </summary>
    public Move? lookupBook()
    {
        string played = getStepsString();
        var candidates = gamBitList
            .Where(line => line.Length > played.Length && line.StartsWith(played, StringComparison.Ordinal))
            .ToList();
        if (candidates.Count == 0)
        {
            useingGamBitList = false;
            Debuger.Log("开局库没有一致的");
            return null;
        }

        var playable = PlayableLines(candidates, played.Length);
        if (playable.Count == 0)
        {
            useingGamBitList = false;
            Debuger.Log("开局库的着法都不能走，改用搜索", played);
            return null;
        }

        int index = random?.Range(0, playable.Count) ?? 0;
        return playable[Math.Clamp(index, 0, playable.Count - 1)].move;
    }

    // A line whose next move is not a legal move of the computer is skipped (with one log line per
    // distinct move); every remaining line stays equally likely.
    private List<(string line, Move move)> PlayableLines(List<string> candidates, int offset)
    {
        var verdicts = new Dictionary<string, Move?>(StringComparer.Ordinal);
        var playable = new List<(string, Move)>();
        foreach (var line in candidates)
        {
            string text = line.Length >= offset + 4 ? line.Substring(offset, 4) : line[offset..];
            if (!verdicts.TryGetValue(text, out var move))
            {
                move = Move.Parse(text) is { } parsed && IsPlayableComputerMove(parsed) ? parsed : null;
                if (move is null) Debuger.Log("开局库着法不合规则，跳过", text);
                verdicts[text] = move;
            }
            if (move is not null) playable.Add((line, move.Value));
        }
        return playable;
    }

    /// <summary>
    /// True when the computer may play the move here: its piece stands on the origin, the
    /// destination is one of that piece's moves, no general is taken, and afterwards its own
    /// general is neither attacked nor facing the other.
    /// </summary>
    private bool IsPlayableComputerMove(Move move)
    {
        string key = getKey(move.FromX, move.FromY);
        if (!IsPieceMove(key, move.FromX, move.FromY, move.ToX, move.ToY, side: -1)) return false;
        string taken = getKey(move.ToX, move.ToY);
        if (taken is "j0" or "J0") return false;
        return !GeneralExposedAfter(key, move, taken, side: -1);
    }

    // The general of `side` after the move, on a copy of the grid: attacked by a reply of the
    // other side (the taken piece does not reply) or facing the other general on an open file.
    private bool GeneralExposedAfter(string key, Move move, string taken, int side)
    {
        var grid = CloneArrayString(arrayMap);
        grid[move.FromY, move.FromX] = "";
        grid[move.ToY, move.ToX] = key;

        string own = side == -1 ? "J0" : "j0", other = side == -1 ? "j0" : "J0";
        if (!TryFind(grid, own, out int ox, out int oy)) return true;

        foreach (var reply in getCanMoveInfosBySide(dicChessInfos, grid, -side))
        {
            if (reply.key == taken) continue;
            if (reply.newX == ox && reply.newY == oy) return true;
        }

        if (!TryFind(grid, other, out int tx, out int ty) || tx != ox) return false;
        for (int y = Math.Min(oy, ty) + 1; y < Math.Max(oy, ty); y++)
            if (grid[y, ox] != "") return false;
        return true;
    }

    private static bool TryFind(string[,] grid, string key, out int x, out int y)
    {
        for (y = 0; y < Rows; y++)
            for (x = 0; x < Columns; x++)
                if (grid[y, x] == key) return true;
        x = y = -1;
        return false;
    }
}
