using System.Runtime.CompilerServices;
using System.Text;

namespace Xiangqi;

/// <summary>
/// The strong engine's board: an <see cref="ArrayBoard"/> with the side to move and, for
/// every position since the start of the game, its key, whether the move into it gave check
/// and where the last capture was, so repetitions are found and judged (a side that keeps
/// checking loses; any other repetition is a draw). Moves are codes, from * 256 + to.
/// </summary>
internal sealed class EngineBoard
{
    public readonly ArrayBoard Board = new();
    private readonly LegalMoves legal;

    public int Side => Board.SideToMove;

    // Per position, index 0 the start: its key, whether the move into it gave check, the
    // first index a repetition may reach back to (after a capture or a null move), and the
    // move and captured piece that led to it.
    private ulong[] keys = new ulong[512];
    private bool[] checkedInto = new bool[512];
    private int[] reachBack = new int[512];
    private int[] movesInto = new int[512];
    private int[] capturedInto = new int[512];
    public int Count { get; private set; }

    public EngineBoard() => legal = new LegalMoves(Board);

    /// <summary>Sets up a position and replays its moves; false with the reason when one is not legal.</summary>
    public bool Load(EnginePosition position, out string error)
    {
        error = "";
        if (!PositionText.TryParse(position.Board, out var grid, out error))
            return false;
        Board.Load(GamePosition.BuildDictionary(grid), position.FirstSide);
        Count = 0;
        Push(0, ArrayBoard.Empty, InCheck(Side), 0);
        if (InCheck(-Side) || Board.GeneralsFaceOpen())
        {
            error = "the side not to move is in check";
            return false;
        }
        Span<int> moves = stackalloc int[LegalMoves.MaxMoves];
        int number = 0;
        foreach (var move in position.Moves)
        {
            number++;
            int n = legal.Generate(Side, moves);
            if (n == 0)
            {
                error = $"move {number}: the game is already over";
                return false;
            }
            if (!moves[..n].Contains(move.Code))
            {
                error = $"move {number} is not legal for {(Side == 1 ? "red" : "black")}";
                return false;
            }
            Make(move.Code);
        }
        return true;
    }

    public ulong Key => keys[Count - 1];

    private void Push(int move, int captured, bool check, int reach)
    {
        if (Count == keys.Length)
        {
            int size = keys.Length * 2;
            Array.Resize(ref keys, size);
            Array.Resize(ref checkedInto, size);
            Array.Resize(ref reachBack, size);
            Array.Resize(ref movesInto, size);
            Array.Resize(ref capturedInto, size);
        }
        keys[Count] = Board.Hash;
        checkedInto[Count] = check;
        reachBack[Count] = reach;
        movesInto[Count] = move;
        capturedInto[Count] = captured;
        Count++;
    }

    /// <summary>Makes a legal move of the side to move; answers whether it gives check.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Make(int move)
    {
        int captured = Board.MakeMove(Move.FromCode(move).From, Move.FromCode(move).To);
        bool check = InCheck(Side);
        Push(move, captured, check, captured == ArrayBoard.Empty ? reachBack[Count - 1] : Count);
        return check;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Unmake()
    {
        Count--;
        int move = movesInto[Count];
        Board.UnmakeMove(Move.FromCode(move).From, Move.FromCode(move).To, capturedInto[Count]);
    }

    /// <summary>Passes the turn (for null-move pruning); no repetition reaches across it.</summary>
    public void MakeNull()
    {
        Board.PassTurn();
        Push(0, ArrayBoard.Empty, false, Count);
        movesInto[Count - 1] = -1;
    }

    public void UnmakeNull()
    {
        Count--;
        Board.PassTurn();
    }

    public bool LastMoveGaveCheck => checkedInto[Count - 1];

    public int LastMove => Count > 1 ? movesInto[Count - 1] : 0;

    /// <summary>The general of <paramref name="side"/> is attacked.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool InCheck(int side)
    {
        int general = side == 1 ? Board.BottomGeneral : Board.TopGeneral;
        return general >= 0 && Board.Alive[general] && Board.IsAttacked(Board.Squares[general], -side);
    }

    public int GenerateLegal(Span<int> moves) => legal.Generate(Side, moves);

    public IReadOnlyList<Move> LegalMoveList()
    {
        Span<int> moves = stackalloc int[LegalMoves.MaxMoves];
        int n = legal.Generate(Side, moves);
        var list = new List<Move>(n);
        foreach (int code in moves[..n])
            list.Add(Move.FromCode(code));
        return list;
    }

    /// <summary>
    /// Whether the current position stood before with the same side to move since the last
    /// capture, and if so who the repetition favours: the side whose every move in the cycle
    /// gave check loses it, unless both sides checked throughout.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Repetition Repeated()
    {
        int now = Count - 1;
        ulong key = keys[now];
        int floor = reachBack[now];
        for (int i = now - 4; i >= floor; i -= 2)
        {
            if (keys[i] != key)
                continue;
            // Moves i+1 .. now: the ones into now, now-2, ... were the opponent's.
            bool opponentAlwaysChecked = true, ownAlwaysChecked = true;
            for (int k = now; k > i; k--)
            {
                if ((now - k) % 2 == 0) opponentAlwaysChecked &= checkedInto[k];
                else ownAlwaysChecked &= checkedInto[k];
            }
            if (opponentAlwaysChecked && !ownAlwaysChecked) return Repetition.Win;
            if (ownAlwaysChecked && !opponentAlwaysChecked) return Repetition.Loss;
            return Repetition.Draw;
        }
        return Repetition.None;
    }

    /// <summary>The FEN of the current position: board and side to move.</summary>
    public string Fen()
    {
        var text = new StringBuilder();
        for (int y = 0; y < 10; y++)
        {
            int empty = 0;
            for (int x = 0; x < 9; x++)
            {
                int piece = Board.Cells[y * 9 + x];
                if (piece == ArrayBoard.Empty)
                {
                    empty++;
                    continue;
                }
                if (empty > 0) text.Append(empty);
                empty = 0;
                text.Append(FenLetter(Board.Keys[piece]));
            }
            if (empty > 0) text.Append(empty);
            if (y < 9) text.Append('/');
        }
        return text.Append(Side == 1 ? " w" : " b").ToString();
    }

    private static char FenLetter(string key)
    {
        char letter = char.ToLowerInvariant(key[0]) switch
        {
            'c' => 'r', 'm' => 'n', 'x' => 'b', 's' => 'a', 'j' => 'k', 'p' => 'c', _ => 'p',
        };
        return char.IsLower(key[0]) ? char.ToUpperInvariant(letter) : letter;
    }
}
