namespace Xiangqi;

/// <summary>The written forms of a move that records and move lists use.</summary>
public enum NotationKind
{
    /// <summary>炮二平五 马8进7: red's files in Chinese numerals, black's in digits, each from its own right.</summary>
    Chinese,
    /// <summary>C2=5 H8+7: piece letter, file, + forward, - back, = across; + and - name tandem pieces.</summary>
    Wxf,
    /// <summary>P2-5 M8.7: piece letters Tg S T X P M B, . advance, / retreat, - across; t, g, s name tandem pieces.</summary>
    Vietnamese,
    /// <summary>h2e2: the cells, file a to i from red's left and rank 0 to 9 from red's side.</summary>
    Iccs,
}

/// <summary>
/// Writing and reading moves in the four notations. A move is written from the position before
/// it: which piece it is (its file, or its place among same pieces on one file), the way it goes
/// and how far or to which file. Pure functions of the key grid (red's lower-case keys at the
/// bottom); reading also needs the side to move, and gives only legal moves.
/// </summary>
public static partial class MoveNotation
{
    /// <summary>The move from (qx, qy) to (mx, my) on <paramref name="grid"/> (before the move) in a notation; "" for an empty origin.</summary>
    public static string Write(string[,] grid, Move move, NotationKind kind)
    {
        if (kind == NotationKind.Iccs) return move.Iccs;
        if (FactsOf(grid, move) is not { } facts) return "";
        return kind switch
        {
            NotationKind.Wxf => WxfForms(facts)[0],
            NotationKind.Vietnamese => VietnameseForms(facts)[0],
            _ => ChineseForms(facts)[0],
        };
    }

    /// <summary>Every move of a game in a notation, each written on the position its predecessors left.</summary>
    public static List<string> WriteGame(string[,] start, IEnumerable<Move> moves, NotationKind kind)
    {
        var grid = (string[,])start.Clone();
        var texts = new List<string>();
        foreach (var move in moves)
        {
            texts.Add(Write(grid, move, kind));
            if (!GamePosition.IsOnBoard(move.FromX, move.FromY) || !GamePosition.IsOnBoard(move.ToX, move.ToY)) continue;
            grid[move.ToY, move.ToX] = grid[move.FromY, move.FromX];
            grid[move.FromY, move.FromX] = "";
        }
        return texts;
    }

    /// <summary>The Chinese notation of the move on <paramref name="grid"/> (before the move); "" for an empty origin.</summary>
    public static string Chinese(string[,] grid, int qx, int qy, int mx, int my) =>
        GamePosition.IsOnBoard(qx, qy) && GamePosition.IsOnBoard(mx, my) ? Write(grid, Move.Of(qx, qy, mx, my), NotationKind.Chinese) : "";

    /// <summary>The Chinese notation of every move of a game, each on the position its predecessors left.</summary>
    public static List<string> ChineseOfGame(string[,] start, IEnumerable<Move> moves) =>
        WriteGame(start, moves, NotationKind.Chinese);

    /// <summary>ICCS coordinates: file a to i from red's left, rank 0 to 9 from red's side ("h2e2").</summary>
    public static string Iccs(int qx, int qy, int mx, int my) => Move.Of(qx, qy, mx, my).Iccs;

    /// <summary>Reads "h2e2" (also "H2-E2"); false for anything else or a cell off the board.</summary>
    public static bool TryParseIccs(string? text, out Move move) => Move.TryParseIccs(text, out move);

    /// <summary>How a tandem piece is told apart: not at all (its file), its place and name, or its place and file (soldiers tandem on two files).</summary>
    private enum Tandem { None, Place, PlaceAndFile }

    /// <summary>
    /// What every notation writes of a move. <see cref="Place"/> counts from the front (nearest the
    /// other side) among the <see cref="Count"/> same pieces on the origin file. Advisors,
    /// elephants and generals keep their file, since the way they go already tells two apart.
    /// </summary>
    private readonly record struct Facts(PieceKind Kind, bool Red, int File, int Place, int Count, Tandem Tandem, int Direction, int Number);

    private static Facts? FactsOf(string[,] grid, Move move)
    {
        var (qx, qy, mx, my) = move;
        if (!GamePosition.IsOnBoard(qx, qy) || !GamePosition.IsOnBoard(mx, my)) return null;
        string key = grid[qy, qx];
        var kind = PieceKeys.KindOf(key);
        if (kind == PieceKind.None) return null;
        int side = PieceKeys.SideOf(key);
        bool red = side == BoardState.Red;

        int forward = red ? qy - my : my - qy;
        bool diagonal = kind is PieceKind.Horse or PieceKind.Elephant or PieceKind.Advisor;
        int number = diagonal || forward == 0 ? FileOf(mx, red) : Math.Abs(forward);

        bool Same(string other) => PieceKeys.KindOf(other) == kind && PieceKeys.SideOf(other) == side;
        var rows = new List<int>();
        for (int y = 0; y < GamePosition.Rows; y++)
            if (Same(grid[y, qx])) rows.Add(y);
        if (!red) rows.Reverse();

        var tandem = Tandem.None;
        if (rows.Count >= 2 && kind is not (PieceKind.Advisor or PieceKind.Elephant or PieceKind.General))
            tandem = kind == PieceKind.Soldier && AnotherFileHoldsTwo(grid, qx, Same) ? Tandem.PlaceAndFile : Tandem.Place;
        return new Facts(kind, red, FileOf(qx, red), rows.IndexOf(qy), rows.Count, tandem, Math.Sign(forward), number);
    }

    /// <summary>A file number 1 to 9 counted from the side's own right.</summary>
    private static int FileOf(int x, bool red) => red ? GamePosition.Columns - x : x + 1;

    private static bool AnotherFileHoldsTwo(string[,] grid, int file, Func<string, bool> same)
    {
        for (int x = 0; x < GamePosition.Columns; x++)
        {
            if (x == file) continue;
            int n = 0;
            for (int y = 0; y < GamePosition.Rows; y++)
                if (same(grid[y, x])) n++;
            if (n >= 2) return true;
        }
        return false;
    }
}
