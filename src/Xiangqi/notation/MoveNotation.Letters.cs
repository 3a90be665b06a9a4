namespace Xiangqi;

/// <summary>
/// The letter notations. WXF (C2=5, H8+7): K A E R H C P, + forward, - back, = across (read also
/// as "."); tandem pieces put + (front) or - (rear) in the file's place (C+=5), the middle one of
/// three soldiers keeps its file, the foremost and rearmost of four or five are ++ and --, and
/// soldiers tandem on two files write the file then the place (3+=4). Vietnamese (P2-5, M8.7):
/// Tg S T X P M B, "." advance, "/" retreat, "-" across; tandem pieces t (front), g (middle),
/// s (rear) after the letter, tt and ss for the foremost and rearmost of four or five, and the
/// file after the place for soldiers tandem on two files (Bt7-6).
/// </summary>
public static partial class MoveNotation
{
    private static readonly Dictionary<PieceKind, (string Wxf, string Vietnamese)> Letters = new()
    {
        [PieceKind.General] = ("K", "Tg"),
        [PieceKind.Advisor] = ("A", "S"),
        [PieceKind.Elephant] = ("E", "T"),
        [PieceKind.Rook] = ("R", "X"),
        [PieceKind.Horse] = ("H", "M"),
        [PieceKind.Cannon] = ("C", "P"),
        [PieceKind.Soldier] = ("P", "B"),
    };

    private static List<string> WxfForms(Facts f)
    {
        string letter = Letters[f.Kind].Wxf;
        string way = (f.Direction > 0 ? "+" : f.Direction < 0 ? "-" : "=") + f.Number;
        string plain = letter + f.File + way;
        string mark = PlaceMark(f, "+", "-", "");
        return f.Tandem switch
        {
            Tandem.PlaceAndFile => [$"{f.File}{(mark == "" ? f.File.ToString() : mark)}{way}", plain],
            Tandem.Place when mark is "++" or "--" => [mark + way, plain],
            Tandem.Place when mark == "" => [plain],
            Tandem.Place => [letter + mark + way, mark + letter + way, plain],
            _ => [plain],
        };
    }

    private static List<string> VietnameseForms(Facts f)
    {
        string letter = Letters[f.Kind].Vietnamese;
        string way = (f.Direction > 0 ? "." : f.Direction < 0 ? "/" : "-") + f.Number;
        string plain = letter + f.File + way;
        string mark = PlaceMark(f, "t", "s", "g");
        return f.Tandem switch
        {
            Tandem.PlaceAndFile => [letter + mark + f.File + way, letter + mark + way, plain],
            Tandem.Place => [letter + mark + way, plain],
            _ => [plain],
        };
    }

    /// <summary>
    /// The place of a tandem piece in letters: front, rear, or middle (of three or five), doubled
    /// for the foremost and rearmost of four or five; the second and the second last of those
    /// take the single front and rear marks.
    /// </summary>
    private static string PlaceMark(Facts f, string front, string rear, string middle)
    {
        int last = f.Count - 1;
        if (f.Count <= 3)
            return f.Place == 0 ? front : f.Place == last ? rear : middle;
        if (f.Place == 0) return front + front;
        if (f.Place == last) return rear + rear;
        if (f.Place == 1) return front;
        if (f.Place == last - 1) return rear;
        return middle;
    }

    private static string NormalWxf(string text)
    {
        string t = new string(text.Where(c => !char.IsWhiteSpace(c)).ToArray()).ToUpperInvariant()
            .Replace('.', '=').Replace('N', 'H').Replace('B', 'E').Replace('G', 'A').Replace('M', 'E')
            .TrimEnd('!', '?', '#');
        // A check mark after the move: the move itself always ends in its number.
        while (t.Length > 4 && t[^1] == '+' && char.IsAsciiDigit(t[^2])) t = t[..^1];
        return t;
    }

    private static string NormalVietnamese(string text)
    {
        string t = new string(text.Where(c => !char.IsWhiteSpace(c)).ToArray())
            .Replace('–', '-').Replace('—', '-').TrimEnd('!', '?', '#', '+');
        if (t.Length == 0) return t;
        if (t.StartsWith("TG", StringComparison.OrdinalIgnoreCase)) return "Tg" + t[2..].ToLowerInvariant();
        return char.ToUpperInvariant(t[0]) + t[1..].ToLowerInvariant();
    }
}
