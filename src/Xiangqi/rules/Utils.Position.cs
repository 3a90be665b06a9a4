using System.Text;

namespace Xiangqi;

/// <summary>Position setup: from a position text (the board field of a FEN) to a key grid.</summary>
public static partial class Utils
{
    public const string OpeningPosition = "rnbakabnr/9/1c5c1/p1p1p1p1p/9/9/P1P1P1P1P/1C5C1/9/RNBAKABNR";

    /// <summary>
    /// The key grid of a level's start position as 10 rows of 9 keys ("" for empty).
    /// Lenient by design: unknown letters are dropped and short texts give short rows;
    /// use <see cref="PositionText.TryParse"/> where a text must be refused.
    /// </summary>
    public static List<List<string>> getKeys(string gameType, int levelId, IReadOnlyList<string>? endgames = null) =>
        KeysFromText(getStringKeys(gameType, levelId, endgames));

    /// <summary>The key grid of a position text, as <see cref="getKeys"/> builds it.</summary>
    public static List<List<string>> KeysFromText(string text)
    {
        var expanded = new StringBuilder(text.Length * 2);
        foreach (char ch in text)
        {
            string one = ch.ToString();
            if (isNum(one))
                expanded.Append(get000(one));
            else if (ch == '/')
                expanded.Append('/');
            else
                expanded.Append(changeKey(one));
        }

        var unnumbered = new List<List<string>>();
        foreach (string row in expanded.ToString().Split('/'))
        {
            var cells = new List<string>(9);
            for (int i = 0; i < row.Length && i < 9; i++)
                cells.Add(row[i].ToString());
            unnumbered.Add(cells);
        }

        var grid = CloneListString(unnumbered);
        for (int row = 0; row < grid.Count; row++)
        {
            for (int col = 0; col < grid[row].Count; col++)
            {
                string letter = grid[row][col];
                grid[row][col] = letter == "0" ? "" : letter + getNum(unnumbered, row, col);
            }
        }
        return grid;
    }

    /// <summary>
    /// The position text of a mode and level: for "canju" the endgame list entry, otherwise
    /// the opening. An endgame level outside <paramref name="endgames"/> (or no list) falls back to the opening.
    /// </summary>
    public static string getStringKeys(string str, int levelid, IReadOnlyList<string>? endgames)
    {
        if (str == "canju")
        {
            var list = endgames;
            if (list is not null && levelid >= 0 && levelid < list.Count && list[levelid] is { } text)
                return text;
        }
        return OpeningPosition;
    }

    /// <summary>One FEN letter to one key letter (upper-case FEN is the bottom side); "" for anything else.</summary>
    public static string changeKey(string str) => str switch
    {
        "R" => "c",
        "r" => "C",
        "N" => "m",
        "n" => "M",
        "B" => "x",
        "b" => "X",
        "A" => "s",
        "a" => "S",
        "K" => "j",
        "k" => "J",
        "C" => "p",
        "c" => "P",
        "P" => "z",
        "p" => "Z",
        _ => "",
    };

    public static bool isNum(string str) => str is { Length: 1 } && str[0] >= '1' && str[0] <= '9';

    public static string get000(string str) => isNum(str) ? new string('0', str[0] - '0') : "";

    /// <summary>
    /// The index of the letter on (ii, mm): how many cells before it in reading order
    /// start with the same letter (case-sensitive).
    /// </summary>
    public static int getNum(List<List<string>> lis, int ii, int mm)
    {
        char letter = lis[ii][mm][0];
        int count = 0;
        for (int row = 0; row <= ii; row++)
        {
            int end = row == ii ? mm : lis[row].Count;
            for (int col = 0; col < end; col++)
            {
                string cell = lis[row][col];
                if (cell.Length > 0 && cell[0] == letter)
                    count++;
            }
        }
        return count;
    }

    public static List<List<string>> CloneListString(List<List<string>> ll)
    {
        var copy = new List<List<string>>(ll.Count);
        foreach (var row in ll)
            copy.Add(new List<string>(row));
        return copy;
    }
}
