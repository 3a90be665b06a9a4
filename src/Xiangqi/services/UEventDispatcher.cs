namespace Xiangqi;

/// <summary>
/// The publish/subscribe hub keyed by exact event names. Dispatch is synchronous and
/// re-entrant; a failing handler ends its dispatch (the hub catches nothing).
/// </summary>
public class UEventDispatcher
{
    /// <summary>Entries are created on first subscription and never deleted.</summary>
    public readonly Dictionary<string, UEventListener> eventListenerDict = new(StringComparer.Ordinal);

    /// <summary>
    /// Told about every dispatch, before any handler runs and whether or not anyone listens;
    /// lets tests and tools record the traffic of the hub.
    /// </summary>
    public event Action<UEvent>? Dispatching;

    public void addEventListener(string eventType, UEventListener.EventListenerDelegate callback)
    {
        if (!eventListenerDict.TryGetValue(eventType, out var listener))
        {
            listener = new UEventListener();
            eventListenerDict.Add(eventType, listener);
        }
        listener.OnEvent += callback;
    }

    /// <summary>Removes the most recently added occurrence of the handler; the entry stays.</summary>
    public void removeEventListener(string eventType, UEventListener.EventListenerDelegate callback)
    {
        if (eventListenerDict.TryGetValue(eventType, out var listener))
            listener.OnEvent -= callback;
    }

    public void dispatchEvent(UEvent evt, object? gameObject)
    {
        Dispatching?.Invoke(evt);
        if (!hasListener(evt.eventType)) return;
        var listener = eventListenerDict[evt.eventType];
        evt.target = gameObject;
        listener.Excute(evt);
    }

    public bool hasListener(string eventType) => eventListenerDict.ContainsKey(eventType);
}
