namespace Xiangqi;

/// <summary>
/// A strict reading of a position text for tools and tests: exactly 10 rows of exactly
/// 9 cells, only FEN piece letters and the digits 1 to 9, both generals present and no
/// more pieces of a letter than the key table has indices. The game's own setup
/// (<see cref="Utils.getKeys"/>) stays lenient.
/// </summary>
public static class PositionText
{
    public static bool TryParse(string? text, out string[,] grid, out string error)
    {
        grid = GamePosition.NewEmptyGrid();
        error = "";
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "empty position text";
            return false;
        }
        string[] rows = text.Trim().Split('/');
        if (rows.Length != GamePosition.Rows)
        {
            error = $"position text has {rows.Length} row{(rows.Length == 1 ? "" : "s")}, not 10";
            return false;
        }
        for (int y = 0; y < rows.Length; y++)
        {
            int cells = 0;
            foreach (char ch in rows[y])
            {
                string one = ch.ToString();
                if (Utils.isNum(one))
                    cells += ch - '0';
                else if (Utils.changeKey(one) != "")
                    cells++;
                else
                {
                    error = $"row {y}: '{ch}' is not a piece letter or a digit 1 to 9";
                    return false;
                }
            }
            if (cells != GamePosition.Columns)
            {
                error = $"row {y} has {cells} cells, not 9";
                return false;
            }
        }

        grid = GamePosition.greatArrayString(Utils.KeysFromText(text.Trim()));
        bool hasTop = false, hasBottom = false;
        foreach (string key in grid)
        {
            if (key == "")
                continue;
            if (!PieceKeys.IsKnown(key))
            {
                char fen = FenLetterOf(key[0]);
                error = $"too many pieces of the letter '{fen}' (at most {PieceKeys.MaxIndex(key[0]) + 1})";
                return false;
            }
            hasTop |= key == "J0";
            hasBottom |= key == "j0";
        }
        if (!hasTop || !hasBottom)
        {
            error = hasTop ? "the general 'K' is missing" : "the general 'k' is missing";
            return false;
        }
        return true;
    }

    private static char FenLetterOf(char keyLetter)
    {
        foreach (char fen in "RrNnBbAaKkCcPp")
        {
            if (Utils.changeKey(fen.ToString()) == keyLetter.ToString())
                return fen;
        }
        return keyLetter;
    }
}
