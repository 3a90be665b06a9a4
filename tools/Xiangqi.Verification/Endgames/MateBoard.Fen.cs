using System.Text;

namespace Xiangqi.Verification.Endgames;

public sealed partial class MateBoard
{
    /// <summary>
    /// Reads the board field of a FEN text (upper case = bottom side). Answers null when the
    /// text is not ten rows of nine points of known letters.
    /// </summary>
    public static MateBoard? FromFen(string fen)
    {
        string[] rows = fen.Split('/');
        if (rows.Length != 10) return null;
        var board = new MateBoard();
        for (int y = 0; y < 10; y++)
        {
            int x = 0;
            foreach (char c in rows[y])
            {
                if (c >= '1' && c <= '9') { x += c - '0'; continue; }
                int code = Piece.FromFenLetter(c);
                if (code == 0 || x > 8) return null;
                board.Put(At(x, y), code);
                x++;
            }
            if (x != 9) return null;
        }
        return board;
    }

    public string ToFen()
    {
        var text = new StringBuilder();
        for (int y = 0; y < 10; y++)
        {
            if (y > 0) text.Append('/');
            int empty = 0;
            for (int x = 0; x < 9; x++)
            {
                int code = cells[At(x, y)];
                if (code == 0) { empty++; continue; }
                if (empty > 0) { text.Append(empty); empty = 0; }
                text.Append(Piece.FenLetter(code));
            }
            if (empty > 0) text.Append(empty);
        }
        return text.ToString();
    }

    public override string ToString() => ToFen();
}
