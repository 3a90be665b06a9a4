namespace Xiangqi;

public partial class Ui
{
    public const int UndoCost = 10;
    public static string UndoAskText => Lang.T("undo.ask");
    public static string UndoShortText => Lang.T("undo.short");

    /// <summary>
    /// Undo is offered only when it is really the player's turn: at least one full exchange in the
    /// history (an even count of two or more), the computer's move already on the board, no move of
    /// the player on its way and the game not over. Otherwise the panel would offer an undo that
    /// the board and the position could not agree on.
    /// </summary>
    public static bool UndoOffered()
    {
        var db = GameContext.Current.Db;
        if (db is null) return false;
        if (db.IsFreeGame) return db.CanFreeRollback && BoardAtRest(db);
        int count = db.stepInofs?.Count ?? 0;
        return count >= 2 && count % 2 == 0 && db.canRollback && BoardAtRest(db);
    }

    /// <summary>No piece view is travelling: each stands on the cell it belongs to.</summary>
    private static bool BoardAtRest(DB db)
    {
        var table = db.IsAttached ? db.Node.Root.FindDescendant(TableBuilder.PanelNodeName)?.GetComponent<Table>() : null;
        if (table is null) return true;
        return table.chessLis.All(node =>
            node.GetComponent<Chess>() is not { } view || node.LocalPosition == table.CellPoint(view.xx, view.yy));
    }

    public void huiqiBtn()
    {
        if (leaving || !UndoOffered()) return;
        ScreenSteps.PlayButtonSound();
        if (Context.Db is { FreeSetup.TwoPlayers: true } twoPlayers)
        {
            // Two people at one board take moves back freely.
            twoPlayers.FreeRollback();
            return;
        }
        SetActive("panehuiqi", true);
        SetActive("backGround", true);
        if (Child("panehuiqi") is not { } panel) return;
        panel.LocalPosition = CentrePosition;
        OpenPopup(panel);
        int gold = Context.Data?.gold ?? 0;
        if (TextAt("panehuiqi/goldText") is { } goldText) goldText.Content = gold.ToString();
        if (TextAt("panehuiqi/Text") is { } text) text.Content = gold >= UndoCost ? UndoAskText : UndoShortText;
    }

    /// <summary>
    /// Spends 10 energy and takes back the last exchange. The lowered balance is written to the
    /// store at once: kept in memory only, a restart of the program would hand the energy back.
    /// </summary>
    public void panehuiqiSureBtnClick()
    {
        if (IsAnswered("panehuiqi")) return;
        var data = Context.Data;
        if (data is not null && data.gold >= UndoCost && !leaving && UndoOffered())
        {
            data.gold -= UndoCost;
            data.Store.SetInt(StoreKeys.Gold, data.gold);
            data.Store.Flush();
            if (Context.Db!.IsFreeGame) Context.Db.FreeRollback();
            else Context.Db.rollback();
        }
        if (Child("panehuiqi") is { } panel) ClosePopup(panel);
    }

    public void panehuiqiCancelBtnClick()
    {
        if (IsAnswered("panehuiqi")) return;
        if (Child("panehuiqi") is { } panel) ClosePopup(panel);
    }
}
