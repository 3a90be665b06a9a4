namespace Xiangqi;

/// <summary>
/// How the strong engine scores a position at rest, in centipawns for the side to move:
/// the game's piece-square tables (kept current by the board as it moves) scaled so that a
/// rook is worth about nine soldiers' centipawns, and a small bonus for having the move.
/// </summary>
internal static class EngineEvaluation
{
    /// <summary>Centipawns per unit of the piece-square tables: a rook (about 200) is about 900.</summary>
    public const int ScaleNumerator = 9, ScaleDenominator = 2;

    public const int Tempo = 10;

    public static int Evaluate(EngineBoard position) =>
        position.Side * position.Board.Material * ScaleNumerator / ScaleDenominator + Tempo;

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
