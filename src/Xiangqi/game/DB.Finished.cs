namespace Xiangqi;

/// <summary>A game that has ended, as the result screen shows it: its mode and level, where it started, its moves and how it ended.</summary>
public sealed record FinishedGame(string Mode, int Level, string Start, IReadOnlyList<string> Moves, GameSetup? Setup, int FreeWinner, string Result);

public partial class DB
{
    /// <summary>The game on the board once it has ended (the result decided), or null while one goes on or none is there.</summary>
    public FinishedGame? EndedGame() =>
        gameStarted && isGameOver && Context.Data is { } data
            ? new FinishedGame(data.gameType, data.levelId, startPosition, stepInofs.Select(step => step.stepString).ToList(), FreeSetup, FreeWinner, data.result)
            : null;

    /// <summary>
    /// Puts an ended game back on the board as it ended, for screens built again over it: the moves
    /// replayed, the result written back, the game over (nothing is saved, settled or played). False,
    /// with a log line, when its moves no longer replay.
    /// </summary>
    public bool ShowEnded(FinishedGame game)
    {
        var replayed = game.Setup is { } setup
            ? FreeGameReplay.Replay(setup, game.Moves, out var error)
            : GamePosition.Replayed(game.Start, game.Moves, out error);
        if (replayed is null)
        {
            Debuger.Log("结束的对局无法重现", error);
            return false;
        }
        stage?.Tweens.Kill(GameDelayGroup);
        gameNumber++;
        gameStarted = true;
        playerMoveAccepted = false;
        resultDecided = true;
        resultRaised = true;
        position = replayed;
        startPosition = game.Start;
        freeSetup = game.Setup ?? freeSetup;
        IsFreeGame = game.Setup is not null;
        FreeWinner = game.FreeWinner;
        clocks = null;
        if (Context.Data is { } data) (data.gameType, data.levelId, data.result) = (game.Mode, game.Level, game.Result);
        Raise(EventTypeName.DBinit);
        return true;
    }
}
