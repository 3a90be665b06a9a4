using System.Text;

namespace Xiangqi.Verification.Endgames;

/// <summary>
/// The endgame tools' positions on the search's <see cref="ArrayBoard"/>: read from and written
/// to FEN board fields (upper case = bottom side), seen as signed piece codes (see
/// <see cref="Piece"/>), mirrored and turned.
/// </summary>
public static class EndgameBoard
{
    public const int Squares = 90;

    public static int X(int square) => square % 9;
    public static int Y(int square) => square / 9;
    public static int At(int x, int y) => y * 9 + x;

    /// <summary>The piece codes of a FEN board field by square, or null when it is not ten rows of nine points of known letters.</summary>
    public static int[]? Codes(string fen)
    {
        string[] rows = fen.Split('/');
        if (rows.Length != 10) return null;
        var codes = new int[Squares];
        for (int y = 0; y < 10; y++)
        {
            int x = 0;
            foreach (char c in rows[y])
            {
                if (c >= '1' && c <= '9') { x += c - '0'; continue; }
                int code = Piece.FromFenLetter(c);
                if (code == 0 || x > 8) return null;
                codes[At(x, y)] = code;
                x++;
            }
            if (x != 9) return null;
        }
        return codes;
    }

    /// <summary>The board of a FEN board field, or null when it is not ten rows of nine points of known letters.</summary>
    public static ArrayBoard? FromFen(string fen) => Codes(fen) is null ? null : Load(fen);

    /// <summary>The board of piece codes by square, the player (bottom side) to move.</summary>
    public static ArrayBoard FromCodes(int[] codes) => Load(ToFen(codes));

    private static ArrayBoard Load(string fen)
    {
        var board = new ArrayBoard();
        board.Load(DB.BuildDictionary(DB.greatArrayString(Utils.KeysFromText(fen))));
        return board;
    }

    /// <summary>The signed piece code on a square (0 for an empty one or a piece outside the key table).</summary>
    public static int Code(this ArrayBoard board, int square)
    {
        int piece = board.Cells[square];
        if (piece == ArrayBoard.Empty) return 0;
        return (int)board.Kinds[piece] * board.Sides[piece];
    }

    public static int[] Codes(this ArrayBoard board)
    {
        var codes = new int[Squares];
        for (int square = 0; square < Squares; square++) codes[square] = board.Code(square);
        return codes;
    }

    public static int Count(this ArrayBoard board, int code)
    {
        int n = 0;
        for (int square = 0; square < Squares; square++)
            if (board.Code(square) == code) n++;
        return n;
    }

    public static string ToFen(this ArrayBoard board) => ToFen(board.Codes());

    public static string ToFen(int[] codes)
    {
        var text = new StringBuilder();
        for (int y = 0; y < 10; y++)
        {
            if (y > 0) text.Append('/');
            int empty = 0;
            for (int x = 0; x < 9; x++)
            {
                int code = codes[At(x, y)];
                if (code == 0) { empty++; continue; }
                if (empty > 0) { text.Append(empty); empty = 0; }
                text.Append(Piece.FenLetter(code));
            }
            if (empty > 0) text.Append(empty);
        }
        return text.ToString();
    }

    /// <summary>The board seen in a left-right mirror.</summary>
    public static ArrayBoard Mirror(this ArrayBoard board)
    {
        int[] codes = board.Codes(), mirrored = new int[Squares];
        for (int p = 0; p < Squares; p++) mirrored[At(8 - X(p), Y(p))] = codes[p];
        return FromCodes(mirrored);
    }

    /// <summary>
    /// The board turned half a circle with the sides swapped: the top side's chances become
    /// the bottom side's, so the solver can ask what the top side would threaten.
    /// </summary>
    public static ArrayBoard Flipped(this ArrayBoard board)
    {
        int[] codes = board.Codes(), turned = new int[Squares];
        for (int p = 0; p < Squares; p++) turned[Squares - 1 - p] = -codes[p];
        return FromCodes(turned);
    }
}
