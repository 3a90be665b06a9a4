namespace Xiangqi.Platform.Logging;

/// <summary>
/// The platform log: every line the game or the platform writes goes to each registered sink
/// (the console and the log file on the desktop, a recorder in tests).
/// </summary>
public static class PlatformLog
{
    // The game writes from its one thread, but tests run side by side and add their own sinks.
    private static readonly object gate = new();
    private static Action<string>[] sinks = Array.Empty<Action<string>>();

    public static void AddSink(Action<string> sink)
    {
        lock (gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(Action<string> sink)
    {
        lock (gate)
        {
            var index = Array.IndexOf(sinks, sink);
            if (index >= 0) sinks = [.. sinks[..index], .. sinks[(index + 1)..]];
        }
    }

    public static void Write(string line)
    {
        foreach (var sink in Volatile.Read(ref sinks))
        {
            try { sink(line); }
            catch (Exception) { /* a failing sink (full disk, closed console) must not stop the game */ }
        }
    }
}
