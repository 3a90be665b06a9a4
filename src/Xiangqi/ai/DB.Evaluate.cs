namespace Xiangqi;

public partial class DB
{
    /// <summary>The evaluation of a dictionary; see <see cref="PositionEvaluation.evaluate"/>.</summary>
    public int evaluate(PieceDictionary dic, int side) => position.evaluate(dic, side);
}
