using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public partial class Table
{
    public const float HintSeconds = 2f;
    public const string HintStartName = "hintStart";
    public const string HintRingName = "hintRing";

    // The move of the last hint shown; it is on show while its ring is on the board.
    private (int Qx, int Qy, int Mx, int My) lastHint;

    /// <summary>The hint on show now, as (qx, qy, mx, my), or null.</summary>
    public (int Qx, int Qy, int Mx, int My)? HintShown => Qipan.FindChild(HintRingName) is not null ? lastHint : null;

    /// <summary>
    /// Shows the hint (qx, qy) to (mx, my): the piece to move is lifted and selected, with the
    /// start brackets on its cell, and the destination ringed, for two seconds; the player still
    /// makes the move (a tap on the ring makes it at once). False when the board takes no tap now.
    /// </summary>
    public bool ShowHint(int qx, int qy, int mx, int my)
    {
        if (!DB.IsOnBoard(qx, qy) || !DB.IsOnBoard(mx, my))
        {
            PlatformLog.Write($"board view: a hint off the board ({qx}, {qy}) to ({mx}, {my}); ignored");
            return false;
        }
        if (Context.Db is not { } db || !TakesTaps(db)) return false;
        var piece = ViewsOn(qx, qy).FirstOrDefault(view => view.side == db.HumanColour);
        if (piece is null)
        {
            PlatformLog.Write($"board view: no piece of the player on ({qx}, {qy}) for the hint; nothing shown");
            return false;
        }
        if (getSelectChess() is { } selected && selected != piece) DropSelection(selected, "--提示：换选提示的棋子--");
        if (!piece.select)
        {
            piece.showRise();
            piece.select = true;
            showCanGo(db.IsFreeGame ? LegalCells(piece.key, qx, qy, db) : Utils.bylaw(piece.key, qx, qy, db.arrayMap, db.dicChessInfos, 1));
        }
        var marks = new[] { HintMark(HintStartName, qx, qy, new StartMarkerArt()), HintMark(HintRingName, mx, my, new HintRingArt()) };
        lastHint = (qx, qy, mx, my);
        After(HintSeconds, () =>
        {
            foreach (var mark in marks) mark.Destroy();
            // Still waiting where the hint lifted it: it settles again.
            if (piece.select && piece.xx == qx && piece.yy == qy && chessLis.Contains(piece.Node))
                DropSelection(piece, "--提示结束--");
        });
        return true;
    }

    /// <summary>The board would take the player's tap now: a hint shown then can be followed.</summary>
    public bool TakesHint(DB db) => TakesTaps(db);

    private Node HintMark(string name, int x, int y, Component art)
    {
        var mark = new Node(name) { LocalPosition = CellPoint(x, y) };
        mark.AddComponent(art);
        Qipan.AddChild(mark);
        return mark;
    }
}
