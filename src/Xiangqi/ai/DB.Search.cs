namespace Xiangqi;

public partial class DB
{
    /// <summary>The computer's search over the game in progress; see <see cref="PositionSearch.getAlphaBeta"/>.</summary>
    public ChessInfo getAlphaBeta(int PC, int MY, int depth, string[,] cloneArrayMap, int side) =>
        position.getAlphaBeta(PC, MY, depth, cloneArrayMap, side);
}
