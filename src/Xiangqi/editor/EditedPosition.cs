using System.Text;

namespace Xiangqi;

/// <summary>
/// The position in the editor: a FEN letter per cell (red upper case, red at the bottom, ' ' for
/// empty) and the side to move. It checks itself and names every fault; a sound one becomes a
/// position text and a FEN to play from.
/// </summary>
public sealed class EditedPosition
{
    /// <summary>The 14 kinds of the palette, red's first, with the most of each the standard set has.</summary>
    public static readonly IReadOnlyList<(char Letter, int Most)> Kinds =
    [
        ('K', 1), ('A', 2), ('B', 2), ('N', 2), ('R', 2), ('C', 2), ('P', 5),
        ('k', 1), ('a', 2), ('b', 2), ('n', 2), ('r', 2), ('c', 2), ('p', 5),
    ];

    private readonly char[,] cells = new char[GamePosition.Rows, GamePosition.Columns];

    public int SideToMove { get; set; } = BoardState.Red;

    public EditedPosition() => Clear();

    public static EditedPosition Standard() => FromText(Utils.OpeningPosition, BoardState.Red);

    /// <summary>The position of a position text (read leniently: letters it does not know are left out).</summary>
    public static EditedPosition FromText(string text, int sideToMove)
    {
        var position = new EditedPosition { SideToMove = sideToMove };
        var rows = text.Split('/');
        for (int y = 0; y < GamePosition.Rows && y < rows.Length; y++)
        {
            int x = 0;
            foreach (char ch in rows[y])
            {
                if (ch is >= '1' and <= '9') x += ch - '0';
                else if (x < GamePosition.Columns) position.cells[y, x++] = Utils.changeKey(ch.ToString()) == "" ? ' ' : ch;
            }
        }
        return position;
    }

    public void Clear()
    {
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
                cells[y, x] = ' ';
    }

    public char At(int x, int y) => cells[y, x];

    /// <summary>Puts a piece (a FEN letter) on the cell, or empties it with ' '.</summary>
    public void Set(int x, int y, char letter)
    {
        if (GamePosition.IsOnBoard(x, y)) cells[y, x] = Kinds.Any(kind => kind.Letter == letter) ? letter : ' ';
    }

    /// <summary>The board field of the FEN.</summary>
    public string Text
    {
        get
        {
            var rows = new List<string>();
            for (int y = 0; y < GamePosition.Rows; y++)
            {
                var row = new StringBuilder();
                int empty = 0;
                for (int x = 0; x < GamePosition.Columns; x++)
                {
                    if (cells[y, x] == ' ') { empty++; continue; }
                    if (empty > 0) row.Append(empty);
                    empty = 0;
                    row.Append(cells[y, x]);
                }
                if (empty > 0) row.Append(empty);
                rows.Add(row.ToString());
            }
            return string.Join('/', rows);
        }
    }

    public string Fen => Text + (SideToMove == BoardState.Red ? " w" : " b");

    /// <summary>Every fault of the position, named for the player; empty for a position a game can start from.</summary>
    public List<string> Faults()
    {
        var faults = new List<string>();
        foreach (var (letter, most) in Kinds)
        {
            int count = Count(letter);
            if (letter is 'K' or 'k' && count == 0) faults.Add(Lang.F("editor.noGeneral", ("side", SideName(letter)), ("piece", NameOf(letter))));
            else if (count > most) faults.Add(Lang.F("editor.tooMany", ("side", SideName(letter)), ("piece", NameOf(letter)), ("most", most)));
        }
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                char letter = cells[y, x];
                if (letter == ' ') continue;
                bool red = char.IsUpper(letter);
                var kind = PieceKeys.KindOf(Utils.changeKey(letter.ToString()) + "0");
                if (!PositionCheck.CanStand(kind, red ? BoardState.Red : BoardState.Black, x, red ? y : 9 - y))
                    faults.Add(Lang.F("editor.cannotStand", ("side", SideName(letter)), ("piece", NameOf(letter)), ("place", Place(x, y)))
                        + (kind == PieceKind.Soldier ? Lang.T("editor.soldierNote") : ""));
            }
        if (faults.Count > 0) return faults;

        var state = new BoardState(GamePosition.greatArrayString(Utils.KeysFromText(Text)), SideToMove);
        if (state.GeneralsFace()) faults.Add(Lang.T("editor.generalsFace"));
        if (state.IsInCheck(-SideToMove))
            faults.Add(Lang.F("editor.sideInCheck", ("checked", Lang.T(SideToMove == BoardState.Red ? "records.black" : "records.red")),
                ("mover", Lang.T(SideToMove == BoardState.Red ? "records.red" : "records.black"))));
        return faults;
    }

    private int Count(char letter)
    {
        int n = 0;
        foreach (char cell in cells)
            if (cell == letter) n++;
        return n;
    }

    private static string SideName(char letter) => Lang.T(char.IsUpper(letter) ? "records.red" : "records.black");

    public static string NameOf(char letter) => letter switch
    {
        'K' or 'k' or 'A' or 'a' or 'B' or 'b' or 'P' or 'p' => Lang.T($"piece.{letter}"),
        'N' or 'n' or 'R' or 'r' or 'C' or 'c' => Lang.T($"piece.{char.ToUpperInvariant(letter)}"),
        _ => "",
    };

    // "e0": the cell in ICCS coordinates, red's back rank 0.
    private static string Place(int x, int y) => $"{(char)('a' + x)}{GamePosition.Rows - 1 - y}";
}
