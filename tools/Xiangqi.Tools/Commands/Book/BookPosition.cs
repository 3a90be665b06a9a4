namespace Xiangqi.Tools;

/// <summary>
/// A position reached from the opening by a sequence of book moves, on the search's array board.
/// Moves are the book's four-digit texts; squares are y * 9 + x.
/// </summary>
public sealed class BookPosition
{
    public readonly ArrayBoard Board = new();
    public int SideToMove { get; private set; } = 1;
    public readonly List<string> Moves = new();
    private readonly Stack<(int from, int to, int captured)> played = new();

    public BookPosition()
    {
        string[,] grid = DB.greatArrayString(Utils.KeysFromText(Utils.OpeningPosition));
        Board.Load(DB.BuildDictionary(grid));
    }

    public static BookPosition After(IEnumerable<string> moves)
    {
        var position = new BookPosition();
        foreach (string move in moves)
            position.Play(move);
        return position;
    }

    public void Play(string move)
    {
        var m = Move.Parse(move) ?? throw new ArgumentException($"'{move}' is not a move text", nameof(move));
        int from = m.From, to = m.To;
        played.Push((from, to, Board.MakeMove(from, to)));
        Moves.Add(move);
        SideToMove = -SideToMove;
    }

    public void Undo()
    {
        var (from, to, captured) = played.Pop();
        Board.UnmakeMove(from, to, captured);
        Moves.RemoveAt(Moves.Count - 1);
        SideToMove = -SideToMove;
    }

    /// <summary>
    /// True when the side to move would play again the move it made two turns ago. The book never
    /// does: it keeps lines from shuffling, and so the perpetual-check rule (A, B, A with check, then B) can never fire.
    /// </summary>
    public bool RepeatsOwnMoveTwoTurnsAgo(string move) => Moves.Count >= 4 && Moves[^4] == move;
}
