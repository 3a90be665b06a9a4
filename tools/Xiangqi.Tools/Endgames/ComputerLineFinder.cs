namespace Xiangqi.Tools.Endgames;

/// <summary>
/// Looks for a line that beats the game's own computer from a position that need not be a
/// forced win: the computer answers every player move deterministically, so the search only
/// branches on the player's moves. Finds a shortest such line, trying moves in generation order.
/// </summary>
public static class ComputerLineFinder
{
    public static IReadOnlyList<string>? Find(string fen, int maxMoves)
    {
        var firstMoves = new GameTable(fen).PlayerMoves();
        for (int depth = 1; depth <= maxMoves; depth++)
        {
            var found = new IReadOnlyList<string>?[firstMoves.Count];
            Parallel.For(0, firstMoves.Count, i =>
            {
                var table = new GameTable(fen);
                found[i] = TryMove(table, firstMoves[i], depth);
            });
            var first = found.FirstOrDefault(line => line is not null);
            if (first is not null) return first;
        }
        return null;
    }

    private static List<string>? Search(GameTable table, int depth)
    {
        foreach (string move in table.PlayerMoves())
        {
            var line = TryMove(table, move, depth);
            if (line is not null) return line;
        }
        return null;
    }

    /// <summary>Plays the move and the computer's answer, searches on, and takes both back.</summary>
    private static List<string>? TryMove(GameTable table, string move, int depth)
    {
        table.PlayPlayer(move);
        try
        {
            var decision = table.ComputerTurn();
            if (decision.result == "sheng") return new List<string> { move };
            if (!decision.hasMove) return null;
            try
            {
                if (decision.result == "fu" || depth <= 1) return null;
                var rest = Search(table, depth - 1);
                if (rest is null) return null;
                rest.InsertRange(0, new[] { move, decision.stepString });
                return rest;
            }
            finally
            {
                table.Undo();
            }
        }
        finally
        {
            table.Undo();
        }
    }
}
