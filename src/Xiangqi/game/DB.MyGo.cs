namespace Xiangqi;

public partial class DB
{
    private const float PerpetualCheckResultDelay = 1f;
    private const float ThinkStartAfterCheck = 0.9f;
    private const float ComputerTurnAfterCheck = 1f;
    private const float ComputerTurnAfterMove = 0.1f;

    /// <summary>
    /// The player has moved the piece on (qxx, qyy) to (mxx, myy); the board view has checked
    /// the move and animated it. Records and applies it and hands the turn to the computer, or
    /// ends the game when the move repeats a perpetual check. A call while no player's move is
    /// expected (the computer's answer pending, the game over) is ignored.
    /// </summary>
    public void myGo(int qxx, int qyy, int mxx, int myy)
    {
        if (!acceptsPlayerMove)
        {
            Debuger.Log("myGo: not the player's turn, move ignored", StepInof.MoveText(qxx, qyy, mxx, myy));
            return;
        }

        string key = getKey(qxx, qyy);
        if (!IsPieceMove(key, qxx, qyy, mxx, myy, side: 1))
        {
            Debuger.Log("myGo: not a move of the player's piece, move ignored", StepInof.MoveText(qxx, qyy, mxx, myy), key);
            return;
        }

        jiang135AndSame15Bool = jiang135AndSame15Fun();
        if (jiang135AndSame15Bool && same37AndJiang7(key, qxx, qyy, mxx, myy, 1, CloneArrayString(arrayMap)))
        {
            resultDecided = true;
            ClearSavedGame();
            Raise(EventTypeName.Effect, "changjiangpanfu");
            Later(PerpetualCheckResultDelay, fuResult);
            return;
        }

        bool check = RecordAndApply(key, qxx, qyy, mxx, myy, side: 1);
        playerMoveAccepted = true;
        SaveProgress();

        // A mating move: the banner says so, and the computer is not shown thinking about a lost game.
        if (ComputerIsMated())
        {
            if (check) PlaySound("mjiangjun");
            Raise(EventTypeName.Effect, MateEffect);
            Later(ComputerTurnAfterCheck, pcGo);
        }
        else if (check)
        {
            PlaySound("mjiangjun");
            Raise(EventTypeName.Effect, "jiang");
            Later(ThinkStartAfterCheck, () => Raise(EventTypeName.PcThinkStart));
            Later(ComputerTurnAfterCheck, pcGo);
        }
        else
        {
            Raise(EventTypeName.PcThinkStart);
            Later(ComputerTurnAfterMove, pcGo);
        }
    }

    /// <summary>The player lost: writes "fu" and raises "Result", unless this game's result is already out.</summary>
    public void fuResult()
    {
        if (resultRaised) return;
        resultDecided = true;
        WriteResult("fu");
        ClearSavedGame();
        RaiseResultOnce();
    }

    /// <summary>
    /// True when a piece of <paramref name="side"/> stands on the origin and the destination is
    /// one of its moves. The board view only hands over such moves; anything else would tear the
    /// grid and the piece dictionary apart.
    /// </summary>
    private bool IsPieceMove(string key, int qx, int qy, int mx, int my, int side)
    {
        if (Chess.GetSide(key) != side || !dicChessInfos.ContainsKey(key)) return false;
        var destinations = Utils.bylaw(key, qx, qy, arrayMap, dicChessInfos, side);
        return destinations is not null && destinations.Any(d => d[0] == mx && d[1] == my);
    }

    /// <summary>
    /// Appends the history entry of a move (check computed on the position before it), then
    /// makes the move in the grid and the dictionary. True when the move gives check.
    /// </summary>
    private bool RecordAndApply(string key, int qx, int qy, int mx, int my, int side)
    {
        var entry = NewEntry(key, qx, qy, mx, my);
        bool check = jiangJun(key, qx, qy, mx, my, side, CloneArrayString(arrayMap));
        entry.jiangjun = check ? "1" : "0";
        stepInofs.Add(entry);
        ApplyMove(entry);
        return check;
    }

    /// <summary>The history entry of a move on the current position; the captured piece's record travels with it.</summary>
    private StepInof NewEntry(string key, int qx, int qy, int mx, int my)
    {
        string eatkey = getKey(mx, my);
        var entry = new StepInof
        {
            key = key,
            eatkey = eatkey,
            qx = qx,
            qy = qy,
            mx = mx,
            my = my,
            stepString = StepInof.MoveText(qx, qy, mx, my),
        };
        if (eatkey != "" && dicChessInfos.ContainsKey(eatkey))
            entry.dicChessInfo = dicChessInfos[eatkey];
        return entry;
    }

    /// <summary>Makes a recorded move in the grid and the piece dictionary.</summary>
    private void ApplyMove(StepInof entry)
    {
        changeKeys(entry.mx, entry.my, entry.key);
        changeKeys(entry.qx, entry.qy, "");
        if (dicChessInfos.ContainsKey(entry.key))
        {
            dicChessInfos[entry.key].x = entry.mx;
            dicChessInfos[entry.key].y = entry.my;
        }
        if (entry.eatkey != "" && dicChessInfos.ContainsKey(entry.eatkey))
            dicChessInfos.Remove(entry.eatkey);
    }
}
