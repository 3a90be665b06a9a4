namespace Xiangqi.Platform.Logging;

/// <summary>Collects every log line written while it is open; for tests and tools.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<string> lines = new();
    private readonly Action<string> sink;

    public LogRecorder()
    {
        sink = line => { lock (lines) lines.Add(line); };
        PlatformLog.AddSink(sink);
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public void Clear()
    {
        lock (lines) lines.Clear();
    }

    public void Dispose() => PlatformLog.RemoveSink(sink);
}
