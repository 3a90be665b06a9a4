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
        if (IsFreeGame)
        {
            FreeMyGo(qxx, qyy, mxx, myy);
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

    // Making moves belongs to the position; the controller's turn flow reaches it through these.
    private bool IsPieceMove(string key, int qx, int qy, int mx, int my, int side) => position.IsPieceMove(key, qx, qy, mx, my, side);

    private bool RecordAndApply(string key, int qx, int qy, int mx, int my, int side) => position.RecordAndApply(key, qx, qy, mx, my, side);

    private StepInof NewEntry(string key, int qx, int qy, int mx, int my) => position.NewEntry(key, qx, qy, mx, my);

    private void ApplyMove(StepInof entry) => position.ApplyMove(entry);
}
