namespace Xiangqi;

/// <summary>
/// Where the game in progress stands, so that a player's move is taken only when it is the
/// player's turn and a game is settled once.
/// </summary>
public partial class DB
{
    // Counts the games set up; a delayed step of an earlier game finds another number and stops.
    private int gameNumber;
    private bool gameStarted;

    // The player's move is recorded and the computer's turn has not begun yet.
    private bool playerMoveAccepted;

    // The controller has decided the end of the game (the result is on its way).
    private bool resultDecided;

    // "Result" has gone out for this game, from the controller or from the in-game controls.
    private bool resultRaised;

    /// <summary>
    /// True when the board view may take a player's move: a game is on, it is the player's turn,
    /// no move of the player is waiting for the computer's answer and the game has not ended.
    /// </summary>
    public bool acceptsPlayerMove =>
        gameStarted && gameSide == 1 && !playerMoveAccepted && !isGameOver;

    /// <summary>True from the moment the end of the game is decided (by anyone) until the next <see cref="init"/>.</summary>
    public bool isGameOver => resultDecided || resultRaised;

    private void OnResultRaised(UEvent evt)
    {
        if (!gameStarted) return;
        resultRaised = true;
        playerMoveAccepted = false;
        ClearSavedGame();
    }

    // The player left the board: the game is abandoned, and nothing of it (a computer's move, a
    // result on its way) may reach the screens shown instead.
    private void OnGameExit(UEvent evt)
    {
        if (!gameStarted) return;
        stage?.Tweens.Kill(GameDelayGroup);
        computerWork?.Cancel();
        computerWork = null;
        gameNumber++;
        gameStarted = false;
        playerMoveAccepted = false;
    }

    /// <summary>
    /// Decides the end of the game: writes the result at once and raises "Result" after
    /// <paramref name="seconds"/> (at once for 0). A game already ended stays as it ended.
    /// </summary>
    private void EndGame(string outcome, float seconds)
    {
        if (isGameOver) return;
        resultDecided = true;
        WriteResult(outcome);
        ClearSavedGame();
        if (seconds <= 0) RaiseResultOnce();
        else Later(seconds, RaiseResultOnce);
    }

    private void WriteResult(string outcome)
    {
        var data = Context.Data;
        if (data is not null) data.result = outcome;
        else Debuger.Log("DB: no player record, result not written", outcome);
    }

    private void RaiseResultOnce()
    {
        if (resultRaised) return;
        Raise(EventTypeName.Result);
    }
}
