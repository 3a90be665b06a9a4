/*
 * Holds the board twice, as a grid that tells which key stands on a cell and as a dictionary that
 * tells where a key stands. After a whole grid is put in place, initDicChessInfos must run to
 * derive the dictionary from it. Single-cell writes through changeKeys reach the grid alone, so
 * the caller has to move or remove the dictionary's record itself.
 */
namespace Xiangqi;

/// <summary>The controller's position: the key grid and the piece dictionary, kept in step.</summary>
public partial class DB
{
    public const int Rows = 10;
    public const int Columns = 9;

    public static DB? Instance;

    /// <summary>The board, addressed [y, x]; "" marks an empty cell.</summary>
    public string[,] arrayMap = NewEmptyGrid();
    public PieceDictionary dicChessInfos = new();
    public List<StepInof> stepInofs = new();
    public int treeDepth;
    public int evaluateNum;
    public bool jiang135AndSame15Bool;
    public List<string> canjuLis = new();

    /// <summary>
    /// A new string array holds nulls, while empty cells are tested against "", so every cell is
    /// filled first.
    /// </summary>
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
                // A key names one piece: if it occurs twice, the first cell in reading order gets
                // the record and the later one stays in the grid without any.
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

    /// <summary>
    /// x comes first here but second in the array; a point off the board reads like an empty cell.
    /// </summary>
    public string getKey(int xx, int yy) => IsOnBoard(xx, yy) ? arrayMap[yy, xx] : "";

    /// <summary>
    /// A write off the board is dropped without a sign.
    /// </summary>
    public void changeKeys(int xx, int yy, string key)
    {
        if (IsOnBoard(xx, yy))
            arrayMap[yy, xx] = key;
    }

    public static string[,] CloneArrayString(string[,] ll) => (string[,])ll.Clone();

    public static int[,] CloneArrayInt(int[,] ll) => (int[,])ll.Clone();
}
