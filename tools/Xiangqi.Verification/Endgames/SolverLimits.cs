namespace Xiangqi.Verification.Endgames;

/// <summary>How far the tools search when they settle an endgame's shortest win.</summary>
public static class SolverLimits
{
    /// <summary>Every player move is searched up to this many moves: the true shortest win.</summary>
    public const int FullWidthMoves = 6;

    /// <summary>Beyond that, only checking moves, up to this many.</summary>
    public const int ChecksMoves = 12;
}
