namespace Xiangqi;

public partial class Table
{
    // Cells the lifted piece reaches by its own moves where the move would leave the general
    // attacked or facing the other: they get no mark, and a tap there still says 不能送将.
    private readonly List<(int X, int Y)> refusedCells = new();

    /// <summary>The lifted piece's legal destinations; the refused ones are kept aside for the tap.</summary>
    private List<int[]> LegalCells(string k, int x, int y, DB db)
    {
        refusedCells.Clear();
        if (db.IsFreeGame) return FullRuleCells(k, x, y, db);
        var legal = new List<int[]>();
        foreach (var cell in Utils.bylaw(k, x, y, db.arrayMap, db.dicChessInfos, 1) ?? new())
        {
            if (cell.Length < 2) continue;
            if (db.songJiang(k, x, y, cell[0], cell[1], 1)) refusedCells.Add((cell[0], cell[1]));
            else legal.Add(cell);
        }
        return legal;
    }

    private bool IsRefused(int x, int y) => refusedCells.Contains((x, y));

    // A free game's piece of either colour: its own moves, those the full rules refuse kept aside.
    private List<int[]> FullRuleCells(string k, int x, int y, DB db)
    {
        int side = db.HumanColour;
        var legal = SideRules.Destinations(db.position, x, y, side);
        foreach (var cell in Utils.bylaw(k, x, y, db.arrayMap, db.dicChessInfos, side) ?? new())
            if (cell.Length >= 2 && !legal.Contains((cell[0], cell[1]))) refusedCells.Add((cell[0], cell[1]));
        return legal.Select(cell => new[] { cell.X, cell.Y }).ToList();
    }

    /// <summary>The move would leave the mover's general attacked or facing the other one.</summary>
    private static bool Exposes(DB db, string k, int qx, int qy, int mx, int my) =>
        db.IsFreeGame ? !SideRules.IsLegal(db.position, qx, qy, mx, my, db.HumanColour) : db.songJiang(k, qx, qy, mx, my, 1);
}
