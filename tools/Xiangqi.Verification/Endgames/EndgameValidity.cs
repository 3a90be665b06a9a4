namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Checks that a start position is a proper endgame: the pieces stand where they can stand,
/// neither side has too many of a kind, the generals do not face each other, the top side is
/// not in check and the player (bottom, to move) still has a legal move.
/// </summary>
public static class EndgameValidity
{
    /// <summary>The problems found, in a fixed order; empty when the position is valid.</summary>
    public static List<string> Problems(string fen)
    {
        var problems = new List<string>();
        var codes = EndgameBoard.Codes(fen);
        if (codes is null)
        {
            problems.Add("not ten rows of nine points");
            return problems;
        }

        foreach (int side in new[] { 1, -1 })
        {
            string who = side > 0 ? "bottom" : "top";
            for (int kind = 1; kind <= Piece.KindCount; kind++)
            {
                int count = codes.Count(code => code == kind * side);
                if (kind == Piece.General && count != 1) problems.Add($"{who} has {count} generals");
                else if (count > Piece.MaxCount(kind)) problems.Add($"{who} has {count} of '{Piece.FenLetter(kind * side)}'");
            }
        }

        for (int p = 0; p < EndgameBoard.Squares; p++)
        {
            int code = codes[p];
            if (code != 0 && !CanStand(code, EndgameBoard.X(p), EndgameBoard.Y(p)))
                problems.Add($"'{Piece.FenLetter(code)}' cannot stand on {EndgameBoard.X(p)},{EndgameBoard.Y(p)}");
        }
        if (problems.Count > 0) return problems;

        var board = EndgameBoard.FromCodes(codes);
        if (board.GeneralsFaceOpen()) problems.Add("the generals face each other");
        else if (board.InCheck(-1)) problems.Add("the top side is in check");
        else if (!board.HasLegalMove(1)) problems.Add("the bottom side has no legal move");
        return problems;
    }

    public static bool IsValid(string fen) => Problems(fen).Count == 0;

    /// <summary>Whether a piece can ever reach this point from its side's start.</summary>
    public static bool CanStand(int code, int x, int y)
    {
        int side = Piece.Side(code);
        // Seen from the piece's own side: row 9 is its back rank.
        int row = side > 0 ? y : 9 - y;
        switch (Piece.Kind(code))
        {
            case Piece.General:
                return x >= 3 && x <= 5 && row >= 7;
            case Piece.Advisor:
                return (x == 4 && row == 8) || ((x == 3 || x == 5) && (row == 7 || row == 9));
            case Piece.Elephant:
                return (row == 9 && (x == 2 || x == 6)) || (row == 7 && (x == 0 || x == 4 || x == 8))
                    || (row == 5 && (x == 2 || x == 6));
            case Piece.Soldier:
                if (row > 6) return false;
                return row <= 4 || x % 2 == 0;
            default:
                return true;
        }
    }
}
