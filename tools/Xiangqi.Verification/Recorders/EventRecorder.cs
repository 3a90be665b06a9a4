namespace Xiangqi.Verification;

/// <summary>
/// Records every event dispatched on a hub while it lives, in dispatch order (an event raised
/// inside a handler comes after the one that raised it). For tests and tools; like the log
/// recorder it keeps only what happens on the thread that made it, since tests run side by side.
/// </summary>
public sealed class EventRecorder : IDisposable
{
    private readonly UEventDispatcher hub;
    private readonly int threadId = Environment.CurrentManagedThreadId;
    private readonly List<UEvent> events = new();

    public EventRecorder(UEventDispatcher? hub = null)
    {
        this.hub = hub ?? ObjectEventDispatcher.dispatcher;
        this.hub.Dispatching += Record;
    }

    public IReadOnlyList<UEvent> Events => events;

    /// <summary>The names alone, in order.</summary>
    public IEnumerable<string> Names => events.Select(e => e.eventType);

    public void Clear() => events.Clear();

    private void Record(UEvent evt)
    {
        if (Environment.CurrentManagedThreadId == threadId) events.Add(evt);
    }

    public void Dispose() => hub.Dispatching -= Record;
}
