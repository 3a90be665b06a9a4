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
    private readonly GameSession session;
    private readonly UiMapFile? uiMap;
    private readonly Func<Node, bool> parkedScreen;

    public DesktopSession(Stage stage, IKeyValueStore store, IAudioOutput audio, DesktopOptions options, string dataDirectory, FrameStats? stats)
    {
        var scene = GameSceneBuilder.Build(stage, store, audio, options.Language);
        scene.Data.Records = new RecordFolder(Path.Combine(dataDirectory, "records"));
        DesktopHost.InstallAdverts();
        parkedScreen = scene.IsParkedScreen;
        session = new GameSession(scene, options.Play is { } play ? (play.GameType, play.LevelId) : null, options.AutoplayMoves, options.Play?.Setup);
        if (options.OpenFile is { } record) session.OpenRecord(record);
        if (stats is not null) session.ComputerTurnPlayed += stats.MarkComputerTurn;
        session.TitleChanged += Raylib.SetWindowTitle;
        Raylib.SetWindowTitle(session.Title);
        if (options.UiMapFile is { } file) uiMap = new UiMapFile(Path.GetFullPath(file));
        PlatformLog.Write($"Game scene ready; data folder {dataDirectory}");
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
