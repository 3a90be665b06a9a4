namespace Xiangqi.Tests.View;

/// <summary>Taps on a cell while a piece is still sliding onto it.</summary>
public sealed class LandingTapTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_capture_of_the_piece_that_is_still_landing_is_taken()
    {
        // Endgame 2's stored line up to the computer's soldier stepping next to the player's general.
        scene.Start("canju", 2);
        string[] line = ["5747", "5657", "4748", "3132", "2028", "5758"];
        for (var ply = 0; ply < line.Length; ply += 2)
        {
            scene.Move(line[ply]);
            scene.RunUntil(() => scene.Db.stepInofs.Count == ply + 2 && scene.Db.acceptsPlayerMove);
        }
        Assert.Equal(line, scene.Db.stepInofs.Select(step => step.stepString));

        // The turn has just come back: the soldier is still on its way to (5, 8), and the empty
        // view it replaces is still drawn there.
        var soldier = scene.ViewOn(5, 8);
        Assert.NotEqual(BoardLayout.LocalPosition(5, 8), soldier.Node.LocalPosition);
        Assert.Equal(91, scene.Table.Qipan.Children.Count);

        scene.Move(4, 8, 5, 8);
        Assert.NotEqual(BoardLayout.LocalPosition(5, 8), soldier.Node.LocalPosition);

        scene.RunUntil(() => scene.Db.stepInofs.Count == line.Length + 1);
        Assert.Equal("4858", scene.Db.stepInofs[^1].stepString);
    }
}
