/*
 * Checks two ways of running background work that share the WorkItem result. ThreadPoolWork runs
 * on real threads, so its test waits with WaitFor and holds the work back with a gate. The work of
 * a HeadlessHost advances only with RunFrames, so its tests can name the exact frame in which the
 * answer appears.
 */
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Tests.Platform;

public class WorkRunnerTests
{
    private static void WaitFor<T>(WorkItem<T> work) where T : class
    {
        // The wait is bounded so that work that hangs fails the test instead of blocking the run.
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!work.IsDone && DateTime.UtcNow < limit) Thread.Sleep(5);
        Assert.True(work.IsDone, "the work did not finish");
    }

    [Fact]
    public void Threaded_work_answers_later_sees_its_time_limit_and_keeps_a_failure()
    {
        var runner = new ThreadPoolWork();
        using var gate = new ManualResetEventSlim();
        // The work cannot return before the gate opens, so the two checks that follow do not
        // depend on thread timing.
        var threaded = runner.Start(_ => { gate.Wait(); return "later"; }, TimeSpan.FromSeconds(5));
        Assert.False(threaded.IsDone);
        Assert.Null(threaded.Answer);
        gate.Set();
        WaitFor(threaded);
        Assert.Equal("later", threaded.Answer);

        // Only the 50 ms limit can end this loop. The limit cancels the token and does not stop
        // the thread, so the work has to watch it, and its answer still counts.
        var limited = runner.Start(cancel =>
        {
            while (!cancel.IsCancellationRequested) Thread.Sleep(1);
            return "stopped";
        }, TimeSpan.FromMilliseconds(50));
        WaitFor(limited);
        Assert.Equal("stopped", limited.Answer);

        var failing = runner.Start<string>(_ => throw new InvalidOperationException("broken"), TimeSpan.FromSeconds(5));
        WaitFor(failing);
        Assert.Null(failing.Answer);
        Assert.Contains("broken", failing.Failure);
    }

    /// <summary>
    /// Sixty frames make a second: 180 frames are exactly the 3 s limit, and reaching it already
    /// cancels.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)] // at once
    [InlineData(30, 1, false)] // half a second, within the limit
    [InlineData(180, 3, true)] // the limit reached exactly as the work comes due
    [InlineData(240, 3, true)]
    public void Stepped_work_is_done_after_its_frames_with_its_token_cancelled_once_its_limit_has_passed(int frames, double limitSeconds, bool cancelled)
    {
        using var host = new HeadlessHost();
        host.Work.Frames = frames;
        // Stays null until the work runs, which tells "never ran" from "ran without being
        // cancelled".
        bool? sawCancel = null;
        var work = host.Work.Start(token => { sawCancel = token.IsCancellationRequested; return "answer"; }, TimeSpan.FromSeconds(limitSeconds));

        for (var frame = 0; frame < frames; frame++)
        {
            Assert.False(work.IsDone, $"done after {frame} of {frames} frames");
            host.RunFrames(1);
        }
        Assert.True(work.IsDone);
        Assert.Equal(("answer", cancelled), (work.Answer, sawCancel));
    }

    [Fact]
    public void Stepped_work_given_up_on_never_runs()
    {
        using var host = new HeadlessHost();
        host.Work.Frames = 5;
        var ran = false;
        var work = host.Work.Start<string>(_ => { ran = true; return "answer"; }, TimeSpan.FromSeconds(3));
        work.Cancel();
        host.RunFrames(10);
        // Cancelled work never becomes done, so waiting on IsDone alone would not end.
        Assert.Equal((false, false, null), (work.IsDone, ran, work.Answer));
    }
}
