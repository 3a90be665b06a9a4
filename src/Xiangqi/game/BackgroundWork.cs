namespace Xiangqi;

/// <summary>
/// A piece of work whose answer the game loop picks up on a later frame: on a worker thread
/// (the work must only touch its own copies), or at once on the calling thread where
/// frames run on demand and the answer must be the same every run (headless play, tests).
/// A work on a thread gets a token that is cancelled after its time limit or by <see cref="Cancel"/>.
/// </summary>
public sealed class BackgroundWork<T> where T : class
{
    private readonly CancellationTokenSource cancel = new();
    private T? answer;
    private string? failure;
    private volatile bool done;

    private BackgroundWork() { }

    public static BackgroundWork<T> Start(Func<CancellationToken, T?> work, bool onThread, TimeSpan timeLimit)
    {
        var started = new BackgroundWork<T>();
        if (!onThread)
        {
            started.Finish(work(CancellationToken.None));
            return started;
        }
        started.cancel.CancelAfter(timeLimit);
        var token = started.cancel.Token;
        Task.Run(() =>
        {
            // The game's log belongs to the game loop: a failure is kept for the caller to report.
            try
            {
                started.Finish(work(token));
            }
            catch (Exception failure)
            {
                started.failure = failure.GetType().Name + ": " + failure.Message;
                started.Finish(null);
            }
        });
        return started;
    }

    public bool IsDone => done;

    /// <summary>The answer once <see cref="IsDone"/>; null when the work had none or failed.</summary>
    public T? Answer => done ? answer : null;

    /// <summary>Why the work failed on its thread, once <see cref="IsDone"/>; null when it did not.</summary>
    public string? Failure => done ? failure : null;

    public void Cancel() => cancel.Cancel();

    private void Finish(T? result)
    {
        answer = result;
        done = true;
    }
}
