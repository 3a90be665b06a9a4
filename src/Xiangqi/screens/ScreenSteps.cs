using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Tweening;

namespace Xiangqi;

/// <summary>
/// What every screen does alike: design points turned into canvas positions, the button pulse,
/// the fade, timed steps, sounds, events and the lookup of its own nodes.
/// </summary>
internal static class ScreenSteps
{
    /// <summary>Seconds from a tap to the screen switch, while the fade is nearly opaque.</summary>
    public const float SwitchDelay = 0.83f;

    public static float H => ObjtUtils.getCanvastScreenHeight;

    /// <summary>A design point (x from the left, y downwards from the top) as a canvas position.</summary>
    public static Vector2 Point(float x, float y) => new(ObjtUtils.getCanvastPointX(x), ObjtUtils.getCanvastPointY(y));

    /// <summary>Where a shown screen stands: the centre of the canvas.</summary>
    public static Vector2 Centre => Point(540, H * 0.5f);

    /// <summary>A screen's own parking place, far off to the side at mid height.</summary>
    public static Vector2 Parked(float x) => Point(x, H * 0.5f);

    /// <summary>Keeps the node's x and sets its y to the design height <paramref name="designY"/>.</summary>
    public static void PlaceAtHeight(Node? node, float designY)
    {
        if (node is null) return;
        node.LocalPosition = node.LocalPosition with { Y = ObjtUtils.getCanvastPointY(designY) };
    }

    /// <summary>The tweens of the stage the screen is on; null, with a log line, for a screen not on a stage.</summary>
    public static Tweener? Tweens(Component screen)
    {
        var tweens = screen.IsAttached ? screen.Node.Stage?.Tweens : null;
        if (tweens is null) PlatformLog.Write($"{screen.GetType().Name}: not on the stage; its timed steps run at once or not at all");
        return tweens;
    }

    /// <summary>Swells the node to 1.2 over <paramref name="upSeconds"/> and back to 1 over 0.05 s, both easing in.</summary>
    public static void Pulse(Tweener? tweens, Node? node, float upSeconds)
    {
        if (node is null || tweens is null) return;
        tweens.Scale(node, new Vector2(1.2f, 1.2f), upSeconds).SetEase(Ease.InSine)
            .OnComplete(() => tweens.Scale(node, Vector2.One, 0.05f).SetEase(Ease.InSine));
    }

    /// <summary>Starts the fade of the overlay named "Gradients" in the tree of <paramref name="anyNode"/>.</summary>
    public static void Fade(Node anyNode)
    {
        var root = anyNode.Root;
        var overlay = (root.Name == Gradients.NodeName ? root : root.FindDescendant(Gradients.NodeName))?.GetComponent<Gradients>();
        if (overlay is null) PlatformLog.Write("screens: no fade overlay \"Gradients\" in the scene; the screen changes without a fade");
        else overlay.show();
    }

    /// <summary>Runs <paramref name="step"/> after that long, as a timer of the screen; at once for a screen not on a stage.</summary>
    public static void After(Component screen, float seconds, Action step)
    {
        if (Tweens(screen) is { } tweens) tweens.Delay(seconds, step, screen.Node);
        else step();
    }

    /// <summary>The two delays of every screen switch, started together so that they end in the same frame, in this order.</summary>
    public static void Switch(Component screen, Action first, Action second)
    {
        After(screen, SwitchDelay, first);
        After(screen, SwitchDelay, second);
    }

    /// <summary>
    /// Leaves the screen behind the fade: the tapped control pulses, the fade starts, and 0.83 s
    /// later <paramref name="first"/> and then <paramref name="second"/> run in the same frame.
    /// </summary>
    public static void SwitchAway(Component screen, Node? tapped, float pulseUpSeconds, Action first, Action second)
    {
        Pulse(Tweens(screen), tapped, pulseUpSeconds);
        Fade(screen.Node);
        Switch(screen, first, second);
    }

    /// <summary>A level list's back button: its sound and pulse, the fade, then the list parks and the home screen comes back.</summary>
    public static void BackToHome(Component list, Action hide)
    {
        PlayButtonSound();
        SwitchAway(list, list.Node.FindChild("backBtn"), 0.05f, hide, () => Raise(EventTypeName.ShowGameHome));
    }

    /// <summary>Binds the button at <paramref name="path"/> below the screen's node; a missing one is logged and left out.</summary>
    public static void Bind(Node screen, string path, Action handler)
    {
        if (Child(screen, path)?.GetComponent<Button>() is { } button) button.Clicked += handler;
    }

    /// <summary>
    /// Shows the picture at <paramref name="path"/> in its own pixel size. A picture that does not
    /// exist leaves the image without one (and its size as it was), not with the placeholder.
    /// </summary>
    public static void ShowPicture(Image image, string path)
    {
        image.Picture = path;
        if (!image.PictureFound) image.Picture = null;
        image.SetNativeSize();
    }

    public static void Play(string clip) => SoundManager.Instance?.PlayUiSound(clip);

    public static void PlayButtonSound() => Play("button");

    public static void Raise(string name, object? parameter = null) =>
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(name, parameter), "");

    /// <summary>The child at <paramref name="path"/>, or null with a log line naming what is missing.</summary>
    public static Node? Child(Node parent, string path)
    {
        var node = parent.Find(path);
        if (node is null) PlatformLog.Write($"{parent.Name}: no node \"{path}\"; it is left out");
        return node;
    }
}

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
        ObjectEventDispatcher.dispatcher.addEventListener(name, handler);
    }

    public void RemoveAll()
    {
        foreach (var (name, handler) in handlers)
            ObjectEventDispatcher.dispatcher.removeEventListener(name, handler);
        handlers.Clear();
    }
}
