namespace Xiangqi;

public enum ScreenKind { Home, OpponentList, EndgameList, Game, Result, RecordList }

/// <summary>Which screen the player sees, as the scene's screen stack says, and the window title that names it.</summary>
public static class CurrentScreen
{
    public static ScreenKind Of(GameScene scene) => scene.Context.Screens.Screen;

    /// <summary>The window title that names the screen.</summary>
    public static string Title(ScreenKind screen) => "中国象棋 — " + screen switch
    {
        ScreenKind.OpponentList => "人机对战",
        ScreenKind.EndgameList => "残局闯关",
        ScreenKind.Game => "对局",
        ScreenKind.Result => "结算",
        ScreenKind.RecordList => RecordLibrary.Title,
        _ => "主页",
    };
}
