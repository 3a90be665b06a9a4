namespace Xiangqi;

/// <summary>How a played move compares with the engine's best: by the centipawns it gave away.</summary>
public enum MoveMark
{
    None,
    /// <summary>"?!": at least <see cref="GameReview.InaccuracyLoss"/> lost.</summary>
    Inaccuracy,
    /// <summary>"?": at least <see cref="GameReview.MistakeLoss"/> lost.</summary>
    Mistake,
    /// <summary>"??": at least <see cref="GameReview.BlunderLoss"/> lost.</summary>
    Blunder,
}

/// <summary>
/// One reviewed move. Evaluations are centipawns from red's side (positive: red stands
/// better), mates held at ±<see cref="GameReview.MateCentipawns"/>; <see cref="Loss"/> is
/// what the mover gave away against the engine's <see cref="Better"/> move (0 when it is the
/// move played).
/// </summary>
public sealed record ReviewedMove(int Ply, int Side, Move Played, int EvaluationBefore, int EvaluationAfter, int Loss, MoveMark Mark, Move Better)
{
    public string MarkText => GameReview.TextOf(Mark);
}

/// <summary>A side's figures: marks counted, mean loss, and an accuracy from 0 to 100 (100: every move the engine's best).</summary>
public sealed record ReviewSummary(int Side, int Moves, int Inaccuracies, int Mistakes, int Blunders, int MeanLoss, double Accuracy);

/// <summary>
/// A finished review: every move, the evaluation of every position (red's side, the start
/// first), and each side's summary. <see cref="Complete"/> is false when it was cancelled;
/// the moves reviewed until then are kept.
/// </summary>
public sealed record GameReviewResult(IReadOnlyList<ReviewedMove> Moves, IReadOnlyList<int> Evaluations, ReviewSummary Red, ReviewSummary Black, bool Complete);

/// <summary>
/// Reviews a game with the strong engine: each position searched for <c>timePerPosition</c>
/// (or to <c>depth</c>), each move's loss the best score less the score after the move
/// played, from the mover's side. Marks by loss: 50 cp an inaccuracy, 100 a mistake, 300 a
/// blunder. Runs on the caller's thread; <c>progress</c> hears (positions done, positions in
/// all) and <c>cancel</c> ends it early with what is done.
/// </summary>
public static class GameReview
{
    public const int InaccuracyLoss = 50;
    public const int MistakeLoss = 100;
    public const int BlunderLoss = 300;
    /// <summary>A mate counts as this many centipawns, so one blunder into mate does not swamp the figures.</summary>
    public const int MateCentipawns = 2000;

    public static readonly TimeSpan DefaultTimePerPosition = TimeSpan.FromMilliseconds(300);

    public static MoveMark MarkOf(int loss) =>
        loss >= BlunderLoss ? MoveMark.Blunder : loss >= MistakeLoss ? MoveMark.Mistake : loss >= InaccuracyLoss ? MoveMark.Inaccuracy : MoveMark.None;

    public static string TextOf(MoveMark mark) => mark switch
    {
        MoveMark.Inaccuracy => "?!",
        MoveMark.Mistake => "?",
        MoveMark.Blunder => "??",
        _ => "",
    };

    public static GameReviewResult Run(EnginePosition game, TimeSpan? timePerPosition = null, int depth = 0,
        Action<int, int>? progress = null, CancellationToken cancel = default, StrongEngine? engine = null)
    {
        engine ??= new StrongEngine();
        var limits = depth > 0 ? SearchLimits.ForDepth(depth) : SearchLimits.ForTime(timePerPosition ?? DefaultTimePerPosition);
        int total = game.Moves.Count + 1;
        var scores = new List<int>(); // for the side to move at each position
        var best = new List<Move>();
        for (int ply = 0; ply < total && !cancel.IsCancellationRequested; ply++)
        {
            var position = game.Prefix(ply);
            var result = engine.Think(position, limits, cancel);
            if (cancel.IsCancellationRequested)
                break;
            scores.Add(result.HasMove ? Held(result.Score) : -MateCentipawns);
            best.Add(result.Best);
            progress?.Invoke(ply + 1, total);
        }

        var moves = new List<ReviewedMove>();
        var evaluations = new List<int>();
        for (int ply = 0; ply < scores.Count; ply++)
        {
            int side = ply % 2 == 0 ? game.FirstSide : -game.FirstSide;
            evaluations.Add(scores[ply] * side);
            if (ply + 1 >= scores.Count)
                continue;
            var played = game.Moves[ply];
            int loss = played == best[ply] ? 0 : Math.Max(0, scores[ply] + scores[ply + 1]);
            moves.Add(new ReviewedMove(ply, side, played, scores[ply] * side, -scores[ply + 1] * side, loss, MarkOf(loss), best[ply]));
        }
        bool complete = scores.Count == total;
        return new GameReviewResult(moves, evaluations, Summary(moves, 1), Summary(moves, -1), complete);
    }

    private static int Held(int score) => Math.Clamp(score, -MateCentipawns, MateCentipawns);

    private static ReviewSummary Summary(IReadOnlyList<ReviewedMove> moves, int side)
    {
        var own = moves.Where(m => m.Side == side).ToList();
        if (own.Count == 0)
            return new ReviewSummary(side, 0, 0, 0, 0, 0, 100);
        double accuracy = own.Average(m => MoveAccuracy(m.EvaluationBefore * side, m.EvaluationAfter * side));
        return new ReviewSummary(side, own.Count,
            own.Count(m => m.Mark == MoveMark.Inaccuracy), own.Count(m => m.Mark == MoveMark.Mistake), own.Count(m => m.Mark == MoveMark.Blunder),
            (int)Math.Round(own.Average(m => m.Loss)), Math.Round(accuracy, 1));
    }

    /// <summary>
    /// A move's accuracy from the mover's winning chances before and after it (a logistic of
    /// the centipawns): 100 when nothing is lost, falling towards 0 as the chances go.
    /// </summary>
    private static double MoveAccuracy(int before, int after)
    {
        double drop = Math.Max(0, WinningChance(before) - WinningChance(after));
        return Math.Clamp(103.1668 * Math.Exp(-0.04354 * drop) - 3.1669, 0, 100);
    }

    private static double WinningChance(int centipawns) => 100 / (1 + Math.Exp(-0.00368208 * centipawns));
}
