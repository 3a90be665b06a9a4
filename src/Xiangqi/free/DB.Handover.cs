using Xiangqi.Platform.Hosting;

namespace Xiangqi;

/// <summary>The computer's turn of a free game under way: its search, when it began, and after how many moves.</summary>
public sealed record ComputerTurnHandover(WorkItem<string> Work, double Started, int Moves);

public partial class DB
{
    private ComputerTurnHandover? pendingComputerTurn;

    /// <summary>The computer of a free game is thinking about its move.</summary>
    public bool ComputerThinking => computerWork is not null && FreeSetup is { TwoPlayers: false } && !isGameOver;

    /// <summary>
    /// Lets go of the computer's turn under way, for a controller built again (screens laid out
    /// again): its search goes on for that one. Null when the computer is not thinking.
    /// </summary>
    public ComputerTurnHandover? HandOverComputerTurn()
    {
        if (!ComputerThinking) return null;
        var turn = new ComputerTurnHandover(computerWork!, thinkStarted, stepInofs.Count);
        computerWork = null;
        return turn;
    }

    /// <summary>The next free game resumed at the same move takes over this turn instead of thinking anew.</summary>
    public void TakeOverComputerTurnNext(ComputerTurnHandover turn) => pendingComputerTurn = turn;

    // In the computer's turn: the search handed over from the controller before, when it is this turn's.
    private bool TakeOverPendingTurn()
    {
        var turn = pendingComputerTurn;
        pendingComputerTurn = null;
        if (turn is null) return false;
        if (turn.Moves != stepInofs.Count)
        {
            turn.Work.Cancel();
            Debuger.Log("电脑思考: the handed turn is of another move; it thinks anew");
            return false;
        }
        computerWork = turn.Work;
        computerWorkGame = gameNumber;
        thinkStarted = turn.Started;
        return true;
    }
}
