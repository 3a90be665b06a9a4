using System.Numerics;
using Xiangqi.Platform.Logging;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

public partial class Table
{
    /// <summary>Makes the view of cell (xx, yy) keyed k under "qipan" and appends it to the list.</summary>
    public void createChess(string k, int yy, int xx)
    {
        var view = MakeView(k, xx, yy);
        if (view is not null) chessLis.Add(view.Node);
    }

    /// <summary>On "DBinit": one view per cell of the controller's grid, row by row.</summary>
    public void DBinit(UEvent evt)
    {
        if (Context.Db is not { } db)
        {
            PlatformLog.Write("board view: \"DBinit\" without a game controller; the board stays empty");
            return;
        }
        turned = db.BoardTurned;
        for (var y = 0; y < DB.Rows; y++)
            for (var x = 0; x < DB.Columns; x++)
                createChess(db.arrayMap[y, x] ?? "", y, x);
        // A continued game shows both ends of its last move, as right after that move.
        MarkLastMove();
    }

    /// <summary>
    /// Deletes every piece view. Also kills the board view's pending delayed steps and deletes what
    /// they would have deleted (views on their way out, banners), so nothing of the old game
    /// reaches the next one.
    /// </summary>
    public void clearTable()
    {
        Tweens.Kill(DelayGroup);
        boardNumber++;
        while (chessLis.Count > 0)
        {
            var node = chessLis[0];
            ViewOf(node).destroy();
            node.Destroy();
            chessLis.RemoveAt(0);
        }
        chessLis = new List<Node>();
        joining.Clear();
        foreach (var leftover in Qipan.Children.ToArray()) leftover.Destroy();
        if (effectLayer is not null)
            foreach (var banner in effectLayer.Children.ToArray()) banner.Destroy();
        playerMovePending = false;
        frozen = false;
    }

    /// <summary>
    /// On "BoardTurn": at a two-player board the other person is to move, so taps are taken again;
    /// a board that turns shows that side at the bottom once the last move has landed.
    /// </summary>
    public void boardTurn(UEvent evt)
    {
        playerMovePending = false;
        if (Context.Db is not { } db || db.BoardTurned == turned) return;
        int board = boardNumber;
        After(SlideDuration, () =>
        {
            if (board == boardNumber && Context.Db is { } now && now.BoardTurned != turned) ShowModelPosition();
        });
    }

    public void showCanGo(List<int[]>? cells)
    {
        if (cells is null) return;
        foreach (var view in Views)
            if (cells.Any(cell => cell.Length >= 2 && cell[0] == view.xx && cell[1] == view.yy))
                view.showCangoPoint();
    }

    public void hideCango()
    {
        foreach (var view in Views) view.hideCangoPoint();
    }

    public bool isSelect() => getSelectChess() is not null;

    public Chess? getSelectChess() => Views.FirstOrDefault(view => view.select);

    /// <summary>A keyed view placed on its cell under "qipan", not yet in the list; null without a template.</summary>
    private Chess? MakeView(string k, int xx, int yy)
    {
        var node = Assets.Instantiate(Assets.Find(Node)?.Chess);
        if (node?.GetComponent<Chess>() is not { } view)
        {
            PlatformLog.Write($"board view: no \"Chess\" template under \"{Assets.CanvasNodeName}\"; cell ({xx}, {yy}) gets no view");
            return null;
        }
        node.SetParent(Qipan);
        node.LocalScale = new Vector2(1, 1);
        view.setK(k);
        view.xx = xx;
        view.yy = yy;
        node.LocalPosition = CellPoint(xx, yy);
        return view;
    }
}
