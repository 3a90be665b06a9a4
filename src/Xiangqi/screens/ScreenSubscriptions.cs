namespace Xiangqi;

/// <summary>
/// A screen's subscriptions to the event hub. Screens subscribe once, when they are created; a
/// screen torn down with its scene (a test, a reload) takes its handlers off the process-wide hub.
/// </summary>
internal sealed class ScreenSubscriptions
{
    private readonly List<(string Name, UEventListener.EventListenerDelegate Handler)> handlers = new();

    public void Add(string name, UEventListener.EventListenerDelegate handler)
    {
        handlers.Add((name, handler));
        GameContext.Current.Events.addEventListener(name, handler);
    }

    public void RemoveAll()
    {
        foreach (var (name, handler) in handlers)
            GameContext.Current.Events.removeEventListener(name, handler);
        handlers.Clear();
    }
}
