namespace Xiangqi;

public partial class DB
{
    /// <summary>
    /// Sets up a new game for the mode and level chosen in the player record. Every delayed step
    /// still pending from the previous game is dropped first, so nothing of it reaches this one.
    /// </summary>
    public void init()
    {
        stage?.Tweens.Kill(GameDelayGroup);
        gameNumber++;
        gameStarted = true;
        playerMoveAccepted = false;
        resultDecided = false;
        resultRaised = false;

        var data = Context.Data;
        string gameType = data?.gameType ?? "";
        int levelId = data?.levelId ?? 0;
        if (data is null) Debuger.Log("DB.init: no player record, opening position at level 0");

        IsFreeGame = false;
        if (FreeModes.IsFree(gameType) && freeSetup is { } setup)
        {
            InitFree(setup);
            return;
        }
        pendingFreeResume = null;
        gameSide = 1;
        treeDepth = levelId == 0 ? 2 : 4;
        if (gameType == "canju") treeDepth = 4;
        useingGamBitList = gameType == "renji";
        gamBitList = OpeningBook.Lines();
        if (!RestorePending())
        {
            ClearSavedGame();
            startPosition = Utils.getStringKeys(gameType, levelId, canjuLis);
            arrayMap = greatArrayString(Utils.getKeys(gameType, levelId, canjuLis));
            stepInofs = new List<StepInof>();
            initDicChessInfos(arrayMap);
        }

        Raise(EventTypeName.DBinit);
        diaoyongAndroid("loadMyad");
        ContinueRestoredTurn();
    }
}
