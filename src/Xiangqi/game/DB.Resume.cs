namespace Xiangqi;

/// <summary>
/// The game in progress kept for a later run: saved after every accepted move and every undo,
/// cleared when the game ends or is set up anew, and restored move by move, so that the position,
/// the piece dictionary's order and the history are those of the uninterrupted game.
/// </summary>
public partial class DB
{
    // The game the next init restores instead of setting up a new one.
    private SavedGame? pendingResume;

    // The position text the game in progress started from.
    private string startPosition = "";

    /// <summary>The position text the game on the board started from.</summary>
    public string StartPosition => startPosition;

    /// <summary>The next <see cref="init"/> restores <paramref name="game"/> (its mode and level are written to the player record then).</summary>
    public void resumeNext(SavedGame game) => pendingResume = game;

    /// <summary>The game as it now stands, in the form it is saved in.</summary>
    public SavedGame? CurrentGame()
    {
        var data = Context.Data;
        if (data is null || !gameStarted || data.gameType is not ("renji" or "canju")) return null;
        return new SavedGame(data.gameType, data.levelId, startPosition, treeDepth, useingGamBitList,
            stepInofs.Select(step => step.stepString).ToList());
    }

    private void SaveProgress()
    {
        if (Context.Data?.Store is not { } store || CurrentGame() is not { } game) return;
        SavedGameStore.Save(store, game);
    }

    /// <summary>
    /// The player's move as the board begins to show it, saved at once: it reaches the controller
    /// only when the piece has slid, and a run ended meanwhile must not lose it. A move that ends
    /// the game (the perpetual check, a mate) is left for <see cref="myGo"/> to decide: a game saved
    /// over would not be resumed, and the player could not make the winning move again.
    /// </summary>
    public void SavePlayerMoveAhead(int qx, int qy, int mx, int my)
    {
        if (!acceptsPlayerMove || Context.Data?.Store is not { } store || CurrentGame() is not { } game) return;
        string key = getKey(qx, qy);
        if (!IsPieceMove(key, qx, qy, mx, my, side: 1) || songJiang(key, qx, qy, mx, my, 1)) return;
        if (jiang135AndSame15Fun() && same37AndJiang7(key, qx, qy, mx, my, 1, CloneArrayString(arrayMap))) return;
        var after = new GamePosition(CloneArrayString(arrayMap));
        after.ApplyMove(after.NewEntry(key, qx, qy, mx, my));
        if (!PositionLegality.HasLegalMove(after, -1)) return;
        SavedGameStore.Save(store, game with { Moves = [.. game.Moves, StepInof.MoveText(qx, qy, mx, my)] });
    }

    private void ClearSavedGame()
    {
        if (Context.Data?.Store is not { } store) return;
        SavedGameStore.Clear(store);
        // One game is in progress at a time, of whichever mode.
        FreeGameStore.Clear(store);
    }

    /// <inheritdoc cref="GamePosition.Replayed"/>
    public static GamePosition? Replayed(string start, IReadOnlyList<string> moves, out string error) =>
        GamePosition.Replayed(start, moves, out error);

    private string? Replay(SavedGame game)
    {
        if (ReplayMoves(game.Start, game.Moves) is { } error) return error;
        startPosition = game.Start;
        treeDepth = game.TreeDepth;
        useingGamBitList = game.UseBook;
        return null;
    }

    private string? ReplayMoves(string start, IReadOnlyList<string> moves) => position.ReplayMoves(start, moves);

    // In init: the saved game instead of the level's start; false (and a fresh game) when it no longer replays.
    private bool RestorePending()
    {
        var game = pendingResume;
        pendingResume = null;
        if (game is null) return false;
        if (Replay(game) is { } error)
        {
            Debuger.Log("保存的对局无法恢复，开始新的一局", error);
            return false;
        }
        gameSide = stepInofs.Count % 2 == 0 ? 1 : -1;
        Debuger.Log("继续上局", game.Mode, game.Level, "stepInofs长度" + stepInofs.Count);
        return true;
    }

    // A restored game where the computer was to move: its turn follows as after the player's move.
    private void ContinueRestoredTurn()
    {
        if (gameSide != -1) return;
        playerMoveAccepted = true;
        Raise(EventTypeName.PcThinkStart);
        Later(ComputerTurnAfterMove, pcGo);
    }
}
