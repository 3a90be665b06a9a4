namespace Xiangqi.Tools.Strength;

/// <summary>
/// Openings for bench games and middlegame positions for timing: the book's distinct first
/// four plies, and the positions where its lines end, in a fixed shuffled order.
/// </summary>
public static class BenchOpenings
{
    public static IReadOnlyList<IReadOnlyList<Move>> Openings(int plies = 4) =>
        Shuffled(BookLines().Where(l => l.Length >= plies * 4).Select(l => l[..(plies * 4)]).Distinct())
            .Select(Moves).ToArray();

    public static IReadOnlyList<EnginePosition> Middlegames(int count) =>
        Shuffled(BookLines().Where(l => l.Length >= 64))
            .Select(l => EnginePosition.Create(Utils.OpeningPosition, 1, Moves(l), out _))
            .OfType<EnginePosition>()
            .Take(count).ToArray();

    private static IEnumerable<string> BookLines() =>
        Gambit.gambit.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static IReadOnlyList<Move> Moves(string line) =>
        line.Chunk(4).Select(c => Move.Parse(new string(c)) ?? throw new InvalidOperationException($"book move {new string(c)}")).ToArray();

    private static List<string> Shuffled(IEnumerable<string> items)
    {
        var list = items.OrderBy(s => s, StringComparer.Ordinal).ToList();
        var random = new Random(19);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
