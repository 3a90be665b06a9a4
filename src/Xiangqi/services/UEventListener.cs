namespace Xiangqi;

/// <summary>The handlers of one event name, called in the order they were added.</summary>
public class UEventListener
{
    public delegate void EventListenerDelegate(UEvent evt);

    /// <summary>May hold the same handler more than once, and may become empty.</summary>
    public EventListenerDelegate? OnEvent;

    public void Excute(UEvent evt) => OnEvent?.Invoke(evt);
}
