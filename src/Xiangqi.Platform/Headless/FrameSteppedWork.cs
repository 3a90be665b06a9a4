using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Headless;

/// <summary>
/// The headless work runner: a work is done <see cref="Frames"/> frames after it was started, the
/// same on every run. It runs on the loop's thread when it is first polled from then on; when
/// those frames' game time has reached its time limit, its token is already cancelled, as a
/// pool thread's would be by then. A work given up on before that never runs.
/// </summary>
public sealed class FrameSteppedWork(Func<GameTime> clock) : IWorkRunner
{
    private GameTime time => clock();

    /// <summary>Frames from the start of a work to its answer; 0: the answer is there at once.</summary>
    public int Frames { get; set; }

    public WorkItem<T> Start<T>(Func<CancellationToken, T?> work, TimeSpan timeLimit) where T : class =>
        new SteppedItem<T>(this, work, timeLimit);

    private sealed class SteppedItem<T>(FrameSteppedWork runner, Func<CancellationToken, T?> work, TimeSpan timeLimit) : WorkItem<T>
        where T : class
    {
        private readonly long dueFrame = runner.time.FrameCount + runner.Frames;
        private readonly double startTime = runner.time.Time;
        private bool cancelled;

        public override bool IsDone
        {
            get
            {
                if (Finished) return true;
                if (cancelled || runner.time.FrameCount < dueFrame) return false;
                bool outOfTime = runner.time.Time - startTime >= timeLimit.TotalSeconds;
                Run(work, outOfTime ? new CancellationToken(canceled: true) : CancellationToken.None);
                return true;
            }
        }

        public override void Cancel() => cancelled = true;
    }
}
