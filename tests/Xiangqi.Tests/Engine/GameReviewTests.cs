/*
 * Runs the game review over a five-ply game whose third ply, index 2, gives a cannon for a
 * soldier, once to the end and once cancelled from inside its own progress callback. A move is
 * judged from the positions before and after it, so a complete review of five moves holds six
 * evaluations and reports progress six times, from (1, 6) to (6, 6). Plies count from zero, red on
 * the even ones.
 */
namespace Xiangqi.Tests.Engine;

/// <summary>The review finds the move that threw the game away, and only that one.</summary>
public sealed class GameReviewTests
{
    // 1. 炮二平五 马8进7 2. 炮五进四?? (the cannon takes the central soldier where the horse takes it back) 马7进5 3. 马二进三
    private static readonly string[] Moves = ["7747", "7062", "4743", "6243", "7967"];

    [Fact]
    public void MarksThePlantedBlunder()
    {
        var game = EnginePosition.FromGame(Utils.OpeningPosition, Moves, out string error) ?? throw new Xunit.Sdk.XunitException(error);
        var heard = new List<(int Done, int Total)>();
        var review = GameReview.Run(game, depth: 6, progress: (done, total) => heard.Add((done, total)));

        Assert.True(review.Complete);
        Assert.Equal(Moves.Length, review.Moves.Count);
        Assert.Equal(Moves.Length + 1, review.Evaluations.Count);
        Assert.Equal(Enumerable.Range(1, Moves.Length + 1).Select(n => (n, Moves.Length + 1)), heard);

        var blunder = review.Moves[2];
        Assert.Equal(MoveMark.Blunder, blunder.Mark);
        Assert.Equal("??", blunder.MarkText);
        Assert.NotEqual(blunder.Played, blunder.Better);
        // Evaluations are read from red's side, so a red blunder shows as a negative number.
        Assert.True(blunder.EvaluationAfter < -GameReview.BlunderLoss / 2, $"after the blunder red stands {blunder.EvaluationAfter}");
        Assert.All(review.Moves.Where(m => m.Ply != 2), m => Assert.NotEqual(MoveMark.Blunder, m.Mark));
        Assert.Equal(1, review.Red.Blunders);
        Assert.Equal(0, review.Black.Blunders);
        Assert.True(review.Red.Accuracy < review.Black.Accuracy);
    }

    /// <summary>
    /// Cancelling on the third report leaves three positions evaluated, which bound two moves;
    /// those two are kept.
    /// </summary>
    [Fact]
    public void ACancelledReviewKeepsWhatItReviewed()
    {
        var game = EnginePosition.FromGame(Utils.OpeningPosition, Moves, out _)!;
        using var cancel = new CancellationTokenSource();
        var review = GameReview.Run(game, depth: 4, progress: (done, _) => { if (done == 3) cancel.Cancel(); }, cancel: cancel.Token);
        Assert.False(review.Complete);
        Assert.Equal(2, review.Moves.Count);
    }
}
