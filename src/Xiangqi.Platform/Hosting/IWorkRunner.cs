namespace Xiangqi.Platform.Hosting;

/// <summary>
/// Runs work off the frame (a hint's search, say) and hands the answer to a later frame, which
/// polls <see cref="WorkItem{T}.IsDone"/>. The work gets a token that is cancelled when its time
/// limit has passed or when the caller gives up on it; it must only touch its own copies.
/// </summary>
public interface IWorkRunner
{
    WorkItem<T> Start<T>(Func<CancellationToken, T?> work, TimeSpan timeLimit) where T : class;
}

/// <summary>One piece of work and, once it is done, its answer or why it failed.</summary>
public abstract class WorkItem<T> where T : class
{
    private T? answer;
    private string? failure;
    private volatile bool done;

    public abstract bool IsDone { get; }

    /// <summary>The answer once <see cref="IsDone"/>; null when the work had none, failed or was cancelled.</summary>
    public T? Answer => IsDone ? answer : null;

    /// <summary>Why the work failed, once <see cref="IsDone"/>; null when it did not.</summary>
    public string? Failure => IsDone ? failure : null;

    /// <summary>Gives up on the work: its token is cancelled and its answer no longer wanted.</summary>
    public abstract void Cancel();

    protected bool Finished => done;

    // The game's log belongs to the game loop: a failure is kept for the caller to report.
    protected void Run(Func<CancellationToken, T?> work, CancellationToken token)
    {
        try
        {
            answer = work(token);
        }
        catch (Exception error)
        {
            failure = error.GetType().Name + ": " + error.Message;
        }
        done = true;
    }

    protected void FinishWithout() => done = true;
}
