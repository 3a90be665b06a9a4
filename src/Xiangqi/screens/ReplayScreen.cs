using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;

namespace Xiangqi;

/// <summary>
/// 复盘: a game on a board of its own, stepped through from the start position to the end with
/// ◀ ▶ (or the arrow keys), the move list following the step shown; back (or Esc) returns to the
/// screen beneath. The game just finished opens at its start; a record opened from a file, the
/// clipboard or the record list opens at its final position, from whatever start and side it has.
/// </summary>
public sealed partial class ReplayScreen : Component
{
    // The scene this screen belongs to: its controller, player record, sounds and hub.
    private GameContext Context => GameContext.Of(this);

    public const string NodeName = "FuPan";
    public const string PreviousName = "prevBtn";
    public const string NextName = "nextBtn";
    public const float ParkingX = -6460;
    public const float BoardCentreY = 170;
    /// <summary>The lines of the move list on the upright screen.</summary>
    public const int UprightListLines = 5;

    public static Vector2 ParkedPosition => ScreenSteps.Parked(ParkingX);

    private GameRecord record = new([], BoardState.Opening, [], NotationKind.Iccs);
    private List<string> notation = new();
    private IReadOnlyList<BoardState> positions = [BoardState.Opening];

    private int listLines = UprightListLines;

    /// <summary>How many lines the move list shows around the step: five upright, as many as fit a wide window's taller list.</summary>
    public int ListLines
    {
        get => listLines;
        set
        {
            if (value == listLines || value < 1) return;
            listLines = value;
            if (IsOpen) Refresh();
        }
    }

    /// <summary>How many moves of the game are made on the board shown (0: the start position).</summary>
    public int Shown { get; private set; }

    public int MoveCount => record.Moves.Count;

    public bool IsOpen { get; private set; }

    /// <summary>The game replayed.</summary>
    public GameRecord Record => record;

    /// <summary>True for the game just played (opened from the result screen), false for a record opened from outside.</summary>
    public bool ShowsGamePlayed { get; private set; }

    /// <summary>The position on the board shown, with the side to move: where a game played on from here starts.</summary>
    public BoardState Position => positions[Shown];

    /// <summary>The position on the board shown.</summary>
    public string[,] Grid => Position.Grid;

    /// <summary>Raised when a game opens or the step shown changes.</summary>
    public event Action? Changed;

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
        if (Context.Db is not { } db || db.StartPosition == "")
        {
            Debuger.Log("复盘: no game to replay");
            return;
        }
        if (db.FreeSetup is { } setup)
        {
            // A free game may have begun with black, and shows black at the bottom when the person held black.
            Open(FreeGameRecord.Of(db, setup, db.isGameOver, DateTime.Now), atEnd: false);
            turned = db.BoardTurned;
            Refresh();
            return;
        }
        Open(db.StartPosition, db.stepInofs.Select(step => step.stepString).ToList());
    }

    // The board is drawn from black's side (set when a free game held as black opens).
    private bool turned;

    /// <summary>The board is drawn from black's side.</summary>
    public bool Turned => turned;

    /// <summary>Opens at the start on a game from a start position text (red to move) and its moves as the history writes them ("7747").</summary>
    public void Open(string startPosition, IReadOnlyList<string> gameMoves)
    {
        var start = new BoardState(DB.greatArrayString(Utils.KeysFromText(startPosition)), BoardState.Red);
        var moves = gameMoves.Select(m => Move.Parse(m) ?? default).ToList();
        Open(new GameRecord([], start, moves, NotationKind.Iccs), atEnd: false);
        ShowsGamePlayed = true;
    }

    /// <summary>Opens on a record read and checked, at its final position unless told otherwise.</summary>
    public void Open(GameRecord game, bool atEnd = true)
    {
        turned = false;
        record = game;
        ShowsGamePlayed = false;
        positions = game.Positions();
        notation = game.Moves.Select((move, i) => MoveNotation.Write(positions[i].Grid, move, GameNotation.Current)).ToList();
        Shown = atEnd ? game.Moves.Count : 0;
        if (ScreenSteps.Child(Node, "title")?.GetComponent<Text>() is { } title)
        {
            title.Content = TitleText();
            title.FontSize = TitleFontSize(title.Content);
        }
        IsOpen = true;
        Node.LocalPosition = ScreenSteps.Centre;
        Context.Screens.Show(ScreenLayer.Replay);
        Refresh();
    }

    /// <summary>One move forward (1) or back (-1); nothing beyond the start or the end.</summary>
    public void Step(int delta)
    {
        if (!IsOpen) return;
        int next = Math.Clamp(Shown + delta, 0, MoveCount);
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
        Context.Screens.Hide(ScreenLayer.Replay);
    }

    /// <summary>The keys of the desktop while the replay is open: ← and → step, Esc goes back.</summary>
    public void PressKeys(bool left, bool right, bool back)
    {
        if (left) Step(-1);
        if (right) Step(1);
        if (back) Close();
    }

    /// <summary>
    /// The lines of the move list around the step shown, the last move made in 【】. A line holds
    /// red's move and black's answer; a game black begins opens with black's move alone.
    /// </summary>
    public string ListText() => MoveLines()?.Text() ?? "";

    private ReplayMoveLines? MoveLines() => ScreenSteps.Child(Node, "list")?.GetComponent<ReplayMoveLines>();

    private List<ReplayMoveLines.Line> ShownLines()
    {
        int offset = BlackBegins ? 1 : 0;
        int lines = (MoveCount + offset + 1) / 2;
        int current = Shown == 0 ? 0 : (Shown - 1 + offset) / 2;
        int first = Math.Clamp(current - ListLines / 2, 0, Math.Max(0, lines - ListLines));
        var shown = new List<ReplayMoveLines.Line>();
        for (int line = first; line < Math.Min(lines, first + ListLines); line++)
        {
            int red = line * 2 - offset;
            shown.Add(new ReplayMoveLines.Line(line + 1, red, red + 1 < MoveCount ? red + 1 : -1));
        }
        return shown;
    }

    private bool BlackBegins => record.Start.SideToMove == BoardState.Black;

    /// <summary>复盘, or for a record that names them the players and the result ("Li 对 Wang  红胜").</summary>
    public string TitleText()
    {
        if (string.IsNullOrWhiteSpace(record.Tag("Red")) && string.IsNullOrWhiteSpace(record.Tag("Black"))) return RecordButtons.ReplayLabel;
        return $"{RecordListing.Players(record.Tag("Red"), record.Tag("Black"))}  {RecordListing.ResultText(record.Result)}";
    }

    /// <summary>The title's full size, smaller for a long pair of names so that it stays between the buttons beside it.</summary>
    public static float TitleFontSize(string title)
    {
        // Chinese characters are about as wide as the size, Latin letters and digits about half.
        float ems = title.Sum(c => c < 0x2E80 ? 0.55f : 1f);
        return MathF.Min(TitleSize, MathF.Floor(TitleWidth / MathF.Max(1, ems)));
    }

    public const float TitleSize = 60, TitleWidth = 560;

    public string CounterText() =>
        Shown == 0 ? Lang.F("replay.start", ("total", MoveCount))
            : Lang.F("replay.step", ("number", Shown), ("move", notation[Shown - 1]), ("total", MoveCount));

    private void Refresh()
    {
        if (ScreenSteps.Child(Node, "counter")?.GetComponent<Text>() is { } counter) counter.Content = CounterText();
        MoveLines()?.Show(notation, BlackBegins, ShownLines(), Shown - 1);
        SetInteractable(PreviousName, Shown > 0);
        SetInteractable(NextName, Shown < MoveCount);
        DrawPieces();
        Changed?.Invoke();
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
        if (Shown > 0)
        {
            var last = record.Moves[Shown - 1];
            AddMark(layer, last.FromX, last.FromY);
            AddMark(layer, last.ToX, last.ToY);
        }
        for (int y = 0; y < DB.Rows; y++)
            for (int x = 0; x < DB.Columns; x++)
                if (GlyphOf(grid[y, x]) is { } glyph) AddPiece(layer, x, y, glyph.Glyph, glyph.Red);
    }

    private void AddMark(Node layer, int x, int y)
    {
        var mark = new Node("mark") { LocalPosition = BoardLayout.LocalPosition(x, y, turned) };
        layer.AddChild(mark);
        mark.AddComponent<StartMarkerArt>();
    }

    private void AddPiece(Node layer, int x, int y, string glyph, bool red)
    {
        var piece = new Node("piece") { LocalPosition = BoardLayout.LocalPosition(x, y, turned) };
        layer.AddChild(piece);
        piece.AddComponent<PieceDiscArt>();
        var zi = new Node("zi");
        piece.AddChild(zi);
        zi.AddComponent(new GlyphArt { Glyph = glyph, Ink = red ? Palette.RedInk : Palette.BlackInk });
    }

    // The board's own characters for a key: the same glyphs the game's pieces show.
    internal static (string Glyph, bool Red)? GlyphOf(string key)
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
