using Xiangqi.Platform.Logging;

namespace Xiangqi;

public partial class Table
{
    // The player's move is animating or waiting for the computer's answer: no other move is taken
    // until the computer's move is on the board, the game ends or a new game begins.
    private bool playerMovePending;

    // The game has ended: no tap is taken until the next game, whatever views come and go.
    private bool frozen;

    /// <summary>On "ClickChess": the player's tap on the view of cell (x, y) keyed k.</summary>
    public void clickChess(UEvent evt)
    {
        if (evt.eventParams is not string k || evt.eventParams1 is not int x || evt.eventParams2 is not int y)
        {
            PlatformLog.Write($"board view: \"ClickChess\" with unexpected parameters {evt}; ignored");
            return;
        }
        if (Context.Db is not { gameSide: 1 } db || !TakesTaps(db)) return;

        var selected = getSelectChess();
        if (selected is null)
        {
            Lift(k, x, y, db);
            return;
        }
        var tapped = ViewsOn(x, y);
        if (tapped.Contains(selected))
        {
            DropSelection(selected, "--点击的是当前选棋 放下--");
            return;
        }
        if (IsRefused(x, y))
        {
            ShowBanner(Assets.Find(Node)?.Bunengsongjiang);
            return;
        }
        foreach (var view in tapped)
        {
            if (view.key == "" && !view.cango)
            {
                DropSelection(selected, "--点击的不能走的空格--");
                return;
            }
            if (view.side == -db.HumanColour && !view.cango)
            {
                DropSelection(selected, "--点击的不能吃的对方的棋子--");
                return;
            }
        }
        foreach (var view in tapped)
        {
            if (view.side == db.HumanColour && !view.select)
            {
                selected.select = false;
                selected.showFall();
                hideCango();
                view.showRise();
                view.select = true;
                showCanGo(LegalCells(view.key, view.xx, view.yy, db));
                Debuger.Log("--如果点击的是我方棋子 并且不是当前选棋--");
                return;
            }
        }
        foreach (var view in tapped)
        {
            if (!view.cango) continue;
            var (p, qxx, qyy) = (selected.key, selected.xx, selected.yy);
            if (Exposes(db, p, qxx, qyy, x, y))
            {
                ShowBanner(Assets.Find(Node)?.Bunengsongjiang);
                return;
            }
            hideCango();
            moveChess(qxx, qyy, x, y);
            return;
        }
    }

    private bool TakesTaps(DB db) => !frozen && !playerMovePending && db.acceptsPlayerMove;

    /// <summary>True while the player may move: no move of the player is sliding or waiting for the answer, the game is on.</summary>
    public bool TakesPlayerMove => Context.Db is { } db && TakesTaps(db);

    /// <summary>Lifts the player's piece on (x, y) again, as a tap on it would (the screens laid out anew keep a selection).</summary>
    public void LiftAgain(int x, int y)
    {
        if (Context.Db is not { gameSide: 1 } db || !TakesTaps(db) || getSelectChess() is not null) return;
        if (x < 0 || y < 0 || y >= db.arrayMap.GetLength(0) || x >= db.arrayMap.GetLength(1)) return;
        Lift(db.arrayMap[y, x], x, y, db);
    }

    /// <summary>Nothing selected: an own piece is lifted and its destinations marked.</summary>
    private void Lift(string k, int x, int y, DB db)
    {
        if (k == "") return;
        var view = Views.FirstOrDefault(candidate => candidate.key == k && candidate.side == db.HumanColour);
        if (view is null) return;
        view.showRise();
        view.select = true;
        showCanGo(LegalCells(k, x, y, db));
    }

    private void DropSelection(Chess selected, string logLine)
    {
        selected.select = false;
        selected.showFall();
        hideCango();
        Debuger.Log(logLine);
    }
}
