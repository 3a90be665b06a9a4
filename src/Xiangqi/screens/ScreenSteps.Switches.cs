using Xiangqi.Platform.Scene;

namespace Xiangqi;

// Leaving one screen for another behind the fade.
internal static partial class ScreenSteps
{
    /// <summary>Seconds from a tap to the screen switch, while the fade is nearly opaque.</summary>
    public const float SwitchDelay = 0.83f;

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
}
