namespace Xiangqi;

/// <summary>
/// Runs a few small searches on a scratch position so that the runtime compiles the search
/// before the game needs it: the first real search then runs at full speed instead of
/// stalling a frame. Call once at start-up, well before the computer's first move.
/// </summary>
public static class SearchWarmUp
{
    public static void Run()
    {
        var db = new DB { arrayMap = DB.greatArrayString(Utils.KeysFromText(Utils.OpeningPosition)) };
        db.initDicChessInfos(db.arrayMap);
        db.treeDepth = 3;
        foreach (int side in new[] { 1, -1, 1, -1 })
            db.getAlphaBeta(-99999, 99999, 3, DB.CloneArrayString(db.arrayMap), side);
    }
}
