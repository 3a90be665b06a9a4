using Xiangqi.Platform.Logging;

namespace Xiangqi.Platform.Headless;

/// <summary>
/// Records the platform log while it lives. The game runs on one thread, and tests run side by side
/// on several, so only lines written on the thread that made the recorder are kept.
/// </summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<string> lines = new();
    private readonly int threadId = Environment.CurrentManagedThreadId;
    private readonly Action<string> sink;

    public LogRecorder()
    {
        sink = line =>
        {
            if (Environment.CurrentManagedThreadId == threadId) lines.Add(line);
        };
        PlatformLog.AddSink(sink);
    }

    public IReadOnlyList<string> Lines => lines;

    public void Clear() => lines.Clear();

    public void Dispose() => PlatformLog.RemoveSink(sink);
}
