namespace Xiangqi.Platform.Hosting;

/// <summary>
/// The window's work runner, on the thread pool's scheduler: each work is marked long-running, so
/// it gets a thread of its own instead of holding one of the pool's for seconds (a search) or
/// waiting behind a starved pool; its time limit is wall-clock time.
/// </summary>
public sealed class ThreadPoolWork : IWorkRunner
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
