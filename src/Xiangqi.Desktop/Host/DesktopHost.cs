using Raylib_cs;

namespace Xiangqi.Desktop.Host;

/// <summary>
/// The desktop in the place of the phone's host activity: no adverts (each call is logged), the
/// ready message once the scene runs, and the keys + and − (main row or keypad) as volume keys.
/// </summary>
public sealed class DesktopHost
{
    private readonly InProcessHost host;

    private DesktopHost(Action<string> sendToGame) => host = new InProcessHost(sendToGame);

    /// <summary>Makes the host and points the game's host calls at it.</summary>
    /// <param name="sendToGame">Delivers a message to the game, e.g. <c>m => DB.Instance?.onHostMessage(m)</c>.</param>
    public static DesktopHost Install(Action<string> sendToGame)
    {
        DB.hostActivityFactory = () => new LoggingHostActivity();
        return new DesktopHost(sendToGame);
    }

    public int VolumeLevel => host.VolumeLevel;

    /// <summary>Call once per frame, after the frame's game work, while the window has input.</summary>
    public void Update() => host.Frame(Presses(KeyboardKey.Equal, KeyboardKey.KpAdd) - Presses(KeyboardKey.Minus, KeyboardKey.KpSubtract));

    // '+' shares its key with '=' on most layouts, so the key counts with or without shift;
    // holding a key repeats it.
    private static int Presses(KeyboardKey main, KeyboardKey keypad) =>
        (Pressed(main) || Pressed(keypad)) ? 1 : 0;

    private static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);
}
