namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Draws random endgame positions from a recipe: the player's attackers and guards, the top
/// side's guards and its counter-attacking pieces. Every piece lands on a point it can
/// stand on; attackers mostly near the top palace, counter-attackers mostly around the
/// player's palace, so that the top side often threatens a mate of its own. Positions still
/// have to pass <see cref="EndgameValidity"/>.
/// </summary>
public static class PositionSampler
{
    /// <summary>The player's attacking material, by FEN letters.</summary>
    public static readonly string[] AttackSets =
    {
        "R", "RR", "RN", "RC", "RP", "NC", "NN", "CC", "NP", "CP", "PP", "PPP",
        "RNC", "RNP", "RCP", "NCP", "NNP", "CCP", "NCC", "RNN", "RCC", "NNC", "NPP", "CPP", "RPP",
    };

    private enum Zone { NearTopPalace, NearBottomPalace, Anywhere }

    public static ArrayBoard? Draw(Random random)
    {
        var board = new int[EndgameBoard.Squares];
        string attack = AttackSets[random.Next(AttackSets.Length)];
        string topGuards = Subset(random, "aabb");
        string bottomGuards = Subset(random, "AABB");
        string threats = "";
        for (int i = new[] { 0, 1, 1, 2, 2, 2, 3, 3 }[random.Next(8)]; i > 0; i--) threats += "rrnncp"[random.Next(6)];

        if (!Place(board, random, 'K', Zone.NearBottomPalace)) return null;
        if (!Place(board, random, 'k', Zone.NearTopPalace)) return null;
        foreach (char letter in bottomGuards)
            if (!Place(board, random, letter, Zone.NearBottomPalace)) return null;
        foreach (char letter in topGuards)
            if (!Place(board, random, letter, Zone.NearTopPalace)) return null;
        foreach (char letter in attack)
            if (!Place(board, random, letter, random.Next(3) == 0 ? Zone.Anywhere : Zone.NearTopPalace)) return null;
        foreach (char letter in threats)
            if (!Place(board, random, letter, random.Next(3) == 0 ? Zone.Anywhere : Zone.NearBottomPalace)) return null;
        return EndgameBoard.FromCodes(board);
    }

    private static string Subset(Random random, string pieces)
    {
        var chosen = new System.Text.StringBuilder();
        foreach (char c in pieces)
            if (random.Next(2) == 0) chosen.Append(c);
        return chosen.ToString();
    }

    /// <summary>Puts a piece on a random free point of the codes by square that it can stand on within its zone.</summary>
    private static bool Place(int[] board, Random random, char letter, Zone zone)
    {
        int code = Piece.FromFenLetter(letter);
        if (board.Count(c => c == code) >= Piece.MaxCount(Piece.Kind(code))) return true;
        for (int attempt = 0; attempt < 80; attempt++)
        {
            var (x, y) = zone switch
            {
                Zone.NearTopPalace => (random.Next(1, 8), random.Next(5)),
                Zone.NearBottomPalace => (random.Next(1, 8), random.Next(5, 10)),
                _ => (random.Next(9), random.Next(10)),
            };
            int point = EndgameBoard.At(x, y);
            if (board[point] != 0 || !EndgameValidity.CanStand(code, x, y)) continue;
            board[point] = code;
            return true;
        }
        // Pieces with few points (generals, advisors, elephants) may miss the zone's columns.
        for (int point = random.Next(EndgameBoard.Squares), tries = 0; tries < EndgameBoard.Squares; tries++, point = (point + 37) % EndgameBoard.Squares)
        {
            if (board[point] != 0 || !EndgameValidity.CanStand(code, EndgameBoard.X(point), EndgameBoard.Y(point))) continue;
            board[point] = code;
            return true;
        }
        return false;
    }
}
