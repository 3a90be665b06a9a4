/*
 * Checks the last-move marks through one round and its undo. Marked collects the cells whose view
 * carries a given flag, and AssertLastMoveMarked compares them with the two ends of the expected
 * move, so a mark left over from an earlier ply fails the test.
 */
namespace Xiangqi.Tests.View;

/// <summary>The brackets on both ends of the last move, for either side, and after an undo.</summary>
public sealed class LastMoveMarkTests : IDisposable
{
    private readonly BoardScene scene = new();

    public void Dispose() => scene.Dispose();

    private (int X, int Y)[] Marked(Func<Chess, bool> mark) =>
        scene.Views.Where(mark).Select(view => (view.xx, view.yy)).ToArray();

    private void AssertLastMoveMarked(int qx, int qy, int mx, int my)
    {
        Assert.Equal(new[] { (qx, qy) }, Marked(view => view.startPoint));
        Assert.Equal(new[] { (mx, my) }, Marked(view => view.endPoint));
        // Start and end have separate flags but show the same child node, so both cells are
        // checked for it.
        Assert.True(scene.ViewOn(mx, my).Node.FindChild("Imagebegin")!.Active);
        Assert.True(scene.ViewOn(qx, qy).Node.FindChild("Imagebegin")!.Active);
    }

    [Fact]
    public void The_players_move_then_the_computers_reply_then_an_undo_each_leave_just_the_last_move_marked()
    {
        scene.StartOpeningWithoutBook();

        scene.Move(7, 7, 4, 7); // 炮二平五
        // Long enough for the piece to land, yet before the turn passes and the reply can move the
        // marks.
        scene.Run(0.3);
        AssertLastMoveMarked(7, 7, 4, 7);

        scene.RunUntil(() => scene.Db.gameSide == -1);
        scene.RunUntil(() => scene.Db.gameSide == 1);
        scene.Run(0.5);
        // Index 0 is the player's step, so index 1 is the reply.
        var reply = scene.Db.stepInofs[1];
        AssertLastMoveMarked(reply.qx, reply.qy, reply.mx, reply.my);

        scene.Db.rollback();
        scene.Run(0.5);
        Assert.Empty(Marked(view => view.startPoint || view.endPoint));
        Assert.DoesNotContain(scene.Views, view => view.Node.FindChild("Imagebegin")!.Active);
    }
}
