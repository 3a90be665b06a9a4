using Xiangqi.Desktop.Input;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Desktop.Host;

/// <summary>
/// The desktop in the place of the phone's host activity: no adverts (each call is logged), the
/// ready message once the scene runs, and the keys + and − as volume keys. The game's session
/// does this for the game; the demo scene uses this one.
/// </summary>
public sealed class DesktopHost
{
    private readonly InProcessHost host;
    private readonly IKeyInput keys;

    private DesktopHost(Action<string> sendToGame, IKeyInput keys)
    {
        host = new InProcessHost(sendToGame);
        this.keys = keys;
    }

    /// <summary>Points the current scene's advert calls at the log.</summary>
    public static void InstallAdverts() => GameContext.Current.HostActivityFactory = () => new LoggingHostActivity();

    /// <summary>Makes the host and points the game's host calls at it.</summary>
    /// <param name="sendToGame">Delivers a message to the game, e.g. <c>m => scene.Context.Db?.onHostMessage(m)</c>.</param>
    /// <param name="keys">The keyboard; the window's when not given.</param>
    public static DesktopHost Install(Action<string> sendToGame, IKeyInput? keys = null)
    {
        InstallAdverts();
        return new DesktopHost(sendToGame, keys ?? new RaylibKeys());
    }

    public int VolumeLevel => host.VolumeLevel;

    /// <summary>Call once per frame, after the frame's game work, while the window has input.</summary>
    public void Update() => host.Frame(VolumeKeys.Steps(keys));
}
