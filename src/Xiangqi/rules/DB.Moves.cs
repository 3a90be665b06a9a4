namespace Xiangqi;

public partial class DB
{
    /// <summary>
    /// Every candidate move of <paramref name="side"/>: pieces in the dictionary's order,
    /// each piece's destinations in generation order.
    /// </summary>
    public static List<ChessInfo> getCanMoveInfosBySide(PieceDictionary dic, string[,] cloneArrayMap, int side)
    {
        var result = new List<ChessInfo>();
        foreach (var record in dic.Values)
        {
            if (record.side != side)
                continue;
            var destinations = Utils.bylaw(record.key, record.x, record.y, cloneArrayMap, dic, side);
            if (destinations is null)
                continue;
            foreach (var d in destinations)
                result.Add(new ChessInfo { key = record.key, x = record.x, y = record.y, newX = d[0], newY = d[1] });
        }
        return result;
    }
}
