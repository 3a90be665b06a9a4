namespace Xiangqi.Tools.Strength;

/// <summary>
/// A match of bench games between two kinds of player, each opening played twice with the
/// colours swapped, several games at once (each with its own players).
/// </summary>
public static class Match
{
    public static MatchScore Run(Func<int, IMatchPlayer> first, Func<int, IMatchPlayer> second, int games, int parallel, Action<string>? log = null)
    {
        var openings = BenchOpenings.Openings();
        var score = new MatchScore();
        var gate = new object();
        Parallel.For(0, games, new ParallelOptions { MaxDegreeOfParallelism = parallel }, game =>
        {
            using var a = first(game);
            using var b = second(game);
            var opening = openings[(game / 2) % openings.Count];
            bool firstIsRed = game % 2 == 0;
            var outcome = MatchGame.Play(opening, firstIsRed ? a : b, firstIsRed ? b : a);
            double result = firstIsRed ? outcome.RedScore : 1 - outcome.RedScore;
            lock (gate)
            {
                score.Add(result);
                log?.Invoke($"  game {game + 1}: {a.Name} as {(firstIsRed ? "red" : "black")} {Text(result)} ({outcome.Reason}, {outcome.Plies} plies)");
            }
        });
        return score;
    }

    private static string Text(double result) => result == 1 ? "wins" : result == 0 ? "loses" : "draws";
}
