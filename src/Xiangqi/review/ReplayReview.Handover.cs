using Xiangqi.Platform.Hosting;

namespace Xiangqi;

/// <summary>A review handed from one replay to the next: the game judged, the work under way or its result, and which panel was shown.</summary>
public sealed record ReviewHandover(GameRecord Reviewed, WorkItem<GameReviewResult>? Work, ReviewProgress Progress, GameReviewResult? Result, bool ShowingReview);

public sealed partial class ReplayReview
{
    /// <summary>
    /// Lets go of the review for a replay built again: the engine's work goes on for the new one
    /// (this screen no longer cancels it when taken down). Null when no review was started.
    /// </summary>
    public ReviewHandover? HandOver()
    {
        if (reviewed is null) return null;
        var handover = new ReviewHandover(reviewed, work, progress, Result, showingReview);
        work = null;
        reviewed = null;
        return handover;
    }

    /// <summary>Takes over the review of a replay built before; the replay must show the same game again.</summary>
    public void TakeOver(ReviewHandover handover)
    {
        if (replay is null || !ReferenceEquals(handover.Reviewed, replay.Record))
        {
            handover.Work?.Cancel();
            Debuger.Log("复盘分析: the replay shows another game; the review is dropped");
            return;
        }
        (reviewed, work, progress, Result, showingReview) =
            (handover.Reviewed, handover.Work, handover.Progress, handover.Result, handover.ShowingReview);
        if (Result is not null) Show();
    }
}

/// <summary>How far the engine's review has come, written by the work as it goes and read by the screen.</summary>
public sealed class ReviewProgress
{
    public volatile int Done;
    public volatile int Total;
}
