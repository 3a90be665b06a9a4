namespace Xiangqi;

/// <summary>What a search for a winning line came to.</summary>
public enum LineSearchStatus
{
    /// <summary>A line that beats the computer was found.</summary>
    Found,

    /// <summary>Every line within the move limit was tried: none beats the computer.</summary>
    NoWin,

    /// <summary>The budget ran out (or the search was cancelled) first: a win may still exist.</summary>
    BudgetSpent,
}

/// <summary>The answer of <see cref="WinningLineSolver"/>: the line (player, computer, ..., player) when found.</summary>
public sealed record LineSearchResult(LineSearchStatus Status, IReadOnlyList<string> Line, int Replies)
{
    public bool Found => Status == LineSearchStatus.Found;
}

/// <summary>
/// Looks for a line of player moves that beats the game's own computer from a position that
/// need not be a forced win. The computer answers every player move deterministically (the
/// same reply the real game would play), so the search only branches on the player's moves.
/// It runs best-first on the game's own search, five plies deep for the player after each
/// computer reply: positions where that search sees a forced mate (which the computer's
/// four-ply search did not see coming) are expanded first, then the others by the number of
/// player moves so far and the search's score. A position already reached in as few moves
/// (with the history the perpetual-check rule reads) is not expanded again. The budget counts the computer's replies, so the
/// answer and the work do not depend on the machine.
/// </summary>
public sealed class WinningLineSolver
{
    public const int DefaultReplyBudget = 60_000;

    /// <summary>
    /// How deep the player's search looks to rank the positions reached: five plies see a
    /// forced mate in two, which the computer's four-ply search does not see coming.
    /// </summary>
    public const int RankingDepth = 5;

    private readonly int maxMoves;
    private readonly int replyBudget;
    private readonly CancellationToken cancel;
    private int replies;

    private WinningLineSolver(int maxMoves, int replyBudget, CancellationToken cancel)
    {
        this.maxMoves = maxMoves;
        this.replyBudget = replyBudget;
        this.cancel = cancel;
    }

    private sealed record Node(IReadOnlyList<string> Path, int PlayerMoves);

    /// <summary>
    /// A line of at most <paramref name="maxMoves"/> player moves from the table's position
    /// (player to move) that ends with the computer left without a playable move. With
    /// <paramref name="shortest"/> the search goes on after a find, for shorter lines, until
    /// none can be shorter or the budget is spent. The table is left as it was.
    /// </summary>
    public static LineSearchResult Find(LookAheadGame table, int maxMoves, int replyBudget = DefaultReplyBudget,
        bool shortest = false, CancellationToken cancel = default)
    {
        var solver = new WinningLineSolver(maxMoves, replyBudget, cancel);
        return solver.Run(table, shortest);
    }

    public static LineSearchResult Find(string fen, int maxMoves, int replyBudget = DefaultReplyBudget, bool shortest = false) =>
        Find(new LookAheadGame(fen), maxMoves, replyBudget, shortest);

    private LineSearchResult Run(LookAheadGame table, bool shortest)
    {
        var frontier = new PriorityQueue<Node, (int Mate, int Moves, int Score, long Order)>();
        var seen = new Dictionary<string, int> { [table.StateKey()] = 0 };
        long order = 0;
        frontier.Enqueue(new Node(Array.Empty<string>(), 0), (0, 0, 0, order++));
        IReadOnlyList<string>? best = null;
        int limit = maxMoves;
        bool spent = false;

        while (frontier.TryDequeue(out var node, out _))
        {
            if (node.PlayerMoves >= limit) continue;
            if (replies >= replyBudget || cancel.IsCancellationRequested)
            {
                spent = true;
                break;
            }
            Replay(table, node.Path);
            try
            {
                foreach (string move in table.PlayerMoves())
                {
                    if (++replies > replyBudget || cancel.IsCancellationRequested)
                    {
                        spent = true;
                        break;
                    }
                    table.PlayPlayer(move);
                    var decision = table.ComputerTurn();
                    try
                    {
                        if (!decision.hasMove)
                        {
                            if (decision.result == "sheng")
                            {
                                best = Extend(node.Path, move);
                                limit = node.PlayerMoves;
                                if (!shortest) return new LineSearchResult(LineSearchStatus.Found, best, replies);
                                break;
                            }
                            continue;
                        }
                        if (decision.result == "fu" || node.PlayerMoves + 1 >= limit) continue;
                        // Reached before in as few moves: nothing new can follow from here.
                        string state = table.StateKey();
                        if (seen.TryGetValue(state, out int earlier) && earlier <= node.PlayerMoves + 1) continue;
                        seen[state] = node.PlayerMoves + 1;
                        int score = table.BestPlayerMove(RankingDepth)?.Score ?? -ComputerReply.Window;
                        var child = new Node(Extend(node.Path, move, decision.stepString), node.PlayerMoves + 1);
                        frontier.Enqueue(child, (score >= ComputerReply.GeneralTaken ? 0 : 1, child.PlayerMoves, -score, order++));
                    }
                    finally
                    {
                        if (decision.hasMove) table.Undo();
                        table.Undo();
                    }
                }
            }
            finally
            {
                for (int i = 0; i < node.Path.Count; i++) table.Undo();
            }
            if (spent) break;
        }

        if (best is not null) return new LineSearchResult(LineSearchStatus.Found, best, replies);
        return new LineSearchResult(spent ? LineSearchStatus.BudgetSpent : LineSearchStatus.NoWin, Array.Empty<string>(), replies);
    }

    /// <summary>Plays a path found earlier: the computer's moves are the ones it chose then, so no search is needed.</summary>
    private static void Replay(LookAheadGame table, IReadOnlyList<string> path)
    {
        for (int i = 0; i < path.Count; i++)
        {
            if (i % 2 == 0) table.PlayPlayer(path[i]);
            else table.PlayComputerText(path[i]);
        }
    }

    private static string[] Extend(IReadOnlyList<string> path, params string[] moves)
    {
        var line = new string[path.Count + moves.Length];
        for (int i = 0; i < path.Count; i++) line[i] = path[i];
        moves.CopyTo(line, path.Count);
        return line;
    }
}
