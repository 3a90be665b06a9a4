using System.Numerics;
using System.Text;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// 复盘: the finished game on a board of its own, stepped through from the start position to the
/// end with ◀ ▶ (or the arrow keys), the move list following the step shown; back (or Esc)
/// returns to the result screen beneath.
/// </summary>
public sealed class ReplayScreen : Component
{
    public const string NodeName = "FuPan";
    public const string PreviousName = "prevBtn";
    public const string NextName = "nextBtn";
    public const float ParkingX = -6460;
    public const float BoardCentreY = 170;
    private const int ListLines = 5;

    public static Vector2 ParkedPosition => ScreenSteps.Parked(ParkingX);

    private string start = Utils.OpeningPosition;
    private List<string> moves = new();
    private List<string> notation = new();
    private List<string[,]> positions = new();

    /// <summary>How many moves of the game are made on the board shown (0: the start position).</summary>
    public int Shown { get; private set; }

    public int MoveCount => moves.Count;

    public bool IsOpen { get; private set; }

    /// <summary>The position on the board shown.</summary>
    public string[,] Grid => positions.Count > 0 ? positions[Shown] : DB.NewEmptyGrid();

    public static ReplayScreen? Find(Node anywhere) =>
        anywhere.Stage?.FindChild(Assets.CanvasNodeName)?.FindChild(NodeName)?.GetComponent<ReplayScreen>();

    protected override void OnStart()
    {
        ScreenSteps.Bind(Node, PreviousName, () => Step(-1));
        ScreenSteps.Bind(Node, NextName, () => Step(1));
        ScreenSteps.Bind(Node, "backBtn", Close);
    }

    /// <summary>Opens on the game the controller holds (the one just finished).</summary>
    public void Open()
    {
        if (DB.Instance is not { } db || db.StartPosition == "")
        {
            Debuger.Log("复盘: no game to replay");
            return;
        }
        Open(db.StartPosition, db.stepInofs.Select(step => step.stepString).ToList());
    }

    public void Open(string startPosition, IReadOnlyList<string> gameMoves)
    {
        start = startPosition;
        moves = gameMoves.ToList();
        var grid = DB.greatArrayString(Utils.KeysFromText(start));
        var parsed = moves.Select(m => BookMove.Parse(m) ?? default).ToList();
        notation = MoveNotation.ChineseOfGame(grid, parsed.Select(m => (m.qx, m.qy, m.mx, m.my)));
        positions = new List<string[,]> { DB.CloneArrayString(grid) };
        foreach (var m in parsed)
        {
            grid[m.my, m.mx] = grid[m.qy, m.qx];
            grid[m.qy, m.qx] = "";
            positions.Add(DB.CloneArrayString(grid));
        }
        Shown = 0;
        IsOpen = true;
        Node.LocalPosition = ScreenSteps.Centre;
        Refresh();
    }

    /// <summary>One move forward (1) or back (-1); nothing beyond the start or the end.</summary>
    public void Step(int delta)
    {
        if (!IsOpen) return;
        int next = Math.Clamp(Shown + delta, 0, moves.Count);
        if (next == Shown) return;
        ScreenSteps.PlayButtonSound();
        Shown = next;
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        ScreenSteps.PlayButtonSound();
        IsOpen = false;
        Node.LocalPosition = ParkedPosition;
    }

    /// <summary>The keys of the desktop while the replay is open: ← and → step, Esc goes back.</summary>
    public void PressKeys(bool left, bool right, bool back)
    {
        if (left) Step(-1);
        if (right) Step(1);
        if (back) Close();
    }

    /// <summary>The lines of the move list around the step shown, the last move made in 【】.</summary>
    public string ListText()
    {
        int pairs = (moves.Count + 1) / 2;
        int current = Shown == 0 ? 0 : (Shown - 1) / 2;
        int first = Math.Clamp(current - ListLines / 2, 0, Math.Max(0, pairs - ListLines));
        var text = new StringBuilder();
        for (int pair = first; pair < Math.Min(pairs, first + ListLines); pair++)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(pair + 1).Append(". ").Append(Entry(pair * 2));
            if (pair * 2 + 1 < moves.Count) text.Append("  ").Append(Entry(pair * 2 + 1));
        }
        return text.ToString();
    }

    private string Entry(int index) => index == Shown - 1 ? "【" + notation[index] + "】" : notation[index];

    public string CounterText() =>
        Shown == 0 ? Lang.F("replay.start", ("total", moves.Count))
            : Lang.F("replay.step", ("number", Shown), ("move", notation[Shown - 1]), ("total", moves.Count));

    private void Refresh()
    {
        if (ScreenSteps.Child(Node, "counter")?.GetComponent<Text>() is { } counter) counter.Content = CounterText();
        if (ScreenSteps.Child(Node, "list")?.GetComponent<Text>() is { } list) list.Content = ListText();
        SetInteractable(PreviousName, Shown > 0);
        SetInteractable(NextName, Shown < moves.Count);
        DrawPieces();
    }

    private void SetInteractable(string name, bool on)
    {
        if (Node.FindChild(name)?.GetComponent<Button>() is { } button) button.Interactable = on;
    }

    private void DrawPieces()
    {
        if (Node.Find("qipan/pieces") is not { } layer) return;
        foreach (var old in layer.Children.ToArray()) old.Destroy();
        var grid = Grid;
        if (Shown > 0 && BookMove.Parse(moves[Shown - 1]) is { } last)
        {
            AddMark(layer, last.qx, last.qy);
            AddMark(layer, last.mx, last.my);
        }
        for (int y = 0; y < DB.Rows; y++)
            for (int x = 0; x < DB.Columns; x++)
                if (GlyphOf(grid[y, x]) is { } glyph) AddPiece(layer, x, y, glyph.Glyph, glyph.Red);
    }

    private static void AddMark(Node layer, int x, int y)
    {
        var mark = new Node("mark") { LocalPosition = BoardLayout.LocalPosition(x, y) };
        layer.AddChild(mark);
        mark.AddComponent<StartMarkerArt>();
    }

    private static void AddPiece(Node layer, int x, int y, string glyph, bool red)
    {
        var piece = new Node("piece") { LocalPosition = BoardLayout.LocalPosition(x, y) };
        layer.AddChild(piece);
        piece.AddComponent<PieceDiscArt>();
        var zi = new Node("zi");
        piece.AddChild(zi);
        zi.AddComponent(new GlyphArt { Glyph = glyph, Ink = red ? Palette.RedInk : Palette.BlackInk });
    }

    // The board's own characters for a key: the same glyphs the game's pieces show.
    private static (string Glyph, bool Red)? GlyphOf(string key)
    {
        if (PieceKeys.SideOf(key) == 0) return null;
        bool red = PieceKeys.SideOf(key) == 1;
        char letter = char.ToLowerInvariant(key[0]);
        string name = (red ? "Red_" : "Black_") + (red && letter == 'z' ? 'b' : letter);
        foreach (var entry in PieceTemplates.Glyphs)
            if (entry.Name == name) return (entry.Glyph, entry.Red);
        return null;
    }
}
