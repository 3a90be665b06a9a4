namespace Xiangqi;

public enum ScreenKind { Home, OpponentList, EndgameList, Game, Result, RecordList, MorePlay, Editor, Replay }

/// <summary>Which screen the player sees, as the scene's screen stack says, and the window title that names it.</summary>
public static class CurrentScreen
{
    public static ScreenKind Of(GameScene scene) => scene.Context.Screens.Screen;

    /// <summary>The window title that names the screen.</summary>
    public static string Title(ScreenKind screen) => Lang.F("window.title", ("screen", Lang.T(screen switch
    {
        ScreenKind.OpponentList => "screen.opponents",
        ScreenKind.EndgameList => "screen.endgames",
        ScreenKind.Game => "screen.game",
        ScreenKind.Result => "screen.result",
        ScreenKind.Replay => "result.replay",
        ScreenKind.RecordList => "screen.records",
        ScreenKind.MorePlay => "more.title",
        ScreenKind.Editor => "editor.title",
        _ => "screen.home",
    })));

}
