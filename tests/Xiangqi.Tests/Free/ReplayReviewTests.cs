/*
 * Runs the replay's review on a pasted record and follows its result to the screen. The record is
 * opened as text, the review button tapped, and the clock run until a result appears. The mark,
 * the graph and the arrow on the board are then checked against that result.
 */
using Xiangqi.Platform.Controls;
using Xiangqi.Tests.InGame;

namespace Xiangqi.Tests.Free;

public sealed class ReplayReviewTests : IDisposable
{
    private readonly ScreensScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_review_marks_a_planted_blunder_draws_the_better_move_and_the_graph_jumps_to_a_step()
    {
        // Red's third move gives the cannon away for a soldier: the horse on g7 takes it.
        const string record = "1. h2e2 h9g7 2. e2e6 g7e6 3. b0c2 a9a8";
        Assert.True(RecordOpener.OpenText(scene.Scene.Stage, record, "clipboard"));
        var replay = ReplayScreen.Find(scene.Scene.Stage)!;
        var review = replay.Node.GetComponent<ReplayReview>()!;

        scene.Host.Tap(replay.Node.Find(ReplayReview.ButtonName)!);
        scene.RunUntil(() => review.Result is not null, "the review", 30);

        // Moves count from zero across both sides, so index 2 is e2e6, the cannon's capture.
        var blunder = review.Result!.Moves[2];
        Assert.Equal(MoveMark.Blunder, blunder.Mark);
        Assert.NotEqual(blunder.Played, blunder.Better);
        // Six moves give seven evaluations: the starting position and the one after each move.
        Assert.Equal(7, review.Result.Evaluations.Count);
        Assert.True(review.Result.Red.Blunders >= 1);
        Assert.True(replay.Node.Find(ReplayReview.PanelName)!.Active);
        Assert.False(replay.Node.Find("list")!.Active);

        // Halfway along the graph of six moves stands the third.
        scene.Host.Tap(replay.Node.Find($"{ReplayReview.PanelName}/graph/at{ReplayReview.GraphTargets / 2}")!);
        scene.Frame();
        Assert.Equal(3, replay.Shown);
        Assert.Contains("??", replay.Node.Find("counter")!.GetComponent<Text>()!.Content);
        var arrow = replay.Node.Find("qipan/betterArrow")!;
        Assert.True(arrow.Active);
        // The arrow must start from the square of the better move, not of the one played.
        Assert.Equal(BoardLayout.LocalPosition(blunder.Better.FromX, blunder.Better.FromY), arrow.GetComponent<MoveArrowArt>()!.From);
    }
}
