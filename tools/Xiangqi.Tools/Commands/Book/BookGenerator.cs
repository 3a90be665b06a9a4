namespace Xiangqi.Tools;

/// <summary>One generated line and the ply from which no other line shares its moves.</summary>
public sealed record BookLine(IReadOnlyList<string> Moves, int AloneFromPly)
{
    public string Text => string.Concat(Moves);
}

/// <summary>
/// Grows the opening book as a tree from the opening: every node hands its lines to a few of the
/// playable moves, most to the best, so that lines run together along main lines and part where
/// players (and the computer) differ. Lines part early enough to end up all different after
/// <see cref="BookFigures.FullPlies"/> plies; a few then stop early. Randomness comes from the seed
/// and the moves so far, never from timing, so the same seed gives the same book on any machine.
/// </summary>
public sealed class BookGenerator
{
    // Lines that can still part below a node: up to three human and two computer choices a ply,
    // and every line alone by ply 18 so that the last moves need no spare choices.
    private const int HumanChoices = 3;
    private const int ComputerChoices = 2;
    private const int AloneBy = 18;
    // Big subtrees are grown in parallel.
    private const int ParallelFrom = 48;

    private readonly int seed;
    private readonly BookJudge judge = new();
    private int finishedLines;

    public BookGenerator(int seed) => this.seed = seed;

    public long Searches => judge.Searches;

    public List<BookLine> Generate(Action<string>? progress = null)
    {
        var root = new BookPosition();
        var search = new BookSearch(root.Board);
        var plan = new List<(string move, int lines)>(BookFigures.MainFirstMoves);
        var others = judge.Ranked(root, search)
            .Where(r => r.Move != BookFigures.NeverFirst && plan.All(p => p.move != r.Move))
            .Take(BookFigures.OtherFirstMoves).Select(r => r.Move).ToList();
        plan.AddRange(others.Zip(Spread(BookFigures.OtherFirstMoveLines, others.Count, 0.12)));

        var results = new List<BookLine>[plan.Count];
        Parallel.For(0, plan.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var moves = new List<string> { plan[i].move };
            results[i] = plan[i].move == BookFigures.MainFirstMoves[0].move
                ? CentralCannon(moves, progress)
                : Grow(moves, plan[i].lines, progress);
        });
        var lines = results.SelectMany(r => r).ToList();
        if (lines.Count != BookFigures.Lines)
            throw new InvalidOperationException($"the tree holds {lines.Count} lines instead of {BookFigures.Lines}");
        // The book opens with its chosen lines, then follows the tree.
        var chosen = BookFigures.FirstLines.Select(text => lines.Single(l => l.Text == text)).ToList();
        return chosen.Concat(Shorten(lines.Except(chosen).ToList())).ToList();
    }

    /// <summary>The next moves of the chosen lines that pass through a node, with how many pass each way.</summary>
    private static Dictionary<string, int> ChosenNextMoves(IReadOnlyList<string> moves)
    {
        string before = string.Concat(moves);
        return BookFigures.FirstLines
            .Where(line => line.Length > before.Length && line.StartsWith(before, StringComparison.Ordinal))
            .GroupBy(line => line.Substring(before.Length, 4))
            .ToDictionary(g => g.Key, g => g.Count());
    }

    // Makes room for the chosen lines: their moves join the playable ones and get at least their lines.
    private int[] KeepChosen(BookPosition position, BookSearch search, List<RankedMove> playable, Func<int, int[]> shares)
    {
        var chosen = ChosenNextMoves(position.Moves);
        foreach (string move in chosen.Keys.Where(m => playable.All(p => p.Move != m)))
            playable.Add(judge.Ranked(position, search).First(r => r.Move == move));
        int[] result = playable.Count == 0 ? Array.Empty<int>() : shares(playable.Count);
        int Need(int i) => chosen.GetValueOrDefault(playable[i].Move);
        for (int i = 0; i < playable.Count; i++)
        {
            while (result[i] < Need(i))
            {
                int donor = Enumerable.Range(0, playable.Count).Where(j => j != i && result[j] > Need(j)).OrderByDescending(j => result[j]).First();
                result[donor]--;
                result[i]++;
            }
        }
        return result;
    }

    // After the central cannon the replies and their shares are fixed; one more reply takes the rest.
    private List<BookLine> CentralCannon(List<string> moves, Action<string>? progress)
    {
        var position = BookPosition.After(moves);
        var search = new BookSearch(position.Board);
        var plan = new List<(string move, int lines)>(BookFigures.CentralCannonReplies);
        string extra = judge.Playable(position, search).Select(r => r.Move).First(m => plan.All(p => p.move != m));
        plan.Add((extra, BookFigures.OtherReplyLines));

        var results = new List<BookLine>[plan.Count];
        Parallel.For(0, plan.Count, i => results[i] = Grow(new List<string>(moves) { plan[i].move }, plan[i].lines, progress));
        return results.SelectMany(r => r).ToList();
    }

    private List<BookLine> Grow(List<string> moves, int lines, Action<string>? progress)
    {
        var position = BookPosition.After(moves);
        var grown = new List<BookLine>();
        int missing = Grow(position, new BookSearch(position.Board), lines, grown, progress);
        if (missing > 0)
            throw new InvalidOperationException($"after {string.Concat(moves)} only {lines - missing} of {lines} lines could part");
        return grown;
    }

    /// <summary>Adds up to <paramref name="lines"/> lines below the position; returns how many could not be placed.</summary>
    private int Grow(BookPosition position, BookSearch search, int lines, List<BookLine> into, Action<string>? progress)
    {
        int ply = position.Moves.Count;
        if (ply == BookFigures.FullPlies)
        {
            into.Add(new BookLine(position.Moves.ToArray(), ply));
            int done = Interlocked.Increment(ref finishedLines);
            if (done % 500 == 0) progress?.Invoke($"{done} lines, {judge.Searches} searches");
            return lines - 1;
        }

        List<RankedMove> playable = judge.Playable(position, search);
        var random = new Random(PathSeed(position.Moves));
        int[] shares = KeepChosen(position, search, playable, count => Shares(lines, ply, position.SideToMove, count, random));
        if (playable.Count == 0)
            return lines;
        var children = Enumerable.Range(0, shares.Length).Where(i => shares[i] > 0).ToList();

        if (lines >= ParallelFrom && children.Count > 1)
        {
            var parts = new List<BookLine>[playable.Count];
            var missing = new int[playable.Count];
            var moves = position.Moves.ToList();
            Parallel.ForEach(children, i =>
            {
                var child = BookPosition.After(moves.Append(playable[i].Move));
                parts[i] = new List<BookLine>();
                missing[i] = Grow(child, new BookSearch(child.Board), shares[i], parts[i], progress);
            });
            foreach (int i in children)
                into.AddRange(parts[i]);
            return Refill(position, search, playable, shares, missing.Sum(), into, progress);
        }

        int carried = 0;
        int before = into.Count;
        foreach (int i in children)
        {
            position.Play(playable[i].Move);
            carried = Grow(position, search, shares[i] + carried, into, progress);
            position.Undo();
        }
        int left = Refill(position, search, playable, shares, carried, into, progress);
        if (lines == 1 && into.Count > before)
            into[^1] = into[^1] with { AloneFromPly = Math.Min(into[^1].AloneFromPly, ply) };
        return left;
    }

    // Lines that found no room below their move try the playable moves no line took yet.
    private int Refill(BookPosition position, BookSearch search, List<RankedMove> playable, int[] shares, int missing,
        List<BookLine> into, Action<string>? progress)
    {
        for (int i = 0; i < playable.Count && missing > 0; i++)
        {
            if (shares[i] > 0) continue;
            shares[i] = missing;
            position.Play(playable[i].Move);
            missing = Grow(position, search, missing, into, progress);
            position.Undo();
        }
        return missing;
    }

    /// <summary>How many of the node's lines each playable move (best first) carries.</summary>
    private static int[] Shares(int lines, int ply, int side, int playable, Random random)
    {
        var shares = new int[playable];
        if (lines == 1)
        {
            // A lone line mostly follows the best move, sometimes the next ones.
            int choice = random.Next(side == 1 ? 10 : 6) switch { < 6 => 0, < 9 => 1, _ => 2 };
            shares[Math.Min(choice, playable - 1)] = 1;
            return shares;
        }

        int room = Capacity(ply + 1);
        int choices = Math.Min(playable, side == 1 ? HumanChoices : ComputerChoices);
        int children = Math.Max((lines + room - 1) / room, random.Next(side == 1 ? 3 : 5) == 0 ? 2 : 1);
        children = Math.Min(Math.Min(children, choices), lines);
        int[] spread = Spread(lines, children, side == 1 ? 0.45 : 0.5);
        // Keep every share within what its subtree can part; what does not fit moves on.
        int overflow = 0;
        for (int i = 0; i < children; i++)
        {
            int share = spread[i] + overflow;
            shares[i] = Math.Min(share, room);
            overflow = share - shares[i];
        }
        for (int i = children; i < playable && overflow > 0; i++)
        {
            shares[i] = Math.Min(overflow, room);
            overflow -= shares[i];
        }
        if (overflow > 0)
            shares[0] += overflow;
        return shares;
    }

    /// <summary>The most lines a node after <paramref name="ply"/> plies can still part into.</summary>
    private static int Capacity(int ply)
    {
        long room = 1;
        for (int next = ply + 1; next <= AloneBy; next++)
            room = Math.Min(room * (next % 2 == 1 ? HumanChoices : ComputerChoices), int.MaxValue);
        return (int)room;
    }

    /// <summary>Splits <paramref name="total"/> over <paramref name="parts"/> falling shares (each at least one).</summary>
    public static int[] Spread(int total, int parts, double fall)
    {
        var weights = Enumerable.Range(0, parts).Select(i => Math.Pow(1 - fall, i)).ToArray();
        double sum = weights.Sum();
        var shares = weights.Select(w => Math.Max(1, (int)(total * w / sum))).ToArray();
        for (int i = 0; shares.Sum() < total; i = (i + 1) % parts) shares[i]++;
        for (int i = parts - 1; shares.Sum() > total; i = i == 0 ? parts - 1 : i - 1)
            if (shares[i] > 1) shares[i]--;
        return shares;
    }

    // Some lines stop early, taken from lines that part from all others early enough.
    private static List<BookLine> Shorten(List<BookLine> lines)
    {
        int[] plies = BookFigures.ShortLinePlies;
        var eligible = Enumerable.Range(0, lines.Count).Where(i => lines[i].AloneFromPly < plies.Min()).ToList();
        if (eligible.Count < plies.Length)
            throw new InvalidOperationException("too few lines part early enough to be shortened");
        for (int k = 0; k < plies.Length; k++)
        {
            int index = eligible[(int)((long)eligible.Count * (2 * k + 1) / (2 * plies.Length))];
            lines[index] = lines[index] with { Moves = lines[index].Moves.Take(plies[k]).ToArray() };
        }
        return lines;
    }

    private int PathSeed(IEnumerable<string> moves)
    {
        uint hash = 2166136261 ^ (uint)seed;
        foreach (char c in string.Concat(moves))
            hash = (hash ^ c) * 16777619;
        return (int)(hash & 0x7fffffff);
    }
}
