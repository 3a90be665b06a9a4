namespace Xiangqi;

/// <summary>
/// A screen's subscriptions to its scene's event hub. Screens subscribe once, when they are
/// created; a screen torn down with its scene (a test, a reload) takes its handlers off that hub.
/// </summary>
internal sealed class ScreenSubscriptions
{
    private readonly List<(UEventDispatcher Hub, string Name, UEventListener.EventListenerDelegate Handler)> handlers = new();

    public void Add(string name, UEventListener.EventListenerDelegate handler)
    {
        var hub = GameContext.Current.Events; // a screen is created while its scene is being built
        handlers.Add((hub, name, handler));
        hub.addEventListener(name, handler);
    }

    public void RemoveAll()
    {
        foreach (var (hub, name, handler) in handlers)
            hub.removeEventListener(name, handler);
        handlers.Clear();
    }
}
