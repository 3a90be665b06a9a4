namespace Xiangqi;

/// <summary>
/// One step of the strength ladder. <see cref="Depth"/> and <see cref="Nodes"/> (0: no
/// limit) bound its search; <see cref="Noise"/> is the most centipawns of chance added to a
/// move's score, so a step with noise sometimes prefers a worse move (at 400 it gives pieces
/// away). <see cref="UsesTime"/>: the step searches for the thinking time it is given.
/// <see cref="Rating"/> is its measured rating (see <see cref="StrengthLadder"/>).
/// </summary>
public sealed record StrengthStep(int Number, int Depth, long Nodes, int Noise, bool UsesTime, int Rating);

/// <summary>
/// The ladder of ten strengths, from a beginner who blunders pieces to the full engine at
/// its thinking time. The ratings are measured by the tools' strength bench (`bench strength
/// --ladder`, 20 to 30 games a pair, thinking time 1 s): each step against the next, the top
/// step against Fairy-Stockfish at depth 8, which is rated 2300. They are Elo on one scale, so
/// differences between steps mean the usual odds; each difference is good to about ±150.
/// </summary>
public static class StrengthLadder
{
    public static IReadOnlyList<StrengthStep> Steps { get; } = new StrengthStep[]
    {
        new(1, Depth: 1, Nodes: 0, Noise: 1500, UsesTime: false, Rating: 142),
        new(2, Depth: 1, Nodes: 0, Noise: 250, UsesTime: false, Rating: 600),
        new(3, Depth: 2, Nodes: 0, Noise: 400, UsesTime: false, Rating: 727),
        new(4, Depth: 2, Nodes: 0, Noise: 150, UsesTime: false, Rating: 942),
        new(5, Depth: 2, Nodes: 0, Noise: 0, UsesTime: false, Rating: 1133),
        new(6, Depth: 3, Nodes: 0, Noise: 0, UsesTime: false, Rating: 1402),
        new(7, Depth: 4, Nodes: 0, Noise: 0, UsesTime: false, Rating: 1617),
        new(8, Depth: 6, Nodes: 0, Noise: 0, UsesTime: true, Rating: 1999),
        new(9, Depth: 0, Nodes: 150_000, Noise: 0, UsesTime: true, Rating: 2300),
        new(10, Depth: 0, Nodes: 0, Noise: 0, UsesTime: true, Rating: 2812),
    };

    /// <summary>The step of a number 1 to 10 (clamped).</summary>
    public static StrengthStep Step(int number) => Steps[Math.Clamp(number, 1, Steps.Count) - 1];
}
