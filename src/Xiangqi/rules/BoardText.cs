using System.Text;

namespace Xiangqi;

/// <summary>The position text of a key grid (the board field of a FEN, red in upper case), as <see cref="PositionText"/> reads it.</summary>
public static class BoardText
{
    public static string Of(string[,] grid)
    {
        var rows = new List<string>();
        for (int y = 0; y < GamePosition.Rows; y++)
        {
            var row = new StringBuilder();
            int empty = 0;
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                char letter = FenLetterOf(grid[y, x]);
                if (letter == ' ') { empty++; continue; }
                if (empty > 0) { row.Append(empty); empty = 0; }
                row.Append(letter);
            }
            if (empty > 0) row.Append(empty);
            rows.Add(row.ToString());
        }
        return string.Join("/", rows);
    }

    // Lower-case keys are the bottom side, written in upper case; ' ' for an empty or unknown cell.
    private static char FenLetterOf(string key) => PieceKeys.KindOf(key) switch
    {
        PieceKind.None => ' ',
        var kind => PieceKeys.SideOf(key) == 1 ? char.ToUpperInvariant(Letter(kind)) : Letter(kind),
    };

    private static char Letter(PieceKind kind) => kind switch
    {
        PieceKind.Rook => 'r',
        PieceKind.Horse => 'n',
        PieceKind.Elephant => 'b',
        PieceKind.Advisor => 'a',
        PieceKind.General => 'k',
        PieceKind.Cannon => 'c',
        _ => 'p',
    };
}
