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
    public const string NodeName = "side";

    private string shown = "";
    private int logged;

    // The computer's move enters the history the moment it is chosen, but the board shows it only
    // once the turn's thinking time is over ("PcThinkOver"): meanwhile the list and the captures
    // stop at the history as it stood when the thinking began, as the board does.
    private int? heldAt;
    private readonly ScreenSubscriptions subscriptions = new();

    protected override void OnCreate()
    {
        subscriptions.Add(EventTypeName.PcThinkStart, _ => heldAt = DB.Instance?.stepInofs.Count);
        subscriptions.Add(EventTypeName.PcThinkOver, _ => heldAt = null);
        subscriptions.Add(EventTypeName.DBinit, _ => heldAt = null);
    }

    protected override void OnDestroy() => subscriptions.RemoveAll();

    public MoveListView? Moves { get; set; }

    /// <summary>The move list in its popup, for a window taller than wide.</summary>
    public MoveListView? PopupMoves { get; set; }

    public void Refresh()
    {
        var db = DB.Instance;
        var data = Data.Instance;
        if (db is null || data is null) return;
        var whole = db.stepInofs;
        var history = heldAt is { } held && held < whole.Count ? whole.Take(held).ToList() : whole;
        var last = history.Count > 0 ? history[^1].stepString : "";
        var state = $"{data.gameType}|{data.levelId}|{data.gold}|{history.Count}|{last}";
        if (state == shown) return;
        shown = state;

        SetText("opponent", OpponentLines(data.gameType, data.levelId, data.getPcInfo(data.levelId)));
        SetText("energy", "能量 " + data.gold.ToString(CultureInfo.InvariantCulture));
        var (byRed, byBlack) = MoveRecord.Captures(history);
        SetCaptures("takenByRed", byRed);
        SetCaptures("takenByBlack", byBlack);
        var names = MoveRecord.Names(db.arrayMap, whole).Take(history.Count).ToList();
        Moves?.Show(names);
        PopupMoves?.Show(names);
        LogNewMoves(names);
    }

    /// <summary>"廖化\nAI难度 小白", or "第1关\n太史慈" for an endgame.</summary>
    public static string OpponentLines(string gameType, int levelId, Info? record) => gameType switch
    {
        "renji" => (record?.nam ?? "") + "\nAI难度 " + Utils.getAiNandu(levelId),
        "canju" => "残局 第" + (levelId + 1).ToString(CultureInfo.InvariantCulture) + "关\n" + (record?.nam ?? ""),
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
