namespace Xiangqi;

public partial class DB
{
    /// <summary>The banner of a game ended because the side to move has no saving move.</summary>
    public const string MateEffect = "juesha";

    // The computer's mating move: the banner comes as the piece lands, the result once it has gone.
    private const float MateResultDelay = SearchedCheckBannerDelay + 1f;

    // A mating book move shows its banner at once, and the result follows when it has gone.
    private const float BookMateResultDelay = 1f;

    /// <summary>
    /// True when the computer, to move now, has no move that keeps its general for the next ply
    /// (or no move at all): exactly when its turn will end the game as the player's win, found
    /// with the same two-ply search its turn falls back on.
    /// </summary>
    private bool ComputerIsMated()
    {
        var scratch = new GamePosition { arrayMap = arrayMap, dicChessInfos = dicChessInfos, stepInofs = stepInofs, treeDepth = 2 };
        scratch.jiang135AndSame15Bool = scratch.jiang135AndSame15Fun();
        var r = scratch.getAlphaBeta(-ComputerReply.Window, ComputerReply.Window, 2, arrayMap, -1);
        return r.key == "" || r.evaluate == -ComputerReply.GeneralTaken;
    }
}
