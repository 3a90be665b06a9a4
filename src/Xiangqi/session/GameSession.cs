using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;

namespace Xiangqi;

/// <summary>
/// The game's work at the end of every frame of the loop, around the scene: the host's turn (its
/// ready message, the volume keys), a quick start, records in and out, Esc and the title of the screen shown. Between
/// frames it runs the automatic player. The backend only supplies the keys and shows the title.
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
    public GameSession(GameScene scene, (string GameType, int LevelId)? play = null, int? autoplayMoves = null)
    {
        Scene = scene;
        loop = scene.Stage.Loop;
        host = new InProcessHost(message => DB.Instance?.onHostMessage(message), InProcessHost.EffectVolumeLevel);
        if (play is { } level) quickStart = new QuickStart(scene, level.GameType, level.LevelId);
        if (autoplayMoves is { } moves) autoPlayer = new AutoPlayer(scene, moves);
        records = new RecordTransfer(scene);
        Title = CurrentScreen.Title(Screen);
        loop.FrameEnded += AfterFrame;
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
        records.Frame(loop.Services);
        if (ReplayScreen.Find(Scene.Stage) is { IsOpen: true } replay)
            replay.PressKeys(keys.WasPressed(Key.Left), keys.WasPressed(Key.Right), back: false);
        if (keys.WasPressed(Key.Escape))
        {
            LastEscape = EscapeKey.Press(Scene);
            if (LastEscape is { } pressed) PlatformLog.Write($"Esc pressed {pressed}");
        }
        var screenTitle = CurrentScreen.Title(Screen);
        if (screenTitle == Title) return;
        Title = screenTitle;
        TitleChanged?.Invoke(Title);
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
        quickStart?.Dispose();
    }
}
