using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Platform.Storage;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// One game seen in a window wider than tall and then taller than wide, frame by frame through
/// the recording canvas: the pieces stand where the position says in both, the side panel's facts
/// show only in the wide one, and a selection and the game go on across the switches.
/// </summary>
public sealed class LayoutSwitchTests : IDisposable
{
    private static readonly Vector2 Upright = new(1080, 2340);
    private static readonly Vector2 Wide = new(2400, 1500);

    private readonly LaidOutGame laidOut = new(Upright);
    private TestGame game => laidOut.Game;

    public void Dispose() => laidOut.Dispose();

    private RecordingCanvas FrameAt(Vector2 screen)
    {
        game.Host.Display.ScreenSize = screen;
        game.Frame();
        var canvas = new RecordingCanvas();
        game.Host.Loop.Draw(canvas);
        return canvas;
    }

    private Vector2 CellCentre(int x, int y) => game.Scene.Table.Qipan.LocalToWorld(BoardLayout.LocalPosition(x, y));

    /// <summary>Every piece of the position has its glyph drawn on its cell, inside the canvas.</summary>
    private void AssertPiecesWhereThePositionSays(RecordingCanvas canvas)
    {
        var glyphs = canvas.Find<TextCommand>().Select(text =>
        {
            var size = canvas.MeasureText(text.Text, text.FontSize);
            return (text.Text, Centre: text.TopLeft + new Vector2(size.X / 2, -size.Y / 2));
        }).ToList();
        var pieces = 0;
        for (var y = 0; y < GamePosition.Rows; y++)
            for (var x = 0; x < GamePosition.Columns; x++)
            {
                var key = game.Db.arrayMap[y, x];
                if (key == "") continue;
                pieces++;
                var cell = CellCentre(x, y);
                Assert.True(MathF.Abs(cell.X) < game.Host.Root.CanvasWidth / 2 && MathF.Abs(cell.Y) < game.Host.Root.CanvasHeight / 2,
                    $"cell ({x}, {y}) at {cell} lies off the canvas");
                var glyph = CapturedPiecesArt.Glyph(key);
                Assert.True(glyphs.Any(drawn => drawn.Text == glyph && Vector2.Distance(drawn.Centre, cell) < 4),
                    $"{key} ({glyph}) is not drawn on its cell ({x}, {y}) at {cell}");
            }
        Assert.Equal(32 - game.Db.stepInofs.Count(move => move.eatkey != ""), pieces);
    }

    private static bool Shows(RecordingCanvas canvas, string text) => canvas.Texts.Any(drawn => drawn.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_game_switches_between_the_wide_and_the_upright_layout_keeping_its_pieces_its_selection_and_its_moves()
    {
        game.Tap("Canvas/GameHome/RenJiBtn");
        game.Tap("Canvas/RenJiPanel/Panel/Scroll View/Viewport/Content/levelItem0");
        game.RunUntil(() => game.Db.acceptsPlayerMove, "the game");
        game.PlayerMoves("7770"); // 炮二进七, taking the horse
        game.RunUntil(() => game.Db.stepInofs.Count == 2 && game.Db.acceptsPlayerMove, "the computer's reply");
        game.Run(0.5);

        var wide = FrameAt(Wide);
        var at = new LandscapeArrangement(game.Host.Root.CanvasWidth, game.Host.Root.CanvasHeight);
        Assert.Equal(game.Host.Root.CanvasHeight, ObjtUtils.getCanvastScreenHeight, 0.01f);
        Assert.True(game.Host.Root.CanvasWidth > game.Host.Root.CanvasHeight);
        AssertPiecesWhereThePositionSays(wide);
        // The board fills the height on the left; the side panel holds the facts of the game.
        Assert.True(CellCentre(8, 0).X < at.PanelLeft && CellCentre(0, 0).X < 0);
        Assert.True(CellCentre(0, 0).Y - CellCentre(0, 9).Y > game.Host.Root.CanvasHeight * 0.75f);
        foreach (var fact in new[] { "廖化", "AI难度", "能量", MoveListView.Title, "1.", "炮二进七" })
            Assert.True(Shows(wide, fact), $"the wide game does not show '{fact}'");
        var taken = game.Scene.Ui.Node.Find("side/takenByRed")!;
        Assert.Equal(["M1"], taken.GetComponent<CapturedPiecesArt>()!.Keys);
        Assert.Contains(wide.Find<TextCommand>(), text => text.Text == "馬" && MathF.Abs(text.TopLeft.Y - taken.WorldPosition.Y) < 60);
        Assert.True(game.Scene.Ui.Node.Find("caidanBtn")!.WorldPosition.X > at.PanelLeft);

        game.TapCell(1, 7); // the other cannon is lifted in the wide layout ...
        var upright = FrameAt(Upright);
        AssertPiecesWhereThePositionSays(upright);
        Assert.Equal(Table.ShownPosition, game.Scene.Table.Node.LocalPosition);
        Assert.Equal(Vector2.One, game.Scene.Table.Node.LocalScale);
        Assert.False(Shows(upright, "炮二进七"), "the upright game shows the move list only from the menu");
        Assert.True(Shows(upright, "能量 0"), "the upright game shows the energy before 悔棋 or 提示 spends it");
        Assert.Equal(0, game.Scene.Ui.Node.FindChild("myBar")!.Alpha); // resting beyond the edge, not even its shadow shows
        Assert.True(game.Scene.Table.getSelectChess() is { xx: 1, yy: 7 }, "... and stays lifted in the upright one");

        FrameAt(Wide);
        game.TapCell(4, 7); // ... and moves in the wide one again
        game.RunUntil(() => game.Db.stepInofs.Count == 3, "the player's second move");
        Assert.Equal("炮八平五", MoveRecord.Name(Before(game.Db), game.Db.stepInofs[2]));
    }

    // The grid before the last move.
    private static string[,] Before(DB db)
    {
        var grid = (string[,])db.arrayMap.Clone();
        var last = db.stepInofs[^1];
        grid[last.qy, last.qx] = last.key;
        grid[last.my, last.mx] = last.eatkey;
        return grid;
    }
}
