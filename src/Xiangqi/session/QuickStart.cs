using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// Starts a level named on the command line once the host's ready message has arrived: the mode and
/// level are written as a list writes them and "ClickItem" goes out, with the home screen parked
/// (the lists are parked from the start). An endgame starts even when the store still has it
/// locked: this is a developer's quick start.
/// </summary>
public sealed class QuickStart : IDisposable
{
    private readonly GameScene scene;
    private readonly string gameType;
    private readonly int levelId;
    private readonly GameSetup? setup;
    private readonly UEventListener.EventListenerDelegate onReady;
    private bool hostReady;

    /// <param name="gameType">"renji" (an opponent) or "canju" (an endgame), or a free mode with its <paramref name="setup"/>.</param>
    public QuickStart(GameScene scene, string gameType, int levelId, GameSetup? setup = null)
    {
        this.setup = setup;
        this.scene = scene;
        this.gameType = gameType;
        this.levelId = levelId;
        onReady = _ => hostReady = true;
        scene.Context.Events.addEventListener(EventTypeName.ShowLaod, onReady);
    }

    public void Dispose() => scene.Context.Events.removeEventListener(EventTypeName.ShowLaod, onReady);

    public bool Started { get; private set; }

    /// <summary>Call once per frame, after the host's turn; starts the level in the first frame after the ready message.</summary>
    public void Update()
    {
        if (Started || !hostReady) return;
        Started = true;
        scene.Home.hide();
        scene.Data.gameType = gameType;
        scene.Data.levelId = levelId;
        if (setup is not null) scene.Db.freeSetup = setup;
        PlatformLog.Write($"Quick start of {gameType}:{levelId}");
        scene.Context.Events.dispatchEvent(new UEvent(EventTypeName.ClickItem), "");
    }
}
