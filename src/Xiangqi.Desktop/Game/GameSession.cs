using Raylib_cs;
using Xiangqi.Desktop.Host;
using Xiangqi.Desktop.Startup;
using Xiangqi.Desktop.Window;
using Xiangqi.Platform.Audio;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;
using Xiangqi.Platform.Storage;

namespace Xiangqi.Desktop.Game;

/// <summary>
/// The whole game in the window: the scene with every screen, the desktop host, and the desktop's
/// habits around it (Esc, the window title), plus what the command line asked for (a quick
/// start, the ui map, the automatic player).
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly GameScene scene;
    private readonly DesktopHost host;
    private readonly QuickStart? quickStart;
    private readonly UiMapFile? uiMap;
    private readonly AutoPlayer? autoPlayer;
    private readonly FrameStats? stats;
    private string title = "";
    private int historyLength;

    public GameSession(Stage stage, IKeyValueStore store, IAudioOutput audio, DesktopOptions options, string dataDirectory, FrameStats? stats)
    {
        this.stats = stats;
        scene = GameSceneBuilder.Build(stage, store, audio);
        scene.Data.Records = new RecordFolder(Path.Combine(dataDirectory, "records"));
        host = DesktopHost.Install(message => DB.Instance?.onHostMessage(message));
        if (options.Play is { } play) quickStart = new QuickStart(scene, play);
        if (options.UiMapFile is { } file) uiMap = new UiMapFile(Path.GetFullPath(file));
        if (options.AutoplayMoves is { } moves) autoPlayer = new AutoPlayer(scene, moves);
        PlatformLog.Write($"Game scene ready; data folder {dataDirectory}");
    }

    /// <summary>After the game's frame: the host's turn (ready message, volume keys), the quick start, Esc and the title.</summary>
    public void AfterFrame()
    {
        NoteComputerTurn();
        host.Update();
        quickStart?.Update();
        if (ReplayScreen.Find(scene.Stage) is { IsOpen: true } replay)
            replay.PressKeys(Raylib.IsKeyPressed(KeyboardKey.Left), Raylib.IsKeyPressed(KeyboardKey.Right), back: false);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) && EscapeKey.Press(scene) is { } pressed)
            PlatformLog.Write($"Esc pressed {pressed}");
        var screenTitle = CurrentScreen.Title(CurrentScreen.Of(scene));
        if (screenTitle == title) return;
        title = screenTitle;
        Raylib.SetWindowTitle(title);
    }

    // The computer's move enters the history in the frame that chose it: the history grows to an even length.
    private void NoteComputerTurn()
    {
        var length = scene.Db.stepInofs.Count;
        if (length > historyLength && length % 2 == 0) stats?.MarkComputerTurn();
        historyLength = length;
    }

    /// <summary>Once the frame is shown: the ui map and the automatic player, outside the measured frame.</summary>
    public void BetweenFrames(PixelRect drawingArea)
    {
        uiMap?.Update(UiMap.Describe(scene.Stage, drawingArea));
        autoPlayer?.Update();
        if (autoPlayer?.Finished == true) framesSinceAutoplay++;
    }

    /// <summary>The automatic player has made its moves or its game has ended, and a second has passed to show it.</summary>
    public bool AutoplayFinished => framesSinceAutoplay > 60;

    private int framesSinceAutoplay;

    public void Dispose() => quickStart?.Dispose();
}
