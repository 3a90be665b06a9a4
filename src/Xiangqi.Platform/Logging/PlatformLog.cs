namespace Xiangqi.Platform.Logging;

/// <summary>
/// The platform log: every line the game or the platform writes goes to each registered sink
/// (the console and the log file on the desktop, a recorder in tests).
/// </summary>
public static class PlatformLog
{
    private static readonly List<Action<string>> sinks = new();

    public static void AddSink(Action<string> sink) => sinks.Add(sink);

    public static void RemoveSink(Action<string> sink) => sinks.Remove(sink);

    public static void Write(string line)
    {
        foreach (var sink in sinks.ToArray())
        {
            try { sink(line); }
            catch (Exception) { /* a failing sink (full disk, closed console) must not stop the game */ }
        }
    }
}
