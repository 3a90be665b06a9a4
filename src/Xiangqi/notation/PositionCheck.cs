namespace Xiangqi;

/// <summary>
/// Whether a position could arise in a game: each general inside its palace, advisors and
/// elephants on their own points, soldiers never behind their starting places, the generals
/// not facing, and the side that has just moved not left in check. The counts of each kind are
/// held to the standard set when the text is read (<see cref="PositionText"/>).
/// </summary>
public static class PositionCheck
{
    /// <summary>The first fault of the position, named for the player; null for a sound one.</summary>
    public static string? FaultOf(BoardState state)
    {
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                string key = state.Grid[y, x];
                var kind = PieceKeys.KindOf(key);
                if (kind == PieceKind.None) continue;
                int side = PieceKeys.SideOf(key);
                if (!CanStand(kind, side, x, side == BoardState.Red ? y : 9 - y))
                    return $"{SideName(side)} {KindName(kind)} cannot stand on {(char)('a' + x)}{9 - y}";
            }
        if (state.GeneralsFace()) return "the generals face each other";
        if (state.IsInCheck(-state.SideToMove)) return $"{SideName(-state.SideToMove)} is in check with {SideName(state.SideToMove)} to move";
        return null;
    }

    /// <summary>The points a kind may stand on, with <paramref name="row"/> counted from the side's own back rank's top (9 = back rank).</summary>
    public static bool CanStand(PieceKind kind, int side, int x, int row) => kind switch
    {
        PieceKind.General => x is >= 3 and <= 5 && row >= 7,
        PieceKind.Advisor => (x, row) is (3, 9) or (5, 9) or (4, 8) or (3, 7) or (5, 7),
        PieceKind.Elephant => (x, row) is (2, 9) or (6, 9) or (0, 7) or (4, 7) or (8, 7) or (2, 5) or (6, 5),
        PieceKind.Soldier => row <= 4 || (row <= 6 && x % 2 == 0),
        _ => true,
    };

    private static string SideName(int side) => side == BoardState.Red ? "red" : "black";

    private static string KindName(PieceKind kind) => kind.ToString().ToLowerInvariant();
}
