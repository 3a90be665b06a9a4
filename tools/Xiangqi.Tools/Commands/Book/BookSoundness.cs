namespace Xiangqi.Tools;

/// <summary>Whether every move of a book is one the book's judge finds playable at its position.</summary>
public static class BookSoundness
{
    public sealed class Result
    {
        public int Judged;
        public int FixedByShape;
        public int WorstComputerLoss;
        public readonly List<string> Faults = new();
    }

    public static Result Check(IReadOnlyList<string> lines, int parallel = -1)
    {
        // Each distinct beginning of a line is one position to judge, with the moves played from it.
        var next = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (string line in lines)
        {
            for (int at = 0; at + 4 <= line.Length; at += 4)
            {
                string before = line[..at];
                if (!next.TryGetValue(before, out var moves))
                    next[before] = moves = new HashSet<string>(StringComparer.Ordinal);
                moves.Add(line.Substring(at, 4));
            }
        }

        var result = new Result();
        var judge = new BookJudge();
        var gate = new object();
        Parallel.ForEach(next, new ParallelOptions { MaxDegreeOfParallelism = parallel }, entry =>
        {
            string before = entry.Key;
            int ply = before.Length / 4;
            // The first move and the replies to the central cannon are set by the book's shape.
            bool shaped = ply == 0 || (ply == 1 && before == BookFigures.MainFirstMoves[0].move);
            var position = BookPosition.After(before.Chunk(4).Select(c => new string(c)));
            var ranked = judge.Ranked(position, new BookSearch(position.Board));
            var playable = judge.Playable(position, new BookSearch(position.Board)).Select(r => r.Move).ToHashSet();
            lock (gate)
            {
                result.Judged++;
                if (shaped) { result.FixedByShape++; return; }
                foreach (string move in entry.Value)
                {
                    int loss = ranked[0].Score - ranked.First(r => r.Move == move).Score;
                    if (position.SideToMove == -1)
                        result.WorstComputerLoss = Math.Max(result.WorstComputerLoss, loss);
                    if (!playable.Contains(move))
                        result.Faults.Add($"{before}+{move}: {loss} below the best for the {(position.SideToMove == 1 ? "human" : "computer")}");
                }
            }
        });
        return result;
    }
}
