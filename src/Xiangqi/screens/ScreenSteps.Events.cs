namespace Xiangqi;

// Events the screens raise on the hub.
internal static partial class ScreenSteps
{
    public static void Raise(string name, object? parameter = null) =>
        GameContext.Current.Events.dispatchEvent(new UEvent(name, parameter), "");
}
