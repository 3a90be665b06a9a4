using System.Globalization;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// The facts of the game beside the board: the opponent's name and strength (or the endgame's
/// number and name), the player's energy, the pieces each side has taken and the move list. It
/// reads the controller and the record each frame (the layout asks, also while the panel is
/// hidden, for the menu's popup list) and rewrites what changed.
/// </summary>
public sealed class SidePanel : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    public const string NodeName = "side";

    // What the panel shows now: a record of the facts it was written from, compared without a text made each frame.
    private (string GameType, int LevelId, int Gold, int Moves, string Last, string PlayerLine)? shown;
    private int logged;
    private readonly ScreenSubscriptions subscriptions = new();

    // After a switch of language (or notation) everything is written again.
    protected override void OnCreate() => subscriptions.Add(GameLanguage.ChangedEvent, _ => shown = null);

    protected override void OnDestroy() => subscriptions.RemoveAll();

    public MoveListView? Moves { get; set; }

    /// <summary>The move list in its popup, for a window taller than wide.</summary>
    public MoveListView? PopupMoves { get; set; }

    public void Refresh()
    {
        var db = Context.Db;
        var data = Context.Data;
        if (db is null || data is null) return;
        var history = ShownHistory(db);
        var last = history.Count > 0 ? history[^1].stepString : "";
        var playerLine = FreeGameLines.PlayerLine(db);
        var state = (data.gameType, data.levelId, data.gold, history.Count, last, playerLine);
        if (state == shown) return;
        shown = state;

        SetText("opponent", db.FreeSetup is { } setup ? FreeGameLines.Opponent(setup, db)
            : OpponentLines(data.gameType, data.levelId, data.getPcInfo(data.levelId)));
        SetText("energy", Lang.F("game.energy", ("energy", data.gold)) + (playerLine == "" ? "" : "\n" + playerLine));
        var (byRed, byBlack) = MoveRecord.Captures(history);
        // The row by the bottom portrait shows what the side at the bottom has taken.
        SetCaptures("takenByRed", db.BoardTurned ? byBlack : byRed);
        SetCaptures("takenByBlack", db.BoardTurned ? byRed : byBlack);
        var names = MoveRecord.Names(db.arrayMap, db.stepInofs).Take(history.Count).ToList();
        Moves?.Show(names);
        PopupMoves?.Show(names);
        LogNewMoves(names);
    }

    /// <summary>
    /// The moves the board shows: the computer's move is in the history from the moment it is
    /// chosen, but the board plays it a moment later, and the list waits for the board.
    /// </summary>
    private static IReadOnlyList<StepInof> ShownHistory(DB db) =>
        db.ComputerMoveOnItsWay
            ? db.stepInofs.Take(db.stepInofs.Count - 1).ToList()
            : db.stepInofs;

    /// <summary>"廖化\nAI难度 小白", or "第1关\n太史慈" for an endgame.</summary>
    public static string OpponentLines(string gameType, int levelId, Info? record) => gameType switch
    {
        "renji" => Lang.F("game.opponentLines", ("name", record?.nam), ("strength", Utils.getAiNandu(levelId))),
        "canju" => Lang.F("game.endgameLines", ("number", levelId + 1), ("name", record?.nam)),
        _ => "",
    };

    // Each new move once in the log, by its number in the list: "move list: 1. 炮二平五".
    private void LogNewMoves(List<string> names)
    {
        if (names.Count < logged) logged = names.Count; // an undo or a new game
        for (; logged < names.Count; logged++)
        {
            var number = logged / 2 + 1;
            PlatformLog.Write($"move list: {number}.{(logged % 2 == 0 ? " " : " ... ")}{names[logged]}");
        }
    }

    private void SetText(string path, string content)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } text) text.Content = content;
    }

    private void SetCaptures(string path, List<string> keys)
    {
        if (Node.Find(path)?.GetComponent<CapturedPiecesArt>() is { } row) row.Keys = keys;
    }
}
