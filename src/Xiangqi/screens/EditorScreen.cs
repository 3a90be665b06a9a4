using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Scene;
using T = Xiangqi.EditorTexts;

namespace Xiangqi;

/// <summary>
/// 摆棋: a position set up by taps. A kind is chosen on the palette (or the eraser) and a tap on
/// a cell puts it there (a second tap takes it off again); the position may start from the
/// standard one, an empty board or the game last on the board; the side to move is chosen. Every
/// change is checked and each fault named; a sound position can be played against the computer
/// with either side, by two players, or copied as FEN.
/// </summary>
public sealed class EditorScreen : Component
{
    public const float ParkingX = -8460;

    /// <summary>The position being set up.</summary>
    public EditedPosition Position { get; private set; } = EditedPosition.Standard();

    /// <summary>The palette's choice: an index into <see cref="EditedPosition.Kinds"/>, or their count for the eraser.</summary>
    public int Chosen { get; private set; }

    public bool IsOpen { get; private set; }

    private readonly ScreenSubscriptions subscriptions = new();

    private GameContext Context => GameContext.Of(this);

    protected override void OnCreate() => subscriptions.Add(FreeEvents.ShowEditor, _ => Open());

    protected override void OnDestroy() => subscriptions.RemoveAll();

    protected override void OnStart()
    {
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                int cx = x, cy = y;
                Bind($"qipan/cell{x}{y}", () => TapCell(cx, cy));
            }
        for (int i = 0; i <= EditedPosition.Kinds.Count; i++)
        {
            int kind = i;
            Bind($"palette/kind{i}", () => Choose(kind));
        }
        Bind("standardBtn", () => Reset(EditedPosition.Standard()));
        Bind("emptyBtn", () => Reset(new EditedPosition { SideToMove = Position.SideToMove }));
        Bind("currentBtn", () => Reset(CurrentGame()));
        Bind("sideBtn", () => Change(() => Position.SideToMove = -Position.SideToMove));
        Bind("fenBtn", CopyFen);
        Bind("playRedBtn", () => Play(new GameSetup(FreeModes.FromPosition, Position.Text, Position.SideToMove, 1, TwoPlayers: false)));
        Bind("playBlackBtn", () => Play(new GameSetup(FreeModes.FromPosition, Position.Text, Position.SideToMove, -1, TwoPlayers: false)));
        Bind("twoPlayersBtn", () => Play(GameSetup.ForTwoPlayers(Position.Text, Position.SideToMove, turnEachMove: false)));
        Bind("backBtn", Close);
        Refresh();
        if (!IsOpen) Node.Active = false;
    }

    public void Open()
    {
        IsOpen = true;
        Node.Active = true;
        Context.Screens.Show(ScreenLayer.Editor);
        Node.LocalPosition = ScreenSteps.Centre;
        Refresh();
    }

    /// <summary>Takes over the position and the palette's choice of an editor built before (screens laid out again).</summary>
    public void Take(EditedPosition position, int chosen)
    {
        Position = position;
        Chosen = Math.Clamp(chosen, 0, EditedPosition.Kinds.Count);
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen) return;
        ScreenSteps.PlayButtonSound();
        Park();
        ScreenSteps.Raise(FreeEvents.ShowMorePanel);
    }

    /// <summary>Puts the chosen kind on the cell, or takes off what stands there (the eraser, or the same kind again).</summary>
    public void TapCell(int x, int y)
    {
        char letter = Chosen < EditedPosition.Kinds.Count ? EditedPosition.Kinds[Chosen].Letter : ' ';
        Change(() => Position.Set(x, y, Position.At(x, y) == letter ? ' ' : letter));
    }

    public void Choose(int kind)
    {
        ScreenSteps.PlayButtonSound();
        Chosen = Math.Clamp(kind, 0, EditedPosition.Kinds.Count);
        Refresh();
    }

    /// <summary>The faults now, one line; "" for a sound position.</summary>
    public string FaultText { get; private set; } = "";

    private void Reset(EditedPosition position) => Change(() => Position = position);

    private void Change(Action change)
    {
        ScreenSteps.PlayButtonSound();
        change();
        Refresh();
    }

    // The game last on the board, with its side to move; the standard position when there is none.
    private static EditedPosition CurrentGame() =>
        GameContext.Current.Db is { StartPosition.Length: > 0 } db
            ? EditedPosition.FromText(BoardText.Of(db.arrayMap), db.ColourToMove)
            : EditedPosition.Standard();

    private void CopyFen()
    {
        ScreenSteps.PlayButtonSound();
        if (Node.Stage is not { } stage) return;
        stage.Services.Clipboard.SetText(Position.Fen);
        Debuger.Log("摆棋: 复制FEN", Position.Fen);
        NoticeBanner.Show(stage, T.FenCopied);
    }

    /// <summary>Put away without going back to 更多玩法 (a game starts instead).</summary>
    public void Park()
    {
        IsOpen = false;
        ScreenSteps.Park(Node, Context.Screens, ScreenLayer.Editor, ParkingX);
        Node.Active = false;
    }

    private void Play(GameSetup setup)
    {
        ScreenSteps.PlayButtonSound();
        var faults = Position.Faults();
        if (faults.Count > 0)
        {
            Debuger.Log("摆棋: 局面有误", string.Join("；", faults));
            if (Node.Stage is { } stage) NoticeBanner.Show(stage, T.Refused + faults[0]);
            return;
        }
        Park();
        MorePanel.Begin(setup);
    }

    private void Refresh()
    {
        var faults = Position.Faults();
        FaultText = string.Join("；", faults);
        if (Node.FindChild("faults")?.GetComponent<Text>() is { } text) text.Content = faults.Count == 0 ? T.Sound : FaultText;
        if (Node.FindChild("sideBtn")?.GetComponent<ButtonArt>() is { } side)
            side.Caption = Position.SideToMove == BoardState.Red ? T.RedToMove : T.BlackToMove;
        foreach (var play in new[] { "playRedBtn", "playBlackBtn", "twoPlayersBtn" })
            if (Node.FindChild(play)?.GetComponent<Button>() is { } button) button.Interactable = faults.Count == 0;
        for (int i = 0; i <= EditedPosition.Kinds.Count; i++)
            if (Node.Find($"palette/kind{i}/chosen") is { } mark) mark.Active = i == Chosen;
        DrawPieces();
    }

    private void DrawPieces()
    {
        if (Node.Find("qipan/pieces") is not { } layer) return;
        foreach (var old in layer.Children.ToArray()) old.Destroy();
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                char letter = Position.At(x, y);
                if (letter == ' ') continue;
                var piece = new Node("piece") { LocalPosition = BoardLayout.LocalPosition(x, y, turned: false) };
                layer.AddChild(piece);
                DrawPiece(piece, letter);
            }
    }

    /// <summary>The disc and glyph of the piece a FEN letter names, on <paramref name="node"/>.</summary>
    public static void DrawPiece(Node node, char letter)
    {
        string key = Utils.changeKey(letter.ToString()) + "0";
        if (ReplayScreen.GlyphOf(key) is not { } glyph) return;
        node.AddComponent<PieceDiscArt>();
        var zi = new Node("zi");
        node.AddChild(zi);
        zi.AddComponent(new GlyphArt { Glyph = glyph.Glyph, Ink = glyph.Red ? Palette.RedInk : Palette.BlackInk });
    }

    private void Bind(string path, Action handler) => ScreenSteps.Bind(Node, path, handler);
}
