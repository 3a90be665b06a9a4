/*
 * Finds a move by fail-hard negamax over the candidates of LiteralRules, scoring leaves with the
 * pieces' own tables. Each node drops moves that leave the generals facing or repeat a check,
 * plays the rest on the shared grid and dictionary, recurses for the other side and undoes the
 * move before it returns. The grid passed in must match the dictionary, and both are back in step
 * with it when the call ends.
 */
namespace Xiangqi.Verification.Oracle;

/// <summary>
/// The alpha-beta search exactly as the game's rules describe it, step by step: it makes
/// and unmakes moves in the grid and the live dictionary, copies the grid for every
/// perpetual-check test and allocates freely. Slow on purpose; the tests hold the fast
/// search to its answers.
/// </summary>
public sealed class LiteralSearch
{
    private readonly PieceDictionary dic;
    private readonly List<StepInof> history;
    private readonly bool perpetualPattern;
    private readonly int treeDepth;

    /// <summary>
    /// Counts scored leaves over the object's whole life; nothing resets it between searches.
    /// </summary>
    public int EvaluateNum { get; private set; }

    public LiteralSearch(PieceDictionary dic, List<StepInof> history, bool perpetualPattern, int treeDepth)
    {
        this.dic = dic;
        this.history = history;
        this.perpetualPattern = perpetualPattern;
        this.treeDepth = treeDepth;
    }

    /// <summary>
    /// The outermost call must pass depth equal to treeDepth, since only that level records a best
    /// move. In the answer x and y are the move's target, not its origin.
    /// </summary>
    public ChessInfo GetAlphaBeta(int PC, int MY, int depth, string[,] grid, int side)
    {
        int alpha = PC, beta = MY;
        if (depth == 0)
            return new ChessInfo { key = "", evaluate = Evaluate(side) };

        // The list is finished before the loop starts, so making moves cannot disturb a running
        // enumeration of the dictionary.
        var moves = LiteralRules.Candidates(dic, grid, side);
        ChessInfo? best = null;
        ChessInfo last = new() { key = "", newX = 0, newY = 0 };
        foreach (var m in moves)
        {
            if (FacingAfter(grid, m))
                continue;
            if (perpetualPattern && RepeatsCheck(m, side, (string[,])grid.Clone()))
                continue;
            last = m;

            string cap = grid[m.newY, m.newX];
            ChessInfo? capRecord = cap != "" ? dic[cap] : null;
            grid[m.newY, m.newX] = m.key;
            grid[m.y, m.x] = "";
            dic[m.key].x = m.newX;
            dic[m.key].y = m.newY;
            if (cap != "") dic.Remove(cap);

            void Undo()
            {
                grid[m.newY, m.newX] = cap;
                grid[m.y, m.x] = m.key;
                dic[m.key].x = m.x;
                dic[m.key].y = m.y;
                if (cap != "") dic.Add(cap, capRecord!);
            }

            // Stopping here keeps deeper levels from looking up a general that is gone. The score
            // is the same at every depth and is not cut down to beta.
            if (cap == "j0" || cap == "J0")
            {
                Undo();
                return new ChessInfo { key = m.key, x = m.newX, y = m.newY, evaluate = 8888 };
            }
            // The window is negated and swapped for the opponent: 10 to 50 becomes -50 to -10, and
            // a reply of -30 counts as 30 here.
            int b = -GetAlphaBeta(-beta, -alpha, depth - 1, grid, -side).evaluate;
            Undo();
            if (b >= beta)
                return new ChessInfo { key = m.key, x = m.newX, y = m.newY, evaluate = beta };
            // The strict comparison keeps the earlier of two equal moves.
            if (alpha < b)
            {
                if (depth == treeDepth)
                    best = new ChessInfo { key = m.key, x = m.newX, y = m.newY, evaluate = b };
                alpha = b;
            }
        }
        // At the root, an empty key with score 0 means that no move beat the starting alpha. Below
        // it, alpha goes back with the last move tried, or with an empty key if none was allowed.
        if (depth == treeDepth)
            return best ?? new ChessInfo { key = "", x = 0, y = 0, evaluate = 0 };
        return new ChessInfo { key = last.key, x = last.newX, y = last.newY, evaluate = alpha };
    }

    private int Evaluate(int side)
    {
        // The sum is from side 1's view, so a total of 30 becomes -30 when side -1 is to move.
        int total = 0;
        foreach (var pair in dic)
        {
            // A key beyond the key table has no table; the game counts it as nothing.
            if (pair.Value.arrays is { } table)
                total += table[pair.Value.y, pair.Value.x] * pair.Value.side;
        }
        EvaluateNum++;
        return side * total;
    }

    /// <summary>
    /// Taking a general is exempt, as the lookups below need both. The dictionary is updated along
    /// with the grid so that a general's own move is judged from its new square.
    /// </summary>
    private bool FacingAfter(string[,] grid, ChessInfo m)
    {
        string a = grid[m.newY, m.newX];
        if (a == "J0" || a == "j0")
            return false;
        var mover = dic[m.key];
        ChessInfo? aRecord = a != "" ? dic[a] : null;
        grid[m.newY, m.newX] = m.key;
        grid[m.y, m.x] = "";
        mover.x = m.newX;
        mover.y = m.newY;
        if (a != "") dic.Remove(a);

        var G = dic["J0"];
        var g = dic["j0"];
        bool face = G.x == g.x;
        for (int row = G.y + 1; face && row <= g.y - 1; row++)
            if (grid[row, G.x] != "") face = false;

        grid[m.newY, m.newX] = a;
        grid[m.y, m.x] = m.key;
        mover.x = m.x;
        mover.y = m.y;
        if (a != "") dic.Add(a, aRecord!);
        return face;
    }

    /// <summary>
    /// Compares with the played history only, which the search does not extend. A move from (4, 9)
    /// to (4, 8) matches the text "4948" four entries from the end.
    /// </summary>
    private bool RepeatsCheck(ChessInfo m, int side, string[,] copy)
    {
        int n = history.Count;
        if (n < 6)
            return false;
        if (history[n - 4].stepString != $"{m.x}{m.y}{m.newX}{m.newY}")
            return false;
        string before = copy[m.newY, m.newX];
        copy[m.y, m.x] = "";
        copy[m.newY, m.newX] = m.key;
        bool check = false;
        // Here dx and dy are target squares, not offsets. Only a check by the moved piece itself
        // counts. The dictionary still has the position before the move, which does no harm
        // because just the sides are read from it.
        foreach (var (dx, dy) in LiteralRules.Destinations(m.key, m.newX, m.newY, copy, dic, side) ?? new())
        {
            if ((side == -1 && copy[dy, dx] == "j0") || (side == 1 && copy[dy, dx] == "J0"))
                check = true;
        }
        copy[m.y, m.x] = m.key;
        copy[m.newY, m.newX] = before;
        return check;
    }
}
