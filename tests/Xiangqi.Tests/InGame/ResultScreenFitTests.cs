using System.Numerics;

namespace Xiangqi.Tests.InGame;

/// <summary>
/// The result screen's panel stays inside the canvas, with the portraits under it and the
/// finished board under them, on the upright phone's canvas and on the shorter one a wide
/// window lays its screens out for.
/// </summary>
public sealed class ResultScreenFitTests : IDisposable
{
    public void Dispose()
    {
        ObjtUtils.layoutScreen = null;
        ObjtUtils.screenSize = () => ObjtUtils.FallbackScreenSize;
        ObjtUtils.ipad = false;
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)] // 4:3: a canvas shorter than the result screen's layout
    public void The_panel_portraits_and_board_stack_inside_the_canvas(float width, float height)
    {
        var screen = new Vector2(width, height);
        ObjtUtils.layoutScreen = () => screen;
        using var scene = new ScreensScene();
        scene.Host.RunFrames(1);

        var canvasTop = ObjtUtils.getCanvastScreenHeight / 2;
        var panel = scene.BillingNode("pnael1");
        var panelTop = panel.LocalToWorld(new Vector2(0, panel.Size.Y / 2)).Y;
        var panelBottom = panel.LocalToWorld(new Vector2(0, -panel.Size.Y / 2)).Y;
        Assert.True(panelTop <= canvasTop - 5, $"the panel's top edge ({panelTop}) runs past the canvas's ({canvasTop})");

        var portraits = scene.BillingNode("pk").WorldPosition.Y;
        var boardTop = Table.FrozenBoardPosition.Y + 0.9f * BoardLayout.BoardBandHeight / 2;
        Assert.True(portraits < panelBottom, "the portraits sit below the panel");
        Assert.True(boardTop < portraits - 100, "the finished board stays clear of the portraits");
    }
}
