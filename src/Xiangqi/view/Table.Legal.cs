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
}
