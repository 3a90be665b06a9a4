namespace Xiangqi;

/// <summary>
/// How the strong engine scores a position at rest, in centipawns for the side to move:
/// the game's piece-square tables (kept current by the board as it moves) scaled so that a
/// rook is worth about nine soldiers' centipawns, the mobility of rooks, horses and cannons
/// (a hobbled horse or a shut-in rook is worth less than its square says), and a small bonus
/// for having the move.
/// </summary>
internal static class EngineEvaluation
{
    private const int RookStep = 3, HorseJump = 8, CannonStep = 2;

    /// <summary>Centipawns per unit of the piece-square tables: a rook (about 200) is about 900.</summary>
    public const int ScaleNumerator = 9, ScaleDenominator = 2;

    public const int Tempo = 10;

    public static int Evaluate(EngineBoard position)
    {
        var board = position.Board;
        int forBottom = board.Material * ScaleNumerator / ScaleDenominator + Mobility(board, 1) - Mobility(board, -1);
        return position.Side * forBottom + Tempo;
    }

    private static int Mobility(ArrayBoard board, int side)
    {
        Span<int> destinations = stackalloc int[ArrayBoard.MaxPieceMoves];
        int[] pieces = board.PiecesOf(side, out int count);
        int total = 0;
        for (int k = 0; k < count; k++)
        {
            int piece = pieces[k];
            if (!board.Alive[piece])
                continue;
            int weight = board.Kinds[piece] switch
            {
                PieceKind.Rook => RookStep,
                PieceKind.Horse => HorseJump,
                PieceKind.Cannon => CannonStep,
                _ => 0,
            };
            if (weight != 0)
                total += weight * board.GenerateMoves(piece, side, destinations);
        }
        return total;
    }

    /// <summary>Rough value of each kind in centipawns, for ordering captures and pruning.</summary>
    public static int ValueOf(PieceKind kind) => kind switch
    {
        PieceKind.Rook => 900,
        PieceKind.Cannon => 450,
        PieceKind.Horse => 400,
        PieceKind.Advisor => 200,
        PieceKind.Elephant => 200,
        PieceKind.Soldier => 100,
        _ => 0,
    };
}
