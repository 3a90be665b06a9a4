namespace Xiangqi.Verification.Endgames;

/// <summary>
/// Looks for a line that beats the game's own computer from a position that need not be a
/// forced win, with the game's own <see cref="WinningLineSolver"/>: best-first, the
/// computer's replies replayed exactly as <c>endgames verify</c> replays them, and within a
/// budget of computer replies, so that the answer (and the time spent) does not depend on
/// the machine. The answer tells a line found, no win, and a budget spent apart.
/// </summary>
public static class ComputerLineFinder
{
    public const int DefaultReplyBudget = WinningLineSolver.DefaultReplyBudget;

    /// <summary>The shortest line the budget allows the search to find, within <paramref name="maxMoves"/> player moves.</summary>
    public static LineSearchResult Search(string fen, int maxMoves, int replyBudget = DefaultReplyBudget) =>
        WinningLineSolver.Find(fen, maxMoves, replyBudget, shortest: true);

    /// <summary>The line, or null when none was found (no win, or the budget ran out).</summary>
    public static IReadOnlyList<string>? Find(string fen, int maxMoves, int replyBudget = DefaultReplyBudget)
    {
        var result = Search(fen, maxMoves, replyBudget);
        return result.Found ? result.Line : null;
    }
}
