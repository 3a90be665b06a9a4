using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public partial class Table
{
    public const float SlideDuration = 0.2f;
    public const float EmptyViewJoinDelay = 0.1f;
    public const float MyGoDelay = 0.4f;
    public const float ComputerSlideDelay = 0.2f;

    // Empty views made for a move's origin that join the list a moment later.
    private readonly List<Node> joining = new();

    // Counts the clearings of the board; a hand-over made before the last one finds another number.
    private int boardNumber;

    /// <summary>
    /// Moves the view on (qxx, qyy) to (mxx, myy), for either side: what stood on the destination
    /// leaves at once and is deleted when the mover arrives, the mover slides and lands, and a new
    /// empty view takes the origin. A player's move goes to the controller 0.4 s later; the
    /// computer's move gives the turn back at once.
    /// </summary>
    public void moveChess(int qxx, int qyy, int mxx, int myy)
    {
        if (ViewsOn(qxx, qyy).All(view => view.key == ""))
        {
            // Only a fault elsewhere sends a move from an empty cell; the screen follows the position instead.
            PlatformLog.Write($"board view: no piece on ({qxx}, {qyy}) to move to ({mxx}, {myy}); the board is redrawn from the position");
            ShowModelPosition();
            if (Context.Db is { gameSide: -1 } controller) controller.gameSide = 1;
            return;
        }
        var captured = false;
        // The described board sounds a take only for the player's moves; a free game for either side's.
        int takenSide = Context.Db is { IsFreeGame: true } ? -ViewsOn(qxx, qyy).First(view => view.key != "").side : -1;
        foreach (var view in ViewsOn(mxx, myy))
        {
            if (view.side != 0 && view.side == takenSide) captured = true;
            view.destroy();
            chessLis.Remove(view.Node);
            var leaving = view.Node;
            PassTapsOn(leaving, mxx, myy);
            After(SlideDuration, leaving.Destroy);
        }

        var mover = ViewsOn(qxx, qyy).First(view => view.key != "");
        mover.xx = mxx;
        mover.yy = myy;
        // Drawn above every other piece while it travels.
        mover.Node.SetAsLastSibling();
        Tweens.MoveLocal(mover.Node, CellPoint(mxx, myy), SlideDuration);
        mover.select = false;
        ClearMoveMarks();
        After(SlideDuration, () =>
        {
            if (captured) mover.showMoveChi();
            else mover.showMoveLuo();
            MarkEnd(mover);
        });

        var origin = MakeView("", qxx, qyy);
        if (origin is not null)
        {
            origin.showStartPoint();
            joining.Add(origin.Node);
            After(EmptyViewJoinDelay, () => Join(origin.Node));
        }

        if (Context.Db is not { } db) return;
        if (db.gameSide == 1)
        {
            db.SavePlayerMoveAhead(qxx, qyy, mxx, myy);
            playerMovePending = true;
            HandOverLater(qxx, qyy, mxx, myy);
        }
        else if (db.gameSide == -1)
        {
            db.gameSide = 1;
            playerMovePending = false;
        }
    }

    /// <summary>
    /// The player's move goes to the controller 0.4 s after it began. The hand-over is a step of
    /// the game in progress as much as of the board: it is dropped with the controller's pending
    /// steps (a resignation, leaving the game) and when the board is cleared.
    /// </summary>
    private void HandOverLater(int qxx, int qyy, int mxx, int myy)
    {
        var board = boardNumber;
        Tweens.Delay(MyGoDelay, () =>
        {
            if (board == boardNumber) Context.Db?.myGo(qxx, qyy, mxx, myy);
        }, DB.GameDelayGroup);
    }

    /// <summary>On "PcGo": the computer's piece is lifted and, 0.2 s later, moved.</summary>
    public void pcGo(UEvent evt)
    {
        if (evt.eventParams is not int qx || evt.eventParams1 is not int qy
            || evt.eventParams2 is not int mx || evt.eventParams3 is not int my
            || !DB.IsOnBoard(qx, qy) || !DB.IsOnBoard(mx, my))
        {
            PlatformLog.Write($"board view: \"PcGo\" with unexpected parameters {evt}; ignored");
            return;
        }
        Raise(EventTypeName.PcThinkOver);
        foreach (var view in ViewsOn(qx, qy)) view.showRise();
        foreach (var view in Views) view.hideStartPoint();
        After(ComputerSlideDelay, () => moveChess(qx, qy, mx, my));
    }

    /// <summary>On "Rollback": one history entry undone on screen; the controller has restored the position already.</summary>
    public void rollback(UEvent evt)
    {
        if (evt.eventParams is not StepInof e)
        {
            PlatformLog.Write($"board view: \"Rollback\" without a history entry {evt}; ignored");
            return;
        }
        if (playerMovePending)
        {
            // An undo while the player's own move is still on its way to the controller: the
            // screen cannot replay it step by step, so it shows the restored position as it is.
            ShowModelPosition();
            return;
        }
        // An empty view still on its way into the list belongs to the move being undone.
        foreach (var node in joining.ToList()) Join(node);
        if (isSelect())
        {
            foreach (var view in Views.Where(view => view.select).ToList())
            {
                view.showFall();
                view.select = false;
            }
            hideCango();
        }
        var left = ViewsOn(e.qx, e.qy).FirstOrDefault();
        if (left is not null)
        {
            left.destroy();
            left.Node.Destroy();
            chessLis.Remove(left.Node);
        }
        foreach (var moved in ViewsOn(e.mx, e.my))
        {
            moved.xx = e.qx;
            moved.yy = e.qy;
            Tweens.KillTweensOf(moved.Node);
            moved.Node.LocalPosition = CellPoint(e.qx, e.qy);
        }
        createChess(e.eatkey, e.my, e.mx);
        MarkLastMove();
    }

    /// <summary>
    /// A view that has left its cell stays on screen until the mover lands there and, being on
    /// top, catches the taps on that cell meanwhile: they go on to the view that stands there now.
    /// </summary>
    private void PassTapsOn(Node leaving, int x, int y)
    {
        if (leaving.FindChild("Button")?.GetComponent<Button>() is { } button)
            button.Clicked += () => ViewsOn(x, y).FirstOrDefault()?.OnClick();
    }

    private void Join(Node emptyView)
    {
        if (joining.Remove(emptyView)) chessLis.Add(emptyView);
    }

    private void ShowModelPosition()
    {
        clearTable();
        DBinit(new UEvent(EventTypeName.DBinit));
    }
}
