namespace Xiangqi;

public partial class DB
{
    /// <summary>
    /// True when an undo can be made now: the player is to move, the game is on and at least one
    /// exchange is in the history.
    /// </summary>
    public bool canRollback => acceptsPlayerMove && stepInofs.Count >= 2 && stepInofs.Count % 2 == 0;

    /// <summary>
    /// Undoes the computer's last move and the player's move before it, raising "Rollback" with
    /// each removed entry after the position was restored from it. Refused (with a log line) when
    /// <see cref="canRollback"/> is false: an undo while the computer's move is still on its way
    /// to the board would leave the board and the position apart.
    /// </summary>
    public void rollback()
    {
        if (stepInofs is null || stepInofs.Count == 0) return;
        if (!canRollback)
        {
            Debuger.Log("rollback: not at the player's turn after a full exchange, refused", stepInofs.Count, gameSide);
            return;
        }
        for (int undone = 0; undone < 2; undone++) UndoLastEntry();
        SaveProgress();
    }

    /// <summary>Takes the last history entry back in the position, then raises "Rollback" with it.</summary>
    private void UndoLastEntry()
    {
        var entry = stepInofs[^1];
        changeKeys(entry.qx, entry.qy, entry.key);
        changeKeys(entry.mx, entry.my, entry.eatkey);
        if (dicChessInfos.ContainsKey(entry.key))
        {
            dicChessInfos[entry.key].x = entry.qx;
            dicChessInfos[entry.key].y = entry.qy;
        }
        if (entry.eatkey != "" && entry.dicChessInfo is not null && !dicChessInfos.ContainsKey(entry.eatkey))
            dicChessInfos.Add(entry.eatkey, entry.dicChessInfo);
        stepInofs.RemoveAt(stepInofs.Count - 1);
        Raise(EventTypeName.Rollback, entry);
    }
}
