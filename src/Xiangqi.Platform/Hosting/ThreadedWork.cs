namespace Xiangqi.Platform.Hosting;

/// <summary>
/// The window's work runner: each work runs on a thread of its own (a search takes seconds, too
/// long to hold one of the pool's threads); its time limit is wall-clock time.
/// </summary>
public sealed class ThreadedWork : IWorkRunner
{
    public WorkItem<T> Start<T>(Func<CancellationToken, T?> work, TimeSpan timeLimit) where T : class => new PooledItem<T>(work, timeLimit);

    private sealed class PooledItem<T> : WorkItem<T> where T : class
    {
        private readonly CancellationTokenSource cancel = new();

        public PooledItem(Func<CancellationToken, T?> work, TimeSpan timeLimit)
        {
            cancel.CancelAfter(timeLimit);
            var token = cancel.Token;
            Task.Factory.StartNew(() => Run(work, token), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }

        public override bool IsDone => Finished;

        public override void Cancel() => cancel.Cancel();
    }
}
