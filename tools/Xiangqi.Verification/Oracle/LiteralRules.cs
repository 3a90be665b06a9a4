/*
 * Lists the squares each xiangqi piece may move to, reading occupancy from the grid (row first,
 * then column) and a piece's side from the dictionary, so the two must agree. Candidates walks one
 * side's pieces and calls Destinations, which picks a generator by key; LiteralSearch uses both.
 * Side 1 plays from the bottom rows towards row 0. The moves are only pseudo-legal: leaving a
 * general attacked, or the two generals facing, is not ruled out here.
 */
namespace Xiangqi.Verification.Oracle;

/// <summary>
/// The piece rules written out plainly over the key grid and the piece dictionary, one
/// generator per piece, each making a fresh list. Kept apart from the game's own code so
/// that the fast search is checked against an independent reading of the rules.
/// </summary>
public static class LiteralRules
{
    /// <summary>
    /// The key must match exactly; one outside these lists, such as "c2" or "Z5", gives null rather
    /// than an empty list, so callers handle both. The square comes from x and y, not from the
    /// dictionary, which lets RepeatsCheck ask about a square the piece has not really moved to.
    /// </summary>
    public static List<(int x, int y)>? Destinations(string key, int x, int y, string[,] grid, PieceDictionary dic, int side)
    {
        string[] rooks = { "C0", "C1", "c0", "c1" }, horses = { "M0", "M1", "m0", "m1" },
            elephants = { "X0", "X1", "x0", "x1" }, advisors = { "S0", "S1", "s0", "s1" },
            generals = { "J0", "j0" }, cannons = { "P0", "P1", "p0", "p1" },
            soldiers = { "Z0", "Z1", "Z2", "Z3", "Z4", "z0", "z1", "z2", "z3", "z4" };
        if (rooks.Contains(key)) return Rook(x, y, grid, dic, side);
        if (horses.Contains(key)) return Horse(x, y, grid, dic, side);
        if (elephants.Contains(key)) return Elephant(x, y, grid, dic, side);
        if (advisors.Contains(key)) return Advisor(x, y, grid, dic, side);
        if (generals.Contains(key)) return General(x, y, grid, dic, side);
        if (cannons.Contains(key)) return Cannon(x, y, grid, dic, side);
        if (soldiers.Contains(key)) return Soldier(x, y, grid, dic, side);
        return null;
    }

    /// <summary>
    /// Moves come out in dictionary order, then in each generator's direction order. LiteralSearch
    /// keeps the first of equally good moves, so changing either order can change its answer.
    /// </summary>
    public static List<ChessInfo> Candidates(PieceDictionary dic, string[,] grid, int side)
    {
        var result = new List<ChessInfo>();
        foreach (var pair in dic)
        {
            var r = pair.Value;
            if (r.side != side)
                continue;
            foreach (var (nx, ny) in Destinations(r.key, r.x, r.y, grid, dic, side) ?? new())
                result.Add(new ChessInfo { key = r.key, x = r.x, y = r.y, newX = nx, newY = ny });
        }
        return result;
    }

    static bool OnBoard(int x, int y) => x >= 0 && x <= 8 && y >= 0 && y <= 9;

    /// <summary>
    /// Needs a square on the board, because the grid is indexed without a range test.
    /// </summary>
    static bool Open(string[,] grid, PieceDictionary dic, int x, int y, int side) =>
        grid[y, x] == "" || dic[grid[y, x]].side != side;

    static List<(int, int)> Rook(int x, int y, string[,] g, PieceDictionary dic, int side)
    {
        var list = new List<(int, int)>();
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            for (int nx = x + dx, ny = y + dy; OnBoard(nx, ny); nx += dx, ny += dy)
            {
                if (g[ny, nx] == "") { list.Add((nx, ny)); continue; }
                if (dic[g[ny, nx]].side != side) list.Add((nx, ny));
                break;
            }
        }
        return list;
    }

    static List<(int, int)> Cannon(int x, int y, string[,] g, PieceDictionary dic, int side)
    {
        var list = new List<(int, int)>();
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            // With the cannon at x = 1, a screen at 4 and an enemy at 7 on the same row, the quiet
            // moves to the right are 2 and 3 and the only capture is 7. If the first loop runs off
            // the board, the extra step stays off it and nothing more is added.
            int nx = x + dx, ny = y + dy;
            while (OnBoard(nx, ny) && g[ny, nx] == "") { list.Add((nx, ny)); nx += dx; ny += dy; }
            nx += dx; ny += dy; // past the screen
            while (OnBoard(nx, ny) && g[ny, nx] == "") { nx += dx; ny += dy; }
            if (OnBoard(nx, ny) && dic[g[ny, nx]].side != side) list.Add((nx, ny));
        }
        return list;
    }

    static List<(int, int)> Horse(int x, int y, string[,] g, PieceDictionary dic, int side)
    {
        var list = new List<(int, int)>();
        // Each entry holds the jump, then the leg square next to the horse: (1, -2) is blocked by
        // a piece at (0, -1). Testing the target with OnBoard first also keeps the leg's index in
        // range.
        var jumps = new[] { (1, -2, 0, -1), (2, -1, 1, 0), (2, 1, 1, 0), (1, 2, 0, 1), (-1, 2, 0, 1), (-2, 1, -1, 0), (-2, -1, -1, 0), (-1, -2, 0, -1) };
        foreach (var (dx, dy, lx, ly) in jumps)
        {
            int nx = x + dx, ny = y + dy;
            if (OnBoard(nx, ny) && g[y + ly, x + lx] == "" && Open(g, dic, nx, ny, side)) list.Add((nx, ny));
        }
        return list;
    }

    static List<(int, int)> Elephant(int x, int y, string[,] g, PieceDictionary dic, int side)
    {
        var list = new List<(int, int)>();
        foreach (var (dx, dy) in new[] { (2, 2), (-2, 2), (2, -2), (-2, -2) })
        {
            int nx = x + dx, ny = y + dy;
            // Only the limit in the direction of travel is tested, which is enough for an elephant
            // on its own half. One set up across the river can still step homewards: side 1 on row
            // 2 may go to row 4.
            bool rowOk = side == 1 ? (dy > 0 ? ny <= 9 : ny >= 5) : (dy > 0 ? ny <= 4 : ny >= 0);
            if (nx >= 0 && nx <= 8 && rowOk && g[y + dy / 2, x + dx / 2] == "" && Open(g, dic, nx, ny, side)) list.Add((nx, ny));
        }
        return list;
    }

    static bool Palace(int nx, int ny, int side) => nx >= 3 && nx <= 5 && (side == 1 ? ny >= 7 && ny <= 9 : ny >= 0 && ny <= 2);

    static List<(int, int)> Advisor(int x, int y, string[,] g, PieceDictionary dic, int side)
    {
        var list = new List<(int, int)>();
        // Palace is tested before Open and so keeps the grid index in range.
        foreach (var (dx, dy) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
            if (Palace(x + dx, y + dy, side) && Open(g, dic, x + dx, y + dy, side)) list.Add((x + dx, y + dy));
        return list;
    }

    static List<(int, int)> General(int x, int y, string[,] g, PieceDictionary dic, int side)
    {
        var list = new List<(int, int)>();
        // The other generators treat a side other than 1 as the top side; a general gets no moves
        // unless its side is 1 or -1.
        if (side != 1 && side != -1) return list;
        foreach (var (dx, dy) in new[] { (0, 1), (0, -1), (1, 0), (-1, 0) })
            if (Palace(x + dx, y + dy, side) && Open(g, dic, x + dx, y + dy, side)) list.Add((x + dx, y + dy));
        return list;
    }

    static List<(int, int)> Soldier(int x, int y, string[,] g, PieceDictionary dic, int side)
    {
        var list = new List<(int, int)>();
        int dy = side == 1 ? -1 : 1;
        // Side 1 gains the sideways steps from row 4 upwards, so a soldier on row 5 has only the
        // forward step. On the last row the forward step leaves the board and only the sideways
        // ones remain.
        bool crossed = side == 1 ? y <= 4 : y >= 5;
        if (OnBoard(x, y + dy) && Open(g, dic, x, y + dy, side)) list.Add((x, y + dy));
        if (crossed && x + 1 <= 8 && Open(g, dic, x + 1, y, side)) list.Add((x + 1, y));
        if (crossed && x - 1 >= 0 && Open(g, dic, x - 1, y, side)) list.Add((x - 1, y));
        return list;
    }
}
