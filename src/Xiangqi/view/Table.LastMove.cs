namespace Xiangqi;

public partial class Table
{
    // Both ends of the last move, whichever side made it, carry the corner brackets: the cell it
    // left from the moment it moves, the cell it reached once it lands.
    private void ClearMoveMarks()
    {
        foreach (var view in Views.Concat(joining.Select(ViewOf)))
        {
            view.hideStartPoint();
            view.hideEndPoint();
        }
    }

    private void MarkEnd(Chess mover)
    {
        if (!mover.IsDestroyed && chessLis.Contains(mover.Node)) mover.showEndPoint();
    }

    /// <summary>After an undo: the move now last in the history is marked, or nothing at the start.</summary>
    private void MarkLastMove()
    {
        ClearMoveMarks();
        if (Context.Db is not { stepInofs.Count: > 0 } db) return;
        var last = db.stepInofs[^1];
        foreach (var view in ViewsOn(last.qx, last.qy)) view.showStartPoint();
        foreach (var view in ViewsOn(last.mx, last.my)) view.showEndPoint();
    }
}
