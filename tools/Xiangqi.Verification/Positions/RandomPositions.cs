namespace Xiangqi.Verification;

/// <summary>
/// Reproducible positions for differential tests: reached by random play from the opening,
/// or endgame-like set-ups with a few pieces played on for some plies. Play goes through
/// both structures as the controller does, so captured keys leave vacated slots and the
/// dictionary's order drifts away from reading order.
/// </summary>
public static class RandomPositions
{
    public sealed record Position(GamePosition Db, int SideToMove, string Summary);

    public static Position FromOpening(Random random, int maxPlies)
    {
        var db = NewGame(Utils.OpeningPosition);
        int side = PlayRandomly(db, random, 1, random.Next(maxPlies + 1));
        return new Position(db, side, Summarize(db, side));
    }

    public static Position EndgameLike(Random random) => SetUp(random, wild: false);

    /// <summary>
    /// Pieces anywhere, generals included (the top general may stand below the bottom one):
    /// positions no game reaches, which the tools still accept.
    /// </summary>
    public static Position Wild(Random random) => SetUp(random, wild: true);

    private static Position SetUp(Random random, bool wild)
    {
        var grid = GamePosition.NewEmptyGrid();
        if (wild)
        {
            grid[random.Next(10), random.Next(9)] = "J0";
            int x, y;
            do { x = random.Next(9); y = random.Next(10); } while (grid[y, x] != "");
            grid[y, x] = "j0";
        }
        else
        {
            grid[random.Next(0, 3), random.Next(3, 6)] = "J0";
            grid[random.Next(7, 10), random.Next(3, 6)] = "j0";
        }
        // Letters with the cells they may start on; elephants and advisors on their own points.
        var pieces = new (char letter, int count)[] { ('c', 2), ('m', 2), ('p', 2), ('z', 5), ('s', 2), ('x', 2) };
        foreach (int side in new[] { 1, -1 })
        {
            foreach (var (letter, count) in pieces)
            {
                int placed = 0;
                for (int i = 0; i < count; i++)
                {
                    if (random.Next(100) >= (letter is 'z' ? 30 : 35))
                        continue;
                    var (x, y) = wild ? (random.Next(9), random.Next(10)) : StartCell(letter, side, random);
                    if (grid[y, x] != "")
                        continue;
                    char keyLetter = side == 1 ? letter : char.ToUpperInvariant(letter);
                    grid[y, x] = $"{keyLetter}{placed++}";
                }
            }
        }
        var db = new GamePosition(grid);
        int toMove = random.Next(2) == 0 ? 1 : -1;
        toMove = PlayRandomly(db, random, toMove, random.Next(0, 12));
        return new Position(db, toMove, Summarize(db, toMove));
    }

    /// <summary>
    /// An endgame-like set-up with pieces beyond the key table (a third rook "c2", a sixth
    /// soldier "Z5"): they get side 0, no table and no moves, and either side may take them.
    /// </summary>
    public static Position Crowded(Random random)
    {
        var position = EndgameLike(random);
        var db = position.Db;
        foreach (string extra in new[] { "c2", "C2", "z5", "Z5" })
        {
            if (random.Next(2) == 0)
                continue;
            int x = random.Next(9), y = random.Next(10);
            if (db.arrayMap[y, x] != "")
                continue;
            db.arrayMap[y, x] = extra;
            db.dicChessInfos.Add(extra, new ChessInfo { key = extra, side = Chess.GetSide(extra), x = x, y = y });
        }
        return position with { Summary = Summarize(db, position.SideToMove) };
    }

    /// <summary>Takes two pieces off the dictionary and puts them back in the same order, as an undo can: they trade slots.</summary>
    public static void SwapSlots(GamePosition db, Random random)
    {
        var keys = db.dicChessInfos.Keys.ToList();
        string a = keys[random.Next(keys.Count)], b = keys[random.Next(keys.Count)];
        if (a == b)
            return;
        ChessInfo ra = db.dicChessInfos[a], rb = db.dicChessInfos[b];
        db.dicChessInfos.Remove(a);
        db.dicChessInfos.Remove(b);
        db.dicChessInfos.Add(a, ra);
        db.dicChessInfos.Add(b, rb);
    }

    private static (int x, int y) StartCell(char letter, int side, Random random)
    {
        (int x, int y) cell = letter switch
        {
            's' => new[] { (3, 0), (5, 0), (4, 1), (3, 2), (5, 2) }[random.Next(5)],
            'x' => new[] { (2, 0), (6, 0), (0, 2), (4, 2), (8, 2), (2, 4), (6, 4) }[random.Next(7)],
            _ => (random.Next(9), random.Next(10)),
        };
        return side == 1 && letter is 's' or 'x' ? (cell.x, 9 - cell.y) : cell;
    }

    public static GamePosition NewGame(string text) => GamePosition.FromText(text);

    /// <summary>Plays up to <paramref name="plies"/> random legal moves; answers the side to move.</summary>
    public static int PlayRandomly(GamePosition db, Random random, int side, int plies)
    {
        var board = new ArrayBoard();
        for (int ply = 0; ply < plies; ply++)
        {
            board.Load(db.dicChessInfos);
            var legal = GamePosition.getCanMoveInfosBySide(db.dicChessInfos, db.arrayMap, side)
                .Where(m => IsLegal(board, db, m, side))
                .ToList();
            if (legal.Count == 0)
                break;
            // Prefer captures now and then so that middlegames lose pieces.
            var captures = legal.Where(m => db.arrayMap[m.newY, m.newX] != "").ToList();
            var m = captures.Count > 0 && random.Next(3) == 0 ? captures[random.Next(captures.Count)] : legal[random.Next(legal.Count)];
            Play(db, m.x, m.y, m.newX, m.newY);
            side = -side;
        }
        return side;
    }

    /// <summary>No general taken, the own general not attacked afterwards, no open facing file.</summary>
    private static bool IsLegal(ArrayBoard board, GamePosition db, ChessInfo m, int side)
    {
        string taken = db.arrayMap[m.newY, m.newX];
        if (taken is "j0" or "J0")
            return false;
        int captured = board.MakeMove(ArrayBoard.Square(m.x, m.y), ArrayBoard.Square(m.newX, m.newY));
        bool legal = board.IsLegalAfterMove(side);
        board.UnmakeMove(ArrayBoard.Square(m.x, m.y), ArrayBoard.Square(m.newX, m.newY), captured);
        return legal;
    }

    public static void Play(GamePosition db, int qx, int qy, int mx, int my)
    {
        string key = db.arrayMap[qy, qx], eaten = db.arrayMap[my, mx];
        db.arrayMap[my, mx] = key;
        db.arrayMap[qy, qx] = "";
        db.dicChessInfos[key].x = mx;
        db.dicChessInfos[key].y = my;
        if (eaten != "")
            db.dicChessInfos.Remove(eaten);
    }

    public static string Summarize(GamePosition db, int side) =>
        $"{ToText(db.arrayMap)} {(side == 1 ? 'w' : 'b')} order={string.Join(",", db.dicChessInfos.Keys)}";

    public static string ToText(string[,] grid)
    {
        var rows = new List<string>();
        for (int y = 0; y < 10; y++)
        {
            var row = new System.Text.StringBuilder();
            int empty = 0;
            for (int x = 0; x < 9; x++)
            {
                string key = grid[y, x];
                if (key == "") { empty++; continue; }
                if (empty > 0) { row.Append(empty); empty = 0; }
                row.Append(FenLetter(key[0]));
            }
            if (empty > 0) row.Append(empty);
            rows.Add(row.ToString());
        }
        return string.Join("/", rows);
    }

    private static char FenLetter(char keyLetter)
    {
        foreach (char fen in "RrNnBbAaKkCcPp")
            if (Utils.changeKey(fen.ToString()) == keyLetter.ToString())
                return fen;
        return '?';
    }
}
