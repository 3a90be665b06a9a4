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
/// its thinking time. The ratings are measured by the tools' strength bench against
/// Fairy-Stockfish at fixed depths (see the README) and written here; they are Elo on one
/// scale, so differences between steps mean the usual odds.
/// </summary>
public static class StrengthLadder
{
    public static IReadOnlyList<StrengthStep> Steps { get; } = new StrengthStep[]
    {
        new(1, Depth: 1, Nodes: 0, Noise: 1500, UsesTime: false, Rating: 0),
        new(2, Depth: 1, Nodes: 0, Noise: 250, UsesTime: false, Rating: 0),
        new(3, Depth: 2, Nodes: 0, Noise: 400, UsesTime: false, Rating: 0),
        new(4, Depth: 2, Nodes: 0, Noise: 150, UsesTime: false, Rating: 0),
        new(5, Depth: 2, Nodes: 0, Noise: 0, UsesTime: false, Rating: 0),
        new(6, Depth: 3, Nodes: 0, Noise: 0, UsesTime: false, Rating: 0),
        new(7, Depth: 4, Nodes: 0, Noise: 0, UsesTime: false, Rating: 0),
        new(8, Depth: 6, Nodes: 0, Noise: 0, UsesTime: true, Rating: 0),
        new(9, Depth: 0, Nodes: 150_000, Noise: 0, UsesTime: true, Rating: 0),
        new(10, Depth: 0, Nodes: 0, Noise: 0, UsesTime: true, Rating: 0),
    };

    /// <summary>The step of a number 1 to 10 (clamped).</summary>
    public static StrengthStep Step(int number) => Steps[Math.Clamp(number, 1, Steps.Count) - 1];
}
