namespace Xiangqi;

/// <summary>
/// The computer's side in the games beside the described opponents: a move ("7747", the history's
/// digits) for <paramref name="side"/> on a position of its own, within the thinking time or
/// until the token is cancelled; null when it has none. Runs away from the game loop.
/// </summary>
public interface IComputerOpponent
{
    string? Think(GamePosition position, int side, TimeSpan thinkTime, CancellationToken token);
}

/// <summary>
/// The described alpha-beta search at a fixed depth, for either side; a move the full rules refuse
/// (the search knows no check for the top side) gives way to a legal one.
/// </summary>
public sealed class ClassicOpponent(int depth) : IComputerOpponent
{
    public int Depth { get; } = depth;

    public string? Think(GamePosition position, int side, TimeSpan thinkTime, CancellationToken token)
    {
        position.treeDepth = Depth;
        var answer = position.getAlphaBeta(-ComputerReply.Window, ComputerReply.Window, Depth,
            GamePosition.CloneArrayString(position.arrayMap), side);
        if (answer.key != "" && position.dicChessInfos.TryGetValue(answer.key, out var mover)
            && SideRules.IsLegal(position, mover.x, mover.y, answer.x, answer.y, side))
            return StepInof.MoveText(mover.x, mover.y, answer.x, answer.y);
        return FreeMoves.AnyLegal(position, side);
    }
}
