namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Looks for a line that beats the game's own computer from a position that need not be a
/// forced win: the computer answers every player move deterministically, so the search only
/// branches on the player's moves. Finds a shortest such line, trying moves in generation
/// order. Each first move gets a budget of computer replies per depth, so that the answer
/// (and the time spent) does not depend on the machine.
/// </summary>
public sealed class ComputerLineFinder
{
    public const int DefaultReplyBudget = 60_000;

    private readonly int replyBudget;
    private int replies;

    private ComputerLineFinder(int replyBudget) => this.replyBudget = replyBudget;

    public static IReadOnlyList<string>? Find(string fen, int maxMoves, int replyBudget = DefaultReplyBudget)
    {
        var firstMoves = new GameTable(fen).PlayerMoves();
        for (int depth = 1; depth <= maxMoves; depth++)
        {
            var found = new IReadOnlyList<string>?[firstMoves.Count];
            Parallel.For(0, firstMoves.Count, i =>
            {
                var finder = new ComputerLineFinder(replyBudget);
                try
                {
                    found[i] = finder.TryMove(new GameTable(fen), firstMoves[i], depth);
                }
                catch (SearchAbortedException)
                {
                    found[i] = null;
                }
            });
            var first = found.FirstOrDefault(line => line is not null);
            if (first is not null) return first;
        }
        return null;
    }

    private List<string>? Search(GameTable table, int depth)
    {
        foreach (string move in table.PlayerMoves())
        {
            var line = TryMove(table, move, depth);
            if (line is not null) return line;
        }
        return null;
    }

    /// <summary>Plays the move and the computer's answer, searches on, and takes both back.</summary>
    private List<string>? TryMove(GameTable table, string move, int depth)
    {
        if (++replies > replyBudget) throw new SearchAbortedException();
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
