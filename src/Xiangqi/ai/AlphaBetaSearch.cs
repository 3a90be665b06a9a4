using System.Runtime.CompilerServices;

namespace Xiangqi;

/// <summary>
/// Fixed-depth negamax with fail-hard alpha-beta over a <see cref="ArrayBoard"/>.
/// Moves are tried in the dictionary's piece order and each piece's generation order, with
/// no reordering, so its answers (move, score and number of evaluations) match the plain
/// algorithm over grid and dictionary exactly, tie-breaks included. Nodes whose remaining
/// depth equals the tree depth keep their best move; the others answer their last tried
/// move and alpha. Taking a general ends a line at 8888 for the side that takes it.
/// </summary>
internal sealed partial class AlphaBetaSearch
{
    public const int GeneralTaken = 8888;

    private readonly ArrayBoard board = new();
    private int[][] plyMoves = Array.Empty<int[]>();
    private readonly int[] scratch = new int[ArrayBoard.MaxPieceMoves];

    private int treeDepth;
    private int evaluations;
    private bool perpetualActive;
    private int perpetualFrom, perpetualTo;

    private int resultPiece, resultSquare;

    /// <summary>The answer of one search: moving key, destination, score and evaluations made.</summary>
    public readonly record struct Outcome(string Key, int X, int Y, int Score, int Evaluations);

    /// <param name="repeatedCheck">
    /// The move that may not be played again with check, or null when the perpetual-check
    /// pattern does not hold.
    /// </param>
    public Outcome Run(PieceDictionary dic, int alpha, int beta, int depth, int side, int treeDepth, Move? repeatedCheck)
    {
        board.Load(dic);
        this.treeDepth = treeDepth;
        evaluations = 0;
        perpetualActive = repeatedCheck is not null;
        if (repeatedCheck is { } move)
        {
            perpetualFrom = move.From;
            perpetualTo = move.To;
        }
        int plies = Math.Max(depth, 0) + 1;
        if (plyMoves.Length < plies)
        {
            plyMoves = new int[plies][];
            for (int i = 0; i < plies; i++)
                plyMoves[i] = new int[ArrayBoard.MaxPieceMoves];
        }

        resultPiece = ArrayBoard.Empty;
        resultSquare = 0;
        int score = Search(alpha, beta, depth, side, 0);
        string key = resultPiece == ArrayBoard.Empty ? "" : board.Keys[resultPiece];
        return new Outcome(key, resultSquare % 9, resultSquare / 9, score, evaluations);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Search(int alpha, int beta, int depth, int side, int ply)
    {
        if (depth <= 0)
        {
            evaluations++;
            return side * board.Material;
        }
        if (depth == 1)
            return SearchAboveLeaves(alpha, beta, side, ply);

        bool keepsBest = depth == treeDepth;
        bool hasBest = false;
        int bestPiece = ArrayBoard.Empty, bestSquare = 0;
        int lastPiece = ArrayBoard.Empty, lastSquare = 0;
        int[] moves = plyMoves[ply];
        int[] order = board.PiecesOf(side, out int pieceCount);
        bool[] alive = board.Alive;

        for (int k = 0; k < pieceCount; k++)
        {
            int piece = order[k];
            if (!alive[piece])
                continue;
            int from = board.Squares[piece];
            int count = board.GenerateMoves(piece, side, moves);
            for (int i = 0; i < count; i++)
            {
                int to = moves[i];
                int captured = board.MakeMove(from, to);
                bool takesGeneral = board.IsGeneral(captured);
                if ((!takesGeneral && board.GeneralsFace()) || RepeatsPerpetualCheck(piece, from, to, side))
                {
                    board.UnmakeMove(from, to, captured);
                    continue;
                }
                lastPiece = piece;
                lastSquare = to;
                if (takesGeneral)
                {
                    board.UnmakeMove(from, to, captured);
                    return Answer(ply, piece, to, GeneralTaken);
                }

                int b = -Search(-beta, -alpha, depth - 1, -side, ply + 1);
                board.UnmakeMove(from, to, captured);

                if (b >= beta)
                    return Answer(ply, piece, to, beta);
                if (alpha < b)
                {
                    if (keepsBest)
                    {
                        hasBest = true;
                        bestPiece = piece;
                        bestSquare = to;
                    }
                    alpha = b;
                }
            }
        }

        if (keepsBest)
            return hasBest ? Answer(ply, bestPiece, bestSquare, alpha) : Answer(ply, ArrayBoard.Empty, 0, 0);
        return Answer(ply, lastPiece, lastSquare, alpha);
    }

    private int Answer(int ply, int piece, int square, int score)
    {
        if (ply == 0)
        {
            resultPiece = piece;
            resultSquare = square;
        }
        return score;
    }

    /// <summary>
    /// The move repeats the barred move of the perpetual-check pattern (same four coordinates)
    /// and the moved piece then attacks the other side's general. The move is already made.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool RepeatsPerpetualCheck(int piece, int from, int to, int side)
    {
        if (!perpetualActive || from != perpetualFrom || to != perpetualTo)
            return false;
        int target = side == -1 ? board.BottomGeneral : side == 1 ? board.TopGeneral : -1;
        if (target < 0 || !board.Alive[target])
            return false;
        int targetSquare = board.Squares[target];
        int count = board.GenerateMoves(piece, side, scratch);
        for (int i = 0; i < count; i++)
        {
            if (scratch[i] == targetSquare)
                return true;
        }
        return false;
    }
}
