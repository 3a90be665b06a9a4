namespace Xiangqi;

/// <summary>
/// A plain Chinese name for a move, enough for the move list: piece, file, 进/退/平 and the
/// number (red's files and steps in Chinese numerals from red's right, black's in digits from
/// black's right; horse, elephant and advisor name the file they reach), 前/后 for two of a kind
/// on one file. Three or more soldiers on one file are told apart by 前/中/后 only in part.
/// </summary>
public static class StandInNotation
{
    private const string Numerals = "一二三四五六七八九";

    public static string Name(string[,] before, StepInof move)
    {
        var side = PieceKeys.SideOf(move.key);
        var kind = PieceKeys.KindOf(move.key);
        if (side == 0 || kind == PieceKind.None) return move.stepString;
        var red = side == 1;
        var piece = PieceName(kind, red);
        var forward = red ? move.qy - move.my : move.my - move.qy;
        var verb = move.qy == move.my ? "平" : forward > 0 ? "进" : "退";
        var diagonal = kind is PieceKind.Horse or PieceKind.Elephant or PieceKind.Advisor;
        var number = verb == "平" || diagonal ? Number(File(move.mx, red), red) : Number(Math.Abs(move.my - move.qy), red);
        return Head(before, move, piece, red) + verb + number;
    }

    // The piece and its file, or 前/中/后 and the piece when others of its kind share the file.
    private static string Head(string[,] before, StepInof move, string piece, bool red)
    {
        var letter = move.key[0];
        var rows = new List<int>();
        for (var y = 0; y < GamePosition.Rows; y++)
            if (before[y, move.qx] is { Length: 2 } key && key[0] == letter) rows.Add(y);
        if (rows.Count < 2) return piece + Number(File(move.qx, red), red);
        // Forward for red is towards row 0, for black towards row 9.
        if (!red) rows.Reverse();
        var rank = rows.IndexOf(move.qy);
        var place = rank == 0 ? "前" : rank == rows.Count - 1 ? "后" : rows.Count == 3 ? "中" : Number(rank + 1, red);
        return place + piece;
    }

    private static int File(int x, bool red) => red ? GamePosition.Columns - x : x + 1;

    private static string Number(int n, bool red) =>
        red && n >= 1 && n <= 9 ? Numerals[n - 1].ToString() : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string PieceName(PieceKind kind, bool red) => kind switch
    {
        PieceKind.Rook => "车",
        PieceKind.Horse => "马",
        PieceKind.Elephant => red ? "相" : "象",
        PieceKind.Advisor => red ? "仕" : "士",
        PieceKind.General => red ? "帅" : "将",
        PieceKind.Cannon => "炮",
        _ => red ? "兵" : "卒",
    };
}
