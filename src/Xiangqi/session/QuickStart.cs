using Xiangqi.Desktop.Startup;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Game;

/// <summary>
/// Starts the level of <c>--play</c> once the host's ready message has arrived: the mode and
/// level are written as a list writes them and "ClickItem" goes out, with the home screen parked
/// (the lists are parked from the start). An endgame starts even when the store still has it
/// locked: this is a developer's quick start.
/// </summary>
public sealed class QuickStart : IDisposable
{
    private readonly GameScene scene;
    private readonly PlayRequest request;
    private readonly UEventListener.EventListenerDelegate onReady;
    private bool hostReady;

    public QuickStart(GameScene scene, PlayRequest request)
    {
        this.scene = scene;
        this.request = request;
        onReady = _ => hostReady = true;
        ObjectEventDispatcher.dispatcher.addEventListener(EventTypeName.ShowLaod, onReady);
    }

    public void Dispose() => ObjectEventDispatcher.dispatcher.removeEventListener(EventTypeName.ShowLaod, onReady);

    public bool Started { get; private set; }

    /// <summary>Call once per frame, after the host's turn; starts the level in the first frame after the ready message.</summary>
    public void Update()
    {
        if (Started || !hostReady) return;
        Started = true;
        scene.Home.hide();
        scene.Data.gameType = request.GameType;
        scene.Data.levelId = request.LevelId;
        PlatformLog.Write($"Quick start of {request}");
        ObjectEventDispatcher.dispatcher.dispatchEvent(new UEvent(EventTypeName.ClickItem), "");
    }
}
