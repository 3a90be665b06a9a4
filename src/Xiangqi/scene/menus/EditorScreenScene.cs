/*
 * Builds the position editor's node tree in one pass and returns the `EditorScreen` component that
 * runs it. Heights chain downward from the canvas's top edge: the board's centre gives the
 * palette's height, which gives the height of the button rows, so a change to one moves all that
 * follows. `WideEditorArrangement` later finds the direct children "title", "qipan", "palette",
 * "playRedBtn" and "backBtn" by name, and leaves the screen upright if any but "qipan" is missing.
 */
using System.Numerics;
using Xiangqi.Platform.Controls;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Scene;
using static Xiangqi.ScreenNodes;
using T = Xiangqi.EditorTexts;

namespace Xiangqi;

/// <summary>
/// Builds the position editor `EditorScreen` (摆棋), parked: the title, a board "qipan" with a tap
/// target "cellXY" on each cell and the layer "pieces", the palette "palette/kindN" of the 14 kinds
/// and the eraser, the start buttons (standard, empty, current), the side to move, the fault text
/// "faults", copy FEN, the three ways to play from the position, and "backBtn".
/// </summary>
public static class EditorScreenScene
{
    public const string NodeName = "BaiQi";
    public const float BoardScale = 0.7f;
    public const float PaletteScale = 0.62f;
    private static readonly Vector2 RowButton = new(300, 96);

    public static EditorScreen Build(Node canvas)
    {
        // The origin is the canvas's centre and y grows upward, so `half` is the top edge and
        // `-half` the bottom.
        var half = ObjtUtils.getCanvastScreenHeight / 2;
        var screen = ScreenNodes.Add(canvas, NodeName, ScreenSteps.Parked(EditorScreen.ParkingX), new Vector2(4000, 8000));
        screen.AddComponent(new BackdropArt { Look = BackdropLook.Tabletop });
        screen.AddComponent<PointerBlocker>();
        AddText(screen, "title", new Vector2(0, half - 60), new Vector2(900, 80), 60, Palette.Trim.Cream, T.Title);

        // The board's upper edge lies 110 below the canvas's top, 10 under the title's box; half
        // its scaled height, 422.8, leads on to its centre.
        float boardY = half - 110 - 1208 * BoardScale / 2;
        var board = Add(screen, "qipan", new Vector2(0, boardY), Vector2.Zero);
        board.LocalScale = new Vector2(BoardScale, BoardScale);
        board.AddComponent<BoardArt>();
        Add(board, "pieces", Vector2.Zero);
        for (int y = 0; y < GamePosition.Rows; y++)
            for (int x = 0; x < GamePosition.Columns; x++)
            {
                // Column comes before row in the name: "cell30" is column 3, row 0. Positions are
                // in the board's own units, and its scale shrinks them with it.
                var cell = Add(board, $"cell{x}{y}", BoardLayout.LocalPosition(x, y, turned: false), new Vector2(BoardLayout.CellPitch));
                cell.AddComponent(new Button { HoverTint = Color.White, PressedTint = Color.White });
            }

        float top = boardY - 1208 * BoardScale / 2 - 10;
        var palette = Add(screen, "palette", new Vector2(0, top - 60), Vector2.Zero);
        // The bound is inclusive to give the eraser its turn at index 14, so `Kinds` must hold
        // exactly 14 entries: with fewer, `Kinds[i]` would run past the end.
        for (int i = 0; i <= EditedPosition.Kinds.Count; i++)
        {
            int row = i < 7 ? 0 : i < 14 ? 1 : 0;
            // Seven kinds to a row, 120 apart: index 6 lands at x 300, index 7 back at -420 one
            // row down. The eraser stands to the right at 460, midway between the rows.
            float x = i == 14 ? 460 : -420 + 120 * (i % 7);
            float y = i == 14 ? -55 : -110 * row;
            var kind = Add(palette, $"kind{i}", new Vector2(x, y), new Vector2(110, 110));
            kind.AddComponent(new Button { HoverTint = Color.White, PressedTint = Color.White });
            var chosen = Add(kind, "chosen", Vector2.Zero, Vector2.Zero, new StartMarkerArt());
            chosen.Active = false;
            if (i == 14) AddText(kind, "label", Vector2.Zero, new Vector2(110, 60), 40, Palette.Trim.Cream, T.Eraser);
            else
            {
                // The piece has a node of its own so that its scale leaves the button's size and
                // the marker alone.
                var piece = Add(kind, "piece", Vector2.Zero, Vector2.Zero);
                piece.LocalScale = new Vector2(PaletteScale);
                EditorScreen.DrawPiece(piece, EditedPosition.Kinds[i].Letter);
            }
        }

        float rows = top - 60 - 110 - 100;
        Button(screen, "standardBtn", T.Standard, new Vector2(-330, rows), RowButton, ButtonStyle.Wood, 42);
        Button(screen, "emptyBtn", T.Empty, new Vector2(0, rows), RowButton, ButtonStyle.Wood, 42);
        Button(screen, "currentBtn", T.Current, new Vector2(330, rows), RowButton, ButtonStyle.Wood, 42);
        Button(screen, "sideBtn", T.RedToMove, new Vector2(-330, rows - 110), RowButton, ButtonStyle.Wood, 42);
        Button(screen, "fenBtn", T.CopyFen, new Vector2(330, rows - 110), RowButton, ButtonStyle.Wood, 42);
        AddText(screen, "faults", new Vector2(0, rows - 215), new Vector2(1000, 90), 34, Palette.BannerGold, wrap: true);
        Button(screen, "playRedBtn", T.PlayRed, new Vector2(-330, rows - 320), RowButton, ButtonStyle.Lacquer, 40);
        Button(screen, "playBlackBtn", T.PlayBlack, new Vector2(0, rows - 320), RowButton, ButtonStyle.Lacquer, 40);
        Button(screen, "twoPlayersBtn", T.TwoPlayers, new Vector2(330, rows - 320), RowButton, ButtonStyle.Lacquer, 40);
        // Placed from the bottom edge, unlike the rest, so the gap above it varies with the
        // canvas's height.
        Button(screen, "backBtn", Lang.T("common.back"), new Vector2(-390, -half + 80), new Vector2(240, 100), ButtonStyle.Ebony, 48);
        return screen.AddComponent<EditorScreen>();
    }
}
