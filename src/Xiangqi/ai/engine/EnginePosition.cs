namespace Xiangqi;

/// <summary>
/// A position for the strong engine: a start board (the board field of a FEN, red in upper
/// case at the bottom), the side that moves first from it (1 red, -1 black) and the moves
/// played since, every one checked by the rules when the position is made. The moves matter
/// beyond the board they lead to: repeated positions among them decide draws and perpetual checks.
/// </summary>
public sealed class EnginePosition
{
    public string Board { get; }
    public int FirstSide { get; }
    public IReadOnlyList<Move> Moves { get; }

    private EnginePosition(string board, int firstSide, IReadOnlyList<Move> moves)
    {
        Board = board;
        FirstSide = firstSide;
        Moves = moves;
    }

    public int SideToMove => Moves.Count % 2 == 0 ? FirstSide : -FirstSide;

    /// <summary>The opening position, red to move.</summary>
    public static EnginePosition Opening { get; } = new(Utils.OpeningPosition, 1, Array.Empty<Move>());

    /// <summary>
    /// The position after <paramref name="moves"/> from <paramref name="board"/> with
    /// <paramref name="firstSide"/> to move; null with the reason when the board is not a
    /// position or a move is not legal where it is played.
    /// </summary>
    public static EnginePosition? Create(string board, int firstSide, IEnumerable<Move> moves, out string error)
    {
        if (!PositionText.TryParse(board, out _, out error))
            return null;
        if (firstSide is not (1 or -1))
        {
            error = "the side to move is neither red nor black";
            return null;
        }
        var position = new EnginePosition(board.Trim(), firstSide, moves.ToArray());
        var replay = new EngineBoard();
        if (!replay.Load(position, out error))
            return null;
        return position;
    }

    /// <summary>
    /// Reads a FEN: the board, then "w" (red) or "b" (black) to move; the fields after those
    /// two (castling, counters) are ignored. Null with the reason for anything else.
    /// </summary>
    public static EnginePosition? FromFen(string fen, IEnumerable<Move> moves, out string error)
    {
        string[] fields = fen.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length == 0)
        {
            error = "empty FEN";
            return null;
        }
        int side = fields.Length < 2 ? 1 : fields[1] switch { "w" or "r" => 1, "b" => -1, _ => 0 };
        if (side == 0)
        {
            error = $"'{fields[1]}' is not a side to move (w or b)";
            return null;
        }
        return Create(fields[0], side, moves, out error);
    }

    /// <summary>The game's form: its start text and its four-digit move texts, red first.</summary>
    public static EnginePosition? FromGame(string start, IEnumerable<string> moveTexts, out string error)
    {
        var moves = new List<Move>();
        foreach (string text in moveTexts)
        {
            if (!Move.TryParse(text, out var move))
            {
                error = $"\"{text}\" is not a move";
                return null;
            }
            moves.Add(move);
        }
        return Create(start, 1, moves, out error);
    }

    /// <summary>
    /// A game in progress as the game keeps it: the key grid now, the history that led there
    /// (undone move by move to find the start) and the side to move now. Null with the reason
    /// when the history does not lead to the grid by legal moves.
    /// </summary>
    public static EnginePosition? FromHistory(string[,] grid, IReadOnlyList<StepInof> history, int sideToMove, out string error)
    {
        var start = GamePosition.CloneArrayString(grid);
        for (int i = history.Count - 1; i >= 0; i--)
        {
            var step = history[i];
            start[step.qy, step.qx] = step.key;
            start[step.my, step.mx] = step.eatkey;
        }
        int firstSide = history.Count % 2 == 0 ? sideToMove : -sideToMove;
        var moves = history.Select(step => Move.Of(step.qx, step.qy, step.mx, step.my));
        return Create(BoardText.Of(start), firstSide, moves, out error);
    }

    /// <summary>This position with one more move; null with the reason when it is not legal here.</summary>
    public EnginePosition? Play(Move move, out string error) => Create(Board, FirstSide, Moves.Append(move), out error);

    /// <summary>The same game cut after its first <paramref name="count"/> moves.</summary>
    public EnginePosition Prefix(int count) => new(Board, FirstSide, Moves.Take(count).ToArray());

    /// <summary>The legal moves of the side to move, in the rules' order.</summary>
    public IReadOnlyList<Move> LegalMoves() => Replayed().LegalMoveList();

    /// <summary>Whether the side to move is in check.</summary>
    public bool InCheck()
    {
        var board = Replayed();
        return board.InCheck(board.Side);
    }

    /// <summary>Whether the final position stood before since the last capture, and whom the repetition favours.</summary>
    public Repetition Repetition() => Replayed().Repeated();

    /// <summary>The FEN of the final position: board, side to move.</summary>
    public string Fen() => Replayed().Fen();

    /// <summary>The board after the moves (which were checked when the position was made).</summary>
    private EngineBoard Replayed()
    {
        var board = new EngineBoard();
        board.Load(this, out _);
        return board;
    }
}

/// <summary>
/// A repeated position judged for the side to move: the side whose every move in the cycle
/// gave check loses (unless both did), any other repetition is a draw.
/// </summary>
public enum Repetition { None, Draw, Win, Loss }
