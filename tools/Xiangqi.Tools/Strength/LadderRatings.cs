namespace Xiangqi.Tools.Strength;

/// <summary>
/// The ladder's ratings: each step plays the next one up, and the top step plays
/// Fairy-Stockfish at depth 8, whose rating is fixed at <see cref="AnchorRating"/>; each
/// step's rating is the top step's less the differences measured down the chain.
/// </summary>
public static class LadderRatings
{
    public const int AnchorRating = 2300;
    public const int AnchorDepth = 8;

    /// <summary>Measures the pairs from step <paramref name="from"/> up to step <paramref name="to"/>; the ratings need the whole ladder.</summary>
    public static void Measure(int games, int parallel, int movetime, int from = 1, int to = 10)
    {
        var steps = StrengthLadder.Steps;
        var time = TimeSpan.FromMilliseconds(movetime);
        var differences = new double[steps.Count];
        from = Math.Clamp(from, 1, steps.Count);
        to = Math.Clamp(to, from, steps.Count);
        for (int k = from - 1; k + 1 < to; k++)
        {
            var lower = steps[k];
            var upper = steps[k + 1];
            var score = Match.Run(game => Player(upper, time, game), game => Player(lower, time, 1000 + game), games, parallel);
            differences[k + 1] = score.Difference().Elo;
            Console.WriteLine($"step {upper.Number} against step {lower.Number}: {score}");
        }
        if (from > 1 || to < steps.Count)
            return;
        var top = steps[^1];
        var anchor = Match.Run(game => Player(top, time, game), _ => new FairyPlayer($"depth {AnchorDepth}"), games, parallel);
        Console.WriteLine($"step {top.Number} against Fairy-Stockfish depth {AnchorDepth} (rated {AnchorRating}): {anchor}");

        var ratings = new double[steps.Count];
        ratings[^1] = AnchorRating + anchor.Difference().Elo;
        for (int k = steps.Count - 2; k >= 0; k--)
            ratings[k] = ratings[k + 1] - differences[k + 1];
        for (int k = 0; k < steps.Count; k++)
            Console.WriteLine($"ladder step {steps[k].Number}: rating {ratings[k]:F0}{(k > 0 ? $" ({differences[k]:+0;-0} over step {k})" : "")}");
    }

    private static IMatchPlayer Player(StrengthStep step, TimeSpan time, int seed) =>
        new OwnEnginePlayer($"step {step.Number}", (engine, position) => engine.Play(position, step, time), seed);
}
