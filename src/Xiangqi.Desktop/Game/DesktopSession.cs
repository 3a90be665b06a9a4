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
/// The whole game in the window: the scene with every screen and the game's session around it
/// (host, keys, quick start, automatic player), plus what only a window has: its title and the ui map.
/// </summary>
public sealed class DesktopSession : IDisposable
{
    private readonly IKeyValueStore store;
    private readonly IAudioOutput audio;
    private readonly string dataDirectory;
    private readonly FrameStats? stats;
    private readonly UiMapFile? uiMap;
    private GameSession session;
    private Func<Node, bool> parkedScreen = _ => false;

    public DesktopSession(Stage stage, IKeyValueStore store, IAudioOutput audio, DesktopOptions options, string dataDirectory, FrameStats? stats)
    {
        (this.store, this.audio, this.dataDirectory, this.stats) = (store, audio, dataDirectory, stats);
        var scene = BuildScene(stage, options.Language);
        DesktopHost.InstallAdverts();
        session = new GameSession(scene, options.Play is { } play ? (play.GameType, play.LevelId) : null, options.AutoplayMoves, options.Play?.Setup);
        if (options.OpenFile is { } record) session.OpenRecord(record);
        Follow(session);
        if (options.UiMapFile is { } file) uiMap = new UiMapFile(Path.GetFullPath(file));
        PlatformLog.Write($"Game scene ready; data folder {dataDirectory}");
    }

    private GameScene BuildScene(Stage stage, Language? language)
    {
        var scene = GameSceneBuilder.Build(stage, store, audio, language);
        scene.Data.Records = new RecordFolder(Path.Combine(dataDirectory, "records"));
        parkedScreen = scene.IsParkedScreen;
        return scene;
    }

    private void Follow(GameSession shown)
    {
        if (stats is not null) shown.ComputerTurnPlayed += stats.MarkComputerTurn;
        shown.TitleChanged += Raylib.SetWindowTitle;
        Raylib.SetWindowTitle(shown.Title);
    }

    /// <summary>
    /// Before the frame: once the window has turned between wider and taller than wide, the screens
    /// are laid out again for its new shape, as soon as that loses nothing (see <see cref="SceneRelayout"/>).
    /// </summary>
    public void FollowShape(DesktopDisplay display)
    {
        if (!display.ShapeCrossed || !SceneRelayout.Ready(session.Scene)) return;
        session.TitleChanged -= Raylib.SetWindowTitle;
        if (stats is not null) session.ComputerTurnPlayed -= stats.MarkComputerTurn;
        session = SceneRelayout.Rebuild(session, stage =>
        {
            display.LockAspect();
            return BuildScene(stage, Lang.Current); // the language shown, whether chosen or named on the command line
        });
        Follow(session);
    }

    /// <summary>Once the frame is shown: the ui map and the automatic player, outside the measured frame.</summary>
    public void BetweenFrames(PixelRect drawingArea)
    {
        uiMap?.Update(UiMap.Describe(session.Scene.Stage, drawingArea, parkedScreen));
        session.BetweenFrames();
    }

    /// <inheritdoc cref="GameSession.AutoplayFinished"/>
    public bool AutoplayFinished => session.AutoplayFinished;

    public void Dispose() => session.Dispose();
}
