using System.Globalization;

namespace Xiangqi;

public partial class DB
{
    private const float MinimumTurnSeconds = 1f;
    private const float SearchedCheckBannerDelay = 1f;
    private const float ResultDelay = 1f;
    private const int HumanReplyDepth = 4;

    /// <summary>
    /// The computer's whole turn: a book move while the game is inside the book, otherwise a
    /// searched one; records and applies it, tells the board view ("PcGo"), announces check and
    /// decides whether the game has ended.
    /// </summary>
    public void pcGo()
    {
        if (isGameOver) return;
        playerMoveAccepted = false;
        gameSide = -1;
        double start = now;

        if (EndIfAGeneralIsMissing()) return;

        if (stepInofs.Count >= 1 && useingGamBitList && lookupBook() is { } bookMove)
        {
            PlayBookMove(bookMove);
            return;
        }
        PlaySearchedMove(start);
    }

    private void PlayBookMove(Move move)
    {
        string key = getKey(move.FromX, move.FromY);
        bool check = RecordAndApplyAnnounced(key, move.FromX, move.FromY, move.ToX, move.ToY, () =>
        {
            Debuger.Log("按开局库走");
            Raise(EventTypeName.PcGo, move.FromX, move.FromY, move.ToX, move.ToY);
        });
        SaveProgress();
        if (check) PlaySound(ComputerCheckSound());

        var h = getAlphaBeta(-99999, 99999, HumanReplyDepth, CloneArrayString(arrayMap), 1);
        if (h.key == "" || h.evaluate == -ComputerReply.GeneralTaken)
        {
            Debuger.Log("电脑走这步后,我无棋走，我输了", h.key, h.evaluate);
            Raise(EventTypeName.Effect, MateEffect);
            EndGame("fu", BookMateResultDelay);
        }
        else if (check)
        {
            Raise(EventTypeName.Effect, "jiang");
        }
    }

    private void PlaySearchedMove(double start)
    {
        var decision = ComputerReply.decide(arrayMap, dicChessInfos, stepInofs, treeDepth);
        evaluateNum = decision.evaluateNum;
        jiang135AndSame15Bool = decision.jiang135AndSame15Bool;
        if (decision.secondSearch) Debuger.Log("treeDepth == 4电脑必输，试试treeDepth == 2");
        treeDepth = decision.treeDepthAfter;

        if (!decision.hasMove)
        {
            EndGame("sheng", ResultDelay);
            return;
        }

        int qx = decision.move.FromX, qy = decision.move.FromY, mx = decision.move.ToX, my = decision.move.ToY;
        bool check = RecordAndApplyAnnounced(decision.key, qx, qy, mx, my, () =>
        {
            double elapsed = now - start;
            Debuger.Log("AI最佳走法", "gameside " + gameSide, decision.key, decision.evaluate, decision.stepString,
                "搜索深度" + treeDepth, "搜索分支" + evaluateNum,
                "搜索用时" + elapsed.ToString("0.###", CultureInfo.InvariantCulture), "stepInofs长度" + stepInofs.Count);
            if (elapsed > MinimumTurnSeconds) Raise(EventTypeName.PcGo, qx, qy, mx, my);
            else Later((float)(MinimumTurnSeconds - elapsed), () => Raise(EventTypeName.PcGo, qx, qy, mx, my));
        });
        SaveProgress();
        bool mates = true;
        if (decision.evaluate == ComputerReply.GeneralTaken)
        {
            Debuger.Log("电脑出8888，我输了", ComputerReply.GeneralTaken);
        }
        else if (decision.result == "fu")
        {
            // After this move the player has no move at all: lost, as after a mate.
            Debuger.Log("电脑走这步后,我无棋走，我输了", "", decision.evaluate);
        }
        else if (SearchedDepth(decision) < HumanReplyDepth && PlayerIsMated() is { } h)
        {
            // Two plies end before the general could be taken, so a mate scores like any other
            // move; without this the player would be left with nothing but refused moves.
            Debuger.Log("电脑走这步后,我无棋走，我输了", h.key, h.evaluate);
        }
        else mates = false;

        if (check) PlaySound(ComputerCheckSound());
        if (mates)
        {
            Later(SearchedCheckBannerDelay, () => Raise(EventTypeName.Effect, MateEffect));
            EndGame("fu", MateResultDelay);
        }
        else if (check)
        {
            Later(SearchedCheckBannerDelay, () => Raise(EventTypeName.Effect, "jiang"));
        }
    }

    private int SearchedDepth(ComputerDecision decision) => decision.secondSearch ? 2 : treeDepth;

    /// <summary>
    /// The two-ply answer of the player on the position now, when every move of the player leaves
    /// the general to be taken (or there is none); null while the player has a move that saves it.
    /// </summary>
    private ChessInfo? PlayerIsMated()
    {
        var h = getAlphaBeta(-99999, 99999, 2, CloneArrayString(arrayMap), 1);
        return h.key == "" || h.evaluate == -ComputerReply.GeneralTaken ? h : null;
    }

    /// <summary>
    /// Records the computer's move, runs <paramref name="announce"/> (the log line and "PcGo")
    /// after the entry is appended and before the position changes, then applies the move.
    /// True when the move gives check.
    /// </summary>
    private bool RecordAndApplyAnnounced(string key, int qx, int qy, int mx, int my, Action announce)
    {
        var entry = NewEntry(key, qx, qy, mx, my);
        bool check = jiangJun(key, qx, qy, mx, my, -1, CloneArrayString(arrayMap));
        entry.jiangjun = check ? "1" : "0";
        stepInofs.Add(entry);
        announce();
        ApplyMove(entry);
        return check;
    }

    private string ComputerCheckSound() =>
        Context.Data?.getPcInfo(Context.Data.levelId)?.gender == 1 ? "mjiangjun" : "wjiangjun";

    /// <summary>
    /// A position without one of the generals can only follow a fault elsewhere; the game ends
    /// (the side without its general has lost) instead of searching a position the rules do not know.
    /// </summary>
    private bool EndIfAGeneralIsMissing()
    {
        bool playerGeneral = dicChessInfos.ContainsKey("j0"), computerGeneral = dicChessInfos.ContainsKey("J0");
        if (playerGeneral && computerGeneral) return false;
        Debuger.Log("将帅不在棋盘上，对局结束", playerGeneral ? "j0" : "", computerGeneral ? "J0" : "");
        EndGame(playerGeneral ? "sheng" : "fu", ResultDelay);
        return true;
    }
}
