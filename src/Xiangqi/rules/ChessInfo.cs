namespace Xiangqi;

/// <summary>
/// One record type in three roles: a piece in the piece dictionary (key, side, cell, table),
/// a candidate move (key, origin x/y, destination newX/newY) and a search result
/// (key, destination x/y, evaluate).
/// </summary>
public class ChessInfo
{
    public string key = "";
    public int side;
    public int x;
    public int y;
    public int newX;
    public int newY;
    public List<List<int>>? values;
    /// <summary>The piece's own copy of its piece-square table, addressed [y, x].</summary>
    public int[,]? arrays;
    public int evaluate;

    /// <summary>A field-by-field copy; the tables are shared, as nothing writes them during a game.</summary>
    public ChessInfo Copy() => (ChessInfo)MemberwiseClone();

    public override string ToString() => $"{key} ({x},{y})->({newX},{newY}) side={side} evaluate={evaluate}";
}
