namespace Xiangqi;

/// <summary>A turn of the computer: the game's start, the side that began and the moves since ("7747"), copied for the worker.</summary>
public sealed record ComputerTurn(string Start, int FirstColour, IReadOnlyList<string> Moves);

/// <summary>
/// The computer's side in the games beside the described opponents: a move ("7747", the history's
/// digits) for the side to move, within the thinking time or until the token is cancelled; null
/// when it has none. Runs away from the game loop, on its own copies.
/// </summary>
public interface IComputerOpponent
{
    string? Think(ComputerTurn turn, TimeSpan thinkTime, CancellationToken token);
}

/// <summary>The strong engine playing a step of its strength ladder, at the thinking time given.</summary>
public sealed class StrongOpponent(StrengthStep step) : IComputerOpponent
{
    // One engine per worker thread: it is not thread-safe, and its table helps the next turn.
    [ThreadStatic] private static StrongEngine? engine;

    public string? Think(ComputerTurn turn, TimeSpan thinkTime, CancellationToken token)
    {
        var moves = new List<Move>();
        foreach (var text in turn.Moves)
        {
            if (!Move.TryParse(text, out var move)) return null;
            moves.Add(move);
        }
        var position = EnginePosition.Create(turn.Start, turn.FirstColour, moves, out var error)
            ?? throw new ArgumentException("the computer's position: " + error);
        engine ??= new StrongEngine();
        var result = engine.Play(position, step, thinkTime, token);
        return result.HasMove ? result.Best.Text : null;
    }
}
