namespace Xiangqi;

/// <summary>
/// A position of a game: the key grid and the piece dictionary, kept in step, and the history
/// of the moves that led to it. Plain data with the rules that read it; the game controller
/// holds one, and the computer's reply, the book check and the tools make their own.
/// </summary>
public sealed partial class GamePosition
{
    public const int Rows = 10;
    public const int Columns = 9;

    /// <summary>The board, addressed [y, x]; "" marks an empty cell.</summary>
    public string[,] arrayMap = NewEmptyGrid();
    public PieceDictionary dicChessInfos = new();
    public List<StepInof> stepInofs = new();

    /// <summary>The search depth the computer's next turn uses.</summary>
    public int treeDepth;

    /// <summary>Evaluations counted by the searches run over this position.</summary>
    public int evaluateNum;

    /// <summary>Whether the perpetual-check pattern held when the computer's turn began.</summary>
    public bool jiang135AndSame15Bool;

    public GamePosition() { }

    /// <summary>A position set up from a grid; the dictionary is built from it in reading order.</summary>
    public GamePosition(string[,] grid)
    {
        arrayMap = grid;
        initDicChessInfos(grid);
    }

    /// <summary>The position of a position text (the board field of a FEN), with an empty history.</summary>
    public static GamePosition FromText(string text) => new(greatArrayString(Utils.KeysFromText(text)));

    public static string[,] NewEmptyGrid()
    {
        var grid = new string[Rows, Columns];
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
                grid[y, x] = "";
        return grid;
    }

    public static bool IsOnBoard(int xx, int yy) => xx >= 0 && xx < Columns && yy >= 0 && yy < Rows;

    /// <summary>A 10 by 9 grid from the first 10 rows and 9 entries of each; missing cells stay empty.</summary>
    public static string[,] greatArrayString(List<List<string>> ll)
    {
        var grid = NewEmptyGrid();
        for (int y = 0; y < Rows && y < ll.Count; y++)
            for (int x = 0; x < Columns && x < ll[y].Count; x++)
                grid[y, x] = ll[y][x] ?? "";
        return grid;
    }

    /// <summary>Rebuilds the piece dictionary from a grid, in reading order.</summary>
    public void initDicChessInfos(string[,] map)
    {
        dicChessInfos = BuildDictionary(map);
    }

    public static PieceDictionary BuildDictionary(string[,] map)
    {
        var dic = new PieceDictionary();
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns; x++)
            {
                string key = map[y, x];
                if (string.IsNullOrEmpty(key) || dic.ContainsKey(key))
                    continue;
                var table = PieceKeys.TableOf(key);
                dic.Add(key, new ChessInfo
                {
                    key = key,
                    x = x,
                    y = y,
                    side = PieceKeys.SideOf(key),
                    arrays = table is null ? null : CloneArrayInt(table),
                });
            }
        }
        return dic;
    }

    public string getKey(int xx, int yy) => IsOnBoard(xx, yy) ? arrayMap[yy, xx] : "";

    public void changeKeys(int xx, int yy, string key)
    {
        if (IsOnBoard(xx, yy))
            arrayMap[yy, xx] = key;
    }

    public static string[,] CloneArrayString(string[,] ll) => (string[,])ll.Clone();

    public static int[,] CloneArrayInt(int[,] ll) => (int[,])ll.Clone();

    /// <summary>
    /// Every candidate move of <paramref name="side"/>: pieces in the dictionary's order,
    /// each piece's destinations in generation order.
    /// </summary>
    public static List<ChessInfo> getCanMoveInfosBySide(PieceDictionary dic, string[,] cloneArrayMap, int side)
    {
        var result = new List<ChessInfo>();
        foreach (var record in dic.Values)
        {
            if (record.side != side)
                continue;
            var destinations = Utils.bylaw(record.key, record.x, record.y, cloneArrayMap, dic, side);
            if (destinations is null)
                continue;
            foreach (var d in destinations)
                result.Add(new ChessInfo { key = record.key, x = record.x, y = record.y, newX = d[0], newY = d[1] });
        }
        return result;
    }
}
