using System.Numerics;
using Xiangqi.Platform.Drawing;
using Xiangqi.Tests.Fixtures;

namespace Xiangqi.Tests.Landscape;

/// <summary>
/// 摆棋 in a wide window: its board as large as a game's, on the left, taking taps on the cells
/// drawn there; the palette and the buttons beside it, clear of the board; upright again, the
/// editor as the scene built it, with the position set.
/// </summary>
public sealed class WideEditorTests : IDisposable
{
    private static readonly Vector2 Upright = new(1080, 2340);
    private readonly LaidOutGame laidOut = new(Upright);
    private TestGame game => laidOut.Game;

    public void Dispose() => laidOut.Dispose();

    private Rect WorldRect(string path)
    {
        var node = game.Node($"Canvas/{EditorScreenScene.NodeName}/{path}");
        return Rect.FromCenter(node.WorldPosition, node.Size * node.WorldScale);
    }

    [Fact]
    public void The_wide_editor_shows_a_board_as_large_as_a_games_and_a_tap_on_a_cell_sets_it()
    {
        var editor = game.Node($"Canvas/{EditorScreenScene.NodeName}").GetComponent<EditorScreen>()!;
        editor.Open();
        game.Frame();
        var uprightCell = WorldRect("qipan/cell40");
        game.Host.Display.ScreenSize = new Vector2(2400, 1500);
        game.Frame();

        var cell = WorldRect("qipan/cell40");
        Assert.True(cell.Width > 1.3f * uprightCell.Width, $"a cell {cell.Width} wide, upright {uprightCell.Width}");
        foreach (var part in new[] { "palette/kind0", "palette/kind14", "playRedBtn", "fenBtn", "faults" })
            Assert.True(WorldRect(part).Min.X > WorldRect("qipan/cell80").Max.X, $"{part} stands beside the board");

        game.Tap($"Canvas/{EditorScreenScene.NodeName}/emptyBtn");
        game.Tap($"Canvas/{EditorScreenScene.NodeName}/palette/kind4"); // 俥
        game.Tap($"Canvas/{EditorScreenScene.NodeName}/qipan/cell40");
        Assert.Equal('R', editor.Position.At(4, 0));

        game.Host.Display.ScreenSize = Upright;
        game.Frame();
        var editorNow = game.Node($"Canvas/{EditorScreenScene.NodeName}").GetComponent<EditorScreen>()!;
        Assert.Equal('R', editorNow.Position.At(4, 0));
        Assert.Equal(uprightCell, WorldRect("qipan/cell40"));
    }
}
