namespace Xiangqi;

/// <summary>
/// The computer's choice outside the opening book, as a pure function of the position, the
/// history and the search depth: the <c>treeDepth</c> search (with the perpetual-check
/// pattern read from the history), a two-ply second search when the first found no move or
/// only losing ones, and what their answers mean for the game. The position, the piece
/// records and the dictionary order are left exactly as they were; the caller (the
/// computer's turn) applies the move, writes the log lines and raises the events.
/// </summary>
public static class ComputerReply
{
    public const int GeneralTaken = AlphaBetaSearch.GeneralTaken;
    public const int Window = 99999;

    /// <summary>
    /// Decides the computer's (side -1) turn for the position <paramref name="arrayMap"/> and
    /// <paramref name="dicChessInfos"/> after the history <paramref name="stepInofs"/>.
    /// </summary>
    public static ComputerDecision decide(string[,] arrayMap, PieceDictionary dicChessInfos, List<StepInof> stepInofs, int treeDepth)
    {
        // A position over the caller's structures: the search only reads them.
        var db = new GamePosition
        {
            arrayMap = arrayMap,
            dicChessInfos = dicChessInfos,
            stepInofs = stepInofs,
            treeDepth = treeDepth,
            evaluateNum = 0,
        };
        db.jiang135AndSame15Bool = db.jiang135AndSame15Fun();

        ChessInfo r = db.getAlphaBeta(-Window, Window, db.treeDepth, GamePosition.CloneArrayString(arrayMap), -1);
        bool secondSearch = false;
        if ((r.evaluate == -GeneralTaken && db.treeDepth > 2) || r.key == "")
        {
            // Every move loses within the full depth: still play one that keeps the general
            // for the next ply, if there is one.
            secondSearch = true;
            db.treeDepth = 2;
            r = db.getAlphaBeta(-Window, Window, 2, GamePosition.CloneArrayString(arrayMap), -1);
            db.treeDepth = 4;
        }

        var decision = new ComputerDecision
        {
            secondSearch = secondSearch,
            treeDepthAfter = db.treeDepth,
            evaluateNum = db.evaluateNum,
            jiang135AndSame15Bool = db.jiang135AndSame15Bool,
            evaluate = r.evaluate,
        };
        if (r.evaluate == -GeneralTaken || r.key == "")
        {
            decision.result = "sheng";
            return decision;
        }

        ChessInfo mover = dicChessInfos[r.key];
        decision.key = r.key;
        decision.move = Move.Of(mover.x, mover.y, r.x, r.y);
        decision.eatkey = arrayMap[r.y, r.x];
        decision.jiangjun = db.jiangJun(r.key, mover.x, mover.y, r.x, r.y, -1, GamePosition.CloneArrayString(arrayMap));
        // 8888: the move takes the general, or takes it next whatever the player answers.
        // 99999: after the move the player has no move at all, which loses as well.
        if (r.evaluate == GeneralTaken || r.evaluate == Window)
            decision.result = "fu";
        return decision;
    }
}
