using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// The game's work around the scene: the keys, right after the pointer, to the screen on top of the
/// stack (Esc, the replay's arrows) and to the records' copy and paste; at the end of every frame
/// the host's turn (its ready message, the volume keys), a quick start, a record dropped or named
/// at the start, and the title of the screen shown. Between frames it runs the automatic player.
/// The backend only supplies the keys and shows the title.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly GameLoop loop;
    private readonly InProcessHost host;
    private readonly QuickStart? quickStart;
    private readonly AutoPlayer? autoPlayer;
    private readonly RecordTransfer records;
    private string? recordToOpen;
    private int historyLength;
    private int framesSinceAutoplay;

    /// <param name="play">A level to start at once, as (mode, level), or null.</param>
    /// <param name="autoplayMoves">Moves for the automatic player to make, or null for none.</param>
    /// <param name="setup">The setup of a free game to start at once (two players, the ladder), or null.</param>
    public GameSession(GameScene scene, (string GameType, int LevelId)? play = null, int? autoplayMoves = null, GameSetup? setup = null)
    {
        Scene = scene;
        loop = scene.Stage.Loop;
        host = new InProcessHost(message => scene.Context.Db?.onHostMessage(message), InProcessHost.EffectVolumeLevel);
        if (play is { } level) quickStart = new QuickStart(scene, level.GameType, level.LevelId, setup);
        if (autoplayMoves is { } moves) autoPlayer = new AutoPlayer(scene, moves);
        records = new RecordTransfer(scene);
        Title = CurrentScreen.Title(Screen);
        loop.FrameEnded += AfterFrame;
        loop.KeyHandlers.Add(RouteKeys);
    }

    public GameScene Scene { get; }

    /// <summary>Opens a record file in the replay at the end of the next frame (a file named on the command line).</summary>
    public void OpenRecord(string path) => recordToOpen = path;

    public int VolumeLevel => host.VolumeLevel;

    public ScreenKind Screen => CurrentScreen.Of(Scene);

    /// <summary>The window title naming the screen shown, as of the last frame.</summary>
    public string Title { get; private set; }

    /// <summary>Raised when <see cref="Title"/> changes.</summary>
    public event Action<string>? TitleChanged;

    /// <summary>Raised in a frame in which the computer chose and played its move.</summary>
    public event Action? ComputerTurnPlayed;

    /// <summary>The path below the stage of the button the last Esc pressed, or null when it pressed none.</summary>
    public string? LastEscape { get; private set; }

    /// <summary>The automatic player has made its moves or its game has ended, and a second has passed to show it.</summary>
    public bool AutoplayFinished => framesSinceAutoplay > 60;

    private void AfterFrame(float deltaTime)
    {
        NoteComputerTurn();
        var keys = loop.Services.Keys;
        host.Frame(VolumeKeys.Steps(keys));
        quickStart?.Update();
        if (recordToOpen is { } path)
        {
            recordToOpen = null;
            RecordOpener.OpenFile(Scene.Stage, path);
        }
        records.Drops(loop.Services.Drops);
        var screenTitle = CurrentScreen.Title(Screen);
        if (screenTitle == Title) return;
        Title = screenTitle;
        TitleChanged?.Invoke(Title);
    }

    // The screen on top of the stack takes the keys.
    private void RouteKeys(IKeyInput keys)
    {
        if (Scene.Context.Screens.Top == ScreenLayer.Replay && ReplayScreen.Find(Scene.Stage) is { IsOpen: true } replay)
            replay.PressKeys(keys.WasPressed(Key.Left), keys.WasPressed(Key.Right), back: false);
        records.Keys(keys, loop.Services.Clipboard);
        if (keys.WasPressed(Key.Escape))
        {
            LastEscape = EscapeKey.Press(Scene);
            if (LastEscape is { } pressed) PlatformLog.Write($"Esc pressed {pressed}");
        }
    }

    // The computer's move enters the history in the frame that chose it: the history grows to an even length.
    private void NoteComputerTurn()
    {
        var length = Scene.Db.stepInofs.Count;
        if (length > historyLength && length % 2 == 0) ComputerTurnPlayed?.Invoke();
        historyLength = length;
    }

    /// <summary>Once the frame is shown, outside the frame's measured work: the automatic player.</summary>
    public void BetweenFrames()
    {
        autoPlayer?.Update();
        if (autoPlayer?.Finished == true) framesSinceAutoplay++;
    }

    public void Dispose()
    {
        loop.FrameEnded -= AfterFrame;
        loop.KeyHandlers.Remove(RouteKeys);
        quickStart?.Dispose();
    }
}
