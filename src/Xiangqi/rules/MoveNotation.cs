namespace Xiangqi;

/// <summary>
/// The written forms of a move: the Chinese notation that players read (炮二平五, 马8进7) and the
/// ICCS coordinates that record files carry (h2e2). The bottom side (lower-case keys) is red and
/// writes files with Chinese numerals counted from its right; the top side is black and writes
/// digits counted from its own right. Pure functions of the position before the move.
/// </summary>
public static class MoveNotation
{
    private const string RedNumerals = "一二三四五六七八九";

    /// <summary>The Chinese notation of the move from (qx, qy) to (mx, my) on <paramref name="grid"/> (before the move); "" for an empty origin.</summary>
    public static string Chinese(string[,] grid, int qx, int qy, int mx, int my)
    {
        if (!GamePosition.IsOnBoard(qx, qy) || !GamePosition.IsOnBoard(mx, my)) return "";
        string key = grid[qy, qx];
        var kind = PieceKeys.KindOf(key);
        if (kind == PieceKind.None) return "";
        bool red = PieceKeys.SideOf(key) == 1;

        int forward = red ? qy - my : my - qy;
        string verb = forward > 0 ? "进" : forward < 0 ? "退" : "平";
        bool diagonal = kind is PieceKind.Horse or PieceKind.Elephant or PieceKind.Advisor;
        int number = diagonal || forward == 0 ? FileOf(mx, red) : Math.Abs(forward);
        return Designation(grid, key, kind, red, qx, qy) + verb + Numeral(number, red);
    }

    /// <summary>The Chinese notation of every move of a game, each on the position its predecessors left.</summary>
    public static List<string> ChineseOfGame(string[,] start, IEnumerable<(int qx, int qy, int mx, int my)> moves)
    {
        var grid = GamePosition.CloneArrayString(start);
        var texts = new List<string>();
        foreach (var (qx, qy, mx, my) in moves)
        {
            texts.Add(Chinese(grid, qx, qy, mx, my));
            if (!GamePosition.IsOnBoard(qx, qy) || !GamePosition.IsOnBoard(mx, my)) continue;
            grid[my, mx] = grid[qy, qx];
            grid[qy, qx] = "";
        }
        return texts;
    }

    /// <summary>ICCS coordinates: file a to i from red's left, rank 0 to 9 from red's side ("h2e2").</summary>
    public static string Iccs(int qx, int qy, int mx, int my) =>
        $"{(char)('a' + qx)}{9 - qy}{(char)('a' + mx)}{9 - my}";

    /// <summary>Reads "h2e2" (also "H2-E2"); false for anything else or a cell off the board.</summary>
    public static bool TryParseIccs(string? text, out (int qx, int qy, int mx, int my) move)
    {
        move = default;
        if (text is null) return false;
        string t = text.Trim().ToLowerInvariant();
        if (t.Length == 5 && t[2] == '-') t = t.Remove(2, 1);
        if (t.Length != 4) return false;
        if (!Cell(t[0], t[1], out int qx, out int qy) || !Cell(t[2], t[3], out int mx, out int my)) return false;
        move = (qx, qy, mx, my);
        return true;
    }

    private static bool Cell(char file, char rank, out int x, out int y)
    {
        x = file - 'a';
        y = 9 - (rank - '0');
        return file is >= 'a' and <= 'i' && rank is >= '0' and <= '9';
    }

    /// <summary>A file number 1 to 9 counted from the side's own right.</summary>
    private static int FileOf(int x, bool red) => red ? GamePosition.Columns - x : x + 1;

    private static string Numeral(int n, bool red) =>
        red ? (n is >= 1 and <= 9 ? RedNumerals[n - 1].ToString() : n.ToString()) : n.ToString();

    private static string NameOf(PieceKind kind, bool red) => kind switch
    {
        PieceKind.Rook => "车",
        PieceKind.Horse => "马",
        PieceKind.Elephant => red ? "相" : "象",
        PieceKind.Advisor => red ? "仕" : "士",
        PieceKind.General => red ? "帅" : "将",
        PieceKind.Cannon => "炮",
        _ => red ? "兵" : "卒",
    };

    /// <summary>
    /// The piece as the notation names it: name and file, or its place among same pieces on its
    /// file (前/中/后, or 前 二 三 … 后 for four and five soldiers). Advisors and elephants keep the
    /// file, since the verb already tells two of them apart. Soldiers when two files hold two or
    /// more each: the place and the file, the name left out (前五平四).
    /// </summary>
    private static string Designation(string[,] grid, string key, PieceKind kind, bool red, int qx, int qy)
    {
        string name = NameOf(kind, red);
        string file = Numeral(FileOf(qx, red), red);
        if (kind is PieceKind.Advisor or PieceKind.Elephant or PieceKind.General) return name + file;

        int side = PieceKeys.SideOf(key);
        bool Same(string other) => PieceKeys.KindOf(other) == kind && PieceKeys.SideOf(other) == side;

        // The same pieces on this file, front first (the front one is nearest the other side).
        var rows = new List<int>();
        for (int y = 0; y < GamePosition.Rows; y++)
            if (Same(grid[y, qx])) rows.Add(y);
        if (rows.Count < 2) return name + file;
        if (!red) rows.Reverse();
        string place = PlaceWord(rows.IndexOf(qy), rows.Count, red);

        if (kind == PieceKind.Soldier && AnotherFileHoldsTwo(grid, qx, Same)) return place + file;
        return place + name;
    }

    private static string PlaceWord(int index, int count, bool red)
    {
        if (index == 0) return "前";
        if (index == count - 1) return "后";
        if (count == 3) return "中";
        return Numeral(index + 1, red);
    }

    private static bool AnotherFileHoldsTwo(string[,] grid, int file, Func<string, bool> same)
    {
        for (int x = 0; x < GamePosition.Columns; x++)
        {
            if (x == file) continue;
            int n = 0;
            for (int y = 0; y < GamePosition.Rows; y++)
                if (same(grid[y, x])) n++;
            if (n >= 2) return true;
        }
        return false;
    }
}
