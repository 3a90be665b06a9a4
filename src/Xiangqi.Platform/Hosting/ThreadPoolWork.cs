namespace Xiangqi.Platform.Hosting;

/// <summary>The window's work runner: each work runs on a pool thread; its time limit is wall-clock time.</summary>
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
            Task.Run(() => Run(work, token));
        }

        public override bool IsDone => Finished;

        public override void Cancel() => cancel.Cancel();
    }
}
