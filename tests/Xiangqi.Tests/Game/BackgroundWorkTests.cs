/*
 * Pins down how BackgroundWork reports its outcome: inline work has its answer when Start returns,
 * threaded work gets it later, and an exception ends up in Failure. The threaded cases poll IsDone
 * through WaitFor before they read a final result.
 */
namespace Xiangqi.Tests.Game;

public class BackgroundWorkTests
{
    private static void WaitFor<T>(BackgroundWork<T> work) where T : class
    {
        // Longer than the time limits used below, so work that hangs fails the test instead of
        // blocking the run.
        var limit = DateTime.UtcNow.AddSeconds(10);
        while (!work.IsDone && DateTime.UtcNow < limit) Thread.Sleep(5);
        Assert.True(work.IsDone, "the work did not finish");
    }

    [Fact]
    public void Inline_work_is_done_at_once_and_threaded_work_answers_later_with_its_result()
    {
        var inline = BackgroundWork<string>.Start(_ => "now", onThread: false, TimeSpan.FromSeconds(1));
        Assert.Equal(("now", true), (inline.Answer, inline.IsDone));

        // The gate holds the worker back, so the checks for unfinished work cannot race with its
        // end.
        using var gate = new ManualResetEventSlim();
        var threaded = BackgroundWork<string>.Start(_ => { gate.Wait(); return "later"; }, onThread: true, TimeSpan.FromSeconds(5));
        Assert.False(threaded.IsDone);
        Assert.Null(threaded.Answer);
        gate.Set();
        WaitFor(threaded);
        Assert.Equal("later", threaded.Answer);
    }

    [Fact]
    public void A_threaded_work_sees_its_time_limit_and_a_failure_is_kept_not_thrown()
    {
        var limited = BackgroundWork<string>.Start(cancel =>
        {
            while (!cancel.IsCancellationRequested) Thread.Sleep(1);
            // The loop ends only through the token, so this answer proves that the limit was
            // signalled.
            return "stopped";
        }, onThread: true, TimeSpan.FromMilliseconds(50));
        WaitFor(limited);
        Assert.Equal("stopped", limited.Answer);

        var failing = BackgroundWork<string>.Start(_ => throw new InvalidOperationException("broken"), onThread: true, TimeSpan.FromSeconds(5));
        WaitFor(failing);
        Assert.Null(failing.Answer);
        Assert.Contains("broken", failing.Failure);
    }
}
