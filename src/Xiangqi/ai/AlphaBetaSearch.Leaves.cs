using System.Runtime.CompilerServices;

namespace Xiangqi;

/// <summary>The nodes just above the leaves, where nearly all of a search's time goes.</summary>
internal sealed partial class AlphaBetaSearch
{
    /// <summary>
    /// The same node as <see cref="Search"/> at depth 1, where every child is a leaf: most
    /// moves are scored without being made, from the material change and the count of
    /// pieces between two generals on one file. Moves of a general, and moves that match
    /// the barred perpetual check, take the ordinary path.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int SearchAboveLeaves(int alpha, int beta, int side, int ply)
    {
        bool keepsBest = treeDepth == 1;
        bool hasBest = false;
        int bestPiece = ArrayBoard.Empty, bestSquare = 0;
        int lastPiece = ArrayBoard.Empty, lastSquare = 0;
        int[] moves = plyMoves[ply];
        int[] cells = board.Cells;
        int[] sides = board.Sides;
        int[][] tables = board.Tables;
        bool[] alive = board.Alive;
        int[] order = board.PiecesOf(side, out int pieceCount);
        int top = board.TopGeneral, bottom = board.BottomGeneral;
        int material = board.Material;
        int leaves = 0;
        PrepareFileBetweenGenerals();

        for (int k = 0; k < pieceCount; k++)
        {
            int piece = order[k];
            if (!alive[piece])
                continue;
            int from = board.Squares[piece];
            bool isGeneral = piece == top || piece == bottom;
            int[] table = tables[piece];
            int withoutMover = material - table[from] * side;
            int count = board.GenerateMoves(piece, side, moves);
            for (int i = 0; i < count; i++)
            {
                int to = moves[i];
                int captured = cells[to];
                bool takesGeneral = captured >= 0 && (captured == top || captured == bottom);
                if (isGeneral || (perpetualActive && from == perpetualFrom && to == perpetualTo))
                {
                    board.MakeMove(from, to);
                    bool skipped = (!takesGeneral && board.GeneralsFace()) || RepeatsPerpetualCheck(piece, from, to, side);
                    board.UnmakeMove(from, to, captured);
                    if (skipped)
                        continue;
                }
                else if (!takesGeneral && sharedColumn >= 0 && FacesAfter(from, to, captured))
                {
                    continue;
                }
                lastPiece = piece;
                lastSquare = to;
                if (takesGeneral)
                {
                    evaluations += leaves;
                    return Answer(ply, piece, to, GeneralTaken);
                }
                leaves++;
                int after = withoutMover + table[to] * side;
                if (captured >= 0)
                    after -= tables[captured][to] * sides[captured];
                int b = side * after;

                if (b >= beta)
                {
                    evaluations += leaves;
                    return Answer(ply, piece, to, beta);
                }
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

        evaluations += leaves;
        if (keepsBest)
            return hasBest ? Answer(ply, bestPiece, bestSquare, alpha) : Answer(ply, ArrayBoard.Empty, 0, 0);
        return Answer(ply, lastPiece, lastSquare, alpha);
    }

    // The file the generals share (or -1), the rows from below "J0" to above "j0", and how
    // many pieces stand there: the facing test of a move by another piece, unmade.
    private int sharedColumn, firstRow, lastRow, piecesBetween;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void PrepareFileBetweenGenerals()
    {
        sharedColumn = -1;
        int top = board.TopGeneral, bottom = board.BottomGeneral;
        if (top < 0 || bottom < 0 || !board.Alive[top] || !board.Alive[bottom])
            return;
        int topSquare = board.Squares[top], bottomSquare = board.Squares[bottom];
        if (topSquare % 9 != bottomSquare % 9)
            return;
        sharedColumn = topSquare % 9;
        firstRow = topSquare / 9 + 1;
        lastRow = bottomSquare / 9 - 1;
        piecesBetween = 0;
        for (int row = firstRow; row <= lastRow; row++)
        {
            if (board.Cells[row * 9 + sharedColumn] != ArrayBoard.Empty)
                piecesBetween++;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FacesAfter(int from, int to, int captured)
    {
        int between = piecesBetween;
        if (Between(from))
            between--;
        if (captured == ArrayBoard.Empty && Between(to))
            between++;
        return between == 0;
    }

    private bool Between(int square)
    {
        int row = square / 9;
        return square % 9 == sharedColumn && row >= firstRow && row <= lastRow;
    }
}
