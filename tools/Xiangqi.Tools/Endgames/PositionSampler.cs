namespace Xiangqi.Tools.Endgames;

/// <summary>
/// Draws random endgame positions from a recipe: the player's attackers and guards, the top
/// side's guards and its counter-attacking pieces. Every piece lands on a point it can
/// stand on; attackers mostly near the top palace, counter-attackers mostly on the
/// player's half. Positions still have to pass <see cref="EndgameValidity"/>.
/// </summary>
public static class PositionSampler
{
    /// <summary>The player's attacking material, by FEN letters.</summary>
    public static readonly string[] AttackSets =
    {
        "R", "RR", "RN", "RC", "RP", "NC", "NN", "CC", "NP", "CP", "PP", "PPP",
        "RNC", "RNP", "RCP", "NCP", "NNP", "CCP", "NCC", "RNN", "RCC", "NNC", "NPP", "CPP", "RPP",
    };

    public static MateBoard? Draw(Random random)
    {
        var board = new MateBoard();
        string attack = AttackSets[random.Next(AttackSets.Length)];
        string topGuards = Subset(random, "aabb");
        string bottomGuards = Subset(random, "AABB");
        int threats = random.Next(4);
        string threatPieces = "";
        for (int i = 0; i < threats; i++) threatPieces += "rncp"[random.Next(4)];

        if (!Place(board, random, Piece.General, nearTop: false)) return null;
        if (!Place(board, random, -Piece.General, nearTop: true)) return null;
        foreach (char letter in attack + bottomGuards)
            if (!Place(board, random, Piece.FromFenLetter(letter), nearTop: letter != 'A' && letter != 'B')) return null;
        foreach (char letter in topGuards)
            if (!Place(board, random, Piece.FromFenLetter(letter), nearTop: true)) return null;
        foreach (char letter in threatPieces)
            if (!Place(board, random, Piece.FromFenLetter(letter), nearTop: false)) return null;
        return board;
    }

    private static string Subset(Random random, string pieces)
    {
        var chosen = new System.Text.StringBuilder();
        foreach (char c in pieces)
            if (random.Next(2) == 0) chosen.Append(c);
        return chosen.ToString();
    }

    /// <summary>Puts a piece on a random free point it can stand on, leaning to one half.</summary>
    private static bool Place(MateBoard board, Random random, int code, bool nearTop)
    {
        if (board.Count(code) >= Piece.MaxCount(Piece.Kind(code))) return true;
        for (int attempt = 0; attempt < 60; attempt++)
        {
            int x = random.Next(9);
            int y = random.Next(2) == 0
                ? (nearTop ? random.Next(5) : 5 + random.Next(5))
                : random.Next(10);
            int point = MateBoard.At(x, y);
            if (board[point] != 0 || !EndgameValidity.CanStand(code, x, y)) continue;
            board.Put(point, code);
            return true;
        }
        return false;
    }
}
