namespace Xiangqi;

/// <summary>
/// Chinese notation (炮二平五, 马8进7): the piece as name and file, or its place among same pieces
/// on its file (前/中/后, or 前 二 三 … 后 for four and five soldiers), and for soldiers tandem on
/// two files the place and the file, the name left out (前五平四). Red writes Chinese numerals,
/// black digits. Reading takes traditional and simplified names, either side's names and
/// full-width or half-width digits.
/// </summary>
public static partial class MoveNotation
{
    private const string RedNumerals = "一二三四五六七八九";

    // 進 and 後: only read, never drawn, so named by code point and not carried in the font.
    private const char TraditionalAdvance = (char)0x9032;
    private const char TraditionalRear = (char)0x5F8C;

    /// <summary>The written form first, then the other forms a reader takes for the same move.</summary>
    private static List<string> ChineseForms(Facts f)
    {
        string name = ChineseName(f.Kind, f.Red);
        string file = Numeral(f.File, f.Red);
        string way = (f.Direction > 0 ? "进" : f.Direction < 0 ? "退" : "平") + Numeral(f.Number, f.Red);
        string place = PlaceWord(f.Place, f.Count, f.Red);
        return f.Tandem switch
        {
            Tandem.Place => [place + name + way, name + file + way],
            Tandem.PlaceAndFile => [place + file + way, place + name + way, name + file + way],
            _ => [name + file + way],
        };
    }

    private static string Numeral(int n, bool red) =>
        red ? (n is >= 1 and <= 9 ? RedNumerals[n - 1].ToString() : n.ToString()) : n.ToString();

    private static string ChineseName(PieceKind kind, bool red) => kind switch
    {
        PieceKind.Rook => "车",
        PieceKind.Horse => "马",
        PieceKind.Elephant => red ? "相" : "象",
        PieceKind.Advisor => red ? "仕" : "士",
        PieceKind.General => red ? "帅" : "将",
        PieceKind.Cannon => "炮",
        _ => red ? "兵" : "卒",
    };

    private static string PlaceWord(int index, int count, bool red)
    {
        if (index == 0) return "前";
        if (index == count - 1) return "后";
        if (count == 3) return "中";
        return Numeral(index + 1, red);
    }

    /// <summary>One spelling for the reader: one character per piece kind and per word, half-width digits for every numeral.</summary>
    private static string NormalChinese(string text)
    {
        var normal = new System.Text.StringBuilder();
        foreach (char c in text)
        {
            int numeral = RedNumerals.IndexOf(c);
            char n = numeral >= 0 ? (char)('1' + numeral)
                : c is >= '０' and <= '９' ? (char)('0' + (c - '０'))
                : c switch
                {
                    '車' or '俥' => '车',
                    '馬' or '傌' => '马',
                    '砲' or '包' => '炮',
                    '帥' or '將' or '将' => '帅',
                    '士' => '仕',
                    '象' => '相',
                    '卒' => '兵',
                    TraditionalAdvance => '进',
                    TraditionalRear => '后',
                    _ => c,
                };
            if (!char.IsWhiteSpace(n)) normal.Append(n);
        }
        return normal.ToString().TrimEnd('!', '?', '！', '？');
    }
}
