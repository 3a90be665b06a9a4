using Xiangqi.Platform.Scene;

namespace Xiangqi;

public enum ScreenKind { Home, OpponentList, EndgameList, Game, Result, RecordList }

/// <summary>
/// Which screen the player sees. Every screen is shown by moving it onto the canvas and hidden by
/// parking it far outside, so the one whose node lies on the canvas is the one shown; when two
/// are (the result screen over the board), the later one in the order of play wins.
/// </summary>
public static class CurrentScreen
{
    public static ScreenKind Of(GameScene scene)
    {
        if (IsShown(scene.Billing.Node)) return ScreenKind.Result;
        if (IsShown(scene.Ui.Node) || IsShown(scene.Table.Node)) return ScreenKind.Game;
        if (IsShown(scene.RenJi.Node)) return ScreenKind.OpponentList;
        if (IsShown(scene.CanJu.Node)) return ScreenKind.EndgameList;
        if (RecordLibrary.Find(scene.Stage) is { IsShown: true }) return ScreenKind.RecordList;
        return ScreenKind.Home;
    }

    /// <summary>The window title that names the screen.</summary>
    public static string Title(ScreenKind screen) => Lang.F("window.title", ("screen", Lang.T(screen switch
    {
        ScreenKind.OpponentList => "screen.opponents",
        ScreenKind.EndgameList => "screen.endgames",
        ScreenKind.Game => "screen.game",
        ScreenKind.Result => "screen.result",
        ScreenKind.RecordList => "screen.records",
        _ => "screen.home",
    })));

    /// <summary>True when the node's centre lies on the canvas (a parked screen is thousands of units away).</summary>
    public static bool IsShown(Node node)
    {
        if (!node.ActiveInHierarchy || node.Stage is not { } stage) return false;
        var centre = node.WorldPosition;
        return MathF.Abs(centre.X) < stage.CanvasWidth / 2 && MathF.Abs(centre.Y) < stage.CanvasHeight / 2;
    }
}
