namespace Xiangqi;

/// <summary>
/// A position as records carry it: the key grid (addressed [y, x], red's lower-case keys at the
/// bottom) and the side to move (1 red, -1 black). Moves are <see cref="Move"/>s. Legality
/// is the full rule: a move may not leave its own general attacked nor the two generals facing.
/// </summary>
public sealed class BoardState
{
    public const int Red = 1;
    public const int Black = -1;

    /// <summary>The board; "" marks an empty cell. Not to be written: moves make new states.</summary>
    public string[,] Grid { get; }
    public int SideToMove { get; }

    // Sides by key, for the move generators; a key keeps its side for the whole game.
    private readonly PieceDictionary sides;

    public BoardState(string[,] grid, int sideToMove)
        : this(grid, sideToMove, SidesOf(grid)) { }

    private BoardState(string[,] grid, int sideToMove, PieceDictionary sides)
    {
        Grid = grid;
        SideToMove = sideToMove == Black ? Black : Red;
        this.sides = sides;
    }

    public static BoardState Opening => new(GamePosition.greatArrayString(Utils.KeysFromText(Utils.OpeningPosition)), Red);

    /// <summary>The board field of the position's FEN.</summary>
    public string Board => BoardText.Of(Grid);

    public string KeyAt(int x, int y) => GamePosition.IsOnBoard(x, y) ? Grid[y, x] : "";

    /// <summary>The position after a move (not checked: see <see cref="IsLegal"/>), the other side to move.</summary>
    public BoardState After(Move move)
    {
        var grid = (string[,])Grid.Clone();
        grid[move.ToY, move.ToX] = grid[move.FromY, move.FromX];
        grid[move.FromY, move.FromX] = "";
        return new BoardState(grid, -SideToMove, sides);
    }

    /// <summary>The moves of the side to move that the pieces make, the general's safety not yet tested.</summary>
    public List<Move> PieceMoves() => PieceMovesOf(SideToMove);

    /// <summary>Every legal move of the side to move, in reading order of the origin.</summary>
    public List<Move> LegalMoves() => PieceMoves().Where(m => Fault(m) is null).ToList();

    public bool IsLegal(Move move) => IsPieceMove(move) && Fault(move) is null;

    /// <summary>True when a piece of the side to move stands on the origin and reaches the destination.</summary>
    public bool IsPieceMove(Move move)
    {
        if (!GamePosition.IsOnBoard(move.FromX, move.FromY) || !GamePosition.IsOnBoard(move.ToX, move.ToY)) return false;
        string key = Grid[move.FromY, move.FromX];
        if (PieceKeys.SideOf(key) != SideToMove) return false;
        var destinations = Utils.bylaw(key, move.FromX, move.FromY, Grid, sides, SideToMove);
        return destinations is not null && destinations.Any(d => d[0] == move.ToX && d[1] == move.ToY);
    }

    /// <summary>Why a move the piece makes is still not allowed (its general attacked or facing the other), or null.</summary>
    public string? Fault(Move move)
    {
        var after = After(move);
        if (after.GeneralsFace()) return "the generals would face each other";
        if (after.IsInCheck(SideToMove)) return "it leaves its general in check";
        return null;
    }

    /// <summary>True when a piece of the other side attacks <paramref name="side"/>'s general.</summary>
    public bool IsInCheck(int side)
    {
        var (gx, gy) = GeneralOf(side);
        if (gx < 0) return false;
        foreach (var (qx, qy, mx, my) in PieceMovesOf(-side))
            if (mx == gx && my == gy) return true;
        return false;
    }

    /// <summary>The two generals on one file with nothing between them.</summary>
    public bool GeneralsFace()
    {
        var (rx, ry) = GeneralOf(Red);
        var (bx, by) = GeneralOf(Black);
        if (rx < 0 || bx < 0 || rx != bx) return false;
        for (int y = Math.Min(ry, by) + 1; y < Math.Max(ry, by); y++)
            if (Grid[y, rx] != "") return false;
        return true;
    }

    public (int x, int y) GeneralOf(int side)
    {
        string key = side == Red ? "j0" : "J0";
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
                if (Grid[y, x] == key) return (x, y);
        return (-1, -1);
    }

    private List<Move> PieceMovesOf(int side)
    {
        var moves = new List<Move>();
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                string key = Grid[y, x];
                if (PieceKeys.SideOf(key) != side) continue;
                var destinations = Utils.bylaw(key, x, y, Grid, sides, side);
                if (destinations is null) continue;
                foreach (var d in destinations) moves.Add(Move.Of(x, y, d[0], d[1]));
            }
        return moves;
    }

    private static PieceDictionary SidesOf(string[,] grid)
    {
        var dic = new PieceDictionary();
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                string key = grid[y, x];
                if (PieceKeys.IsKnown(key) && !dic.ContainsKey(key))
                    dic.Add(key, new ChessInfo { key = key, side = PieceKeys.SideOf(key), x = x, y = y });
            }
        return dic;
    }
}
