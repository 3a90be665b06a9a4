/*
 * Checks where the computer's answer to an opening move comes from, using the lines of OpeningBook
 * and one seeded scene per test. The first test draws thousands of book replies without playing
 * them and compares their frequencies with the book's own. The other two play a turn through the
 * scene and tell a book answer from a searched one by the log and the raised events.
 */
namespace Xiangqi.Tests.Game;

public sealed class RealBookTests : IDisposable
{
    private readonly ControllerScene scene = new(seed: 7);
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_cannon_opening_is_answered_from_the_book_in_proportion_to_its_lines()
    {
        var lines = OpeningBook.Lines();
        var continuing = lines.Where(l => l.StartsWith("7747", StringComparison.Ordinal)).ToList();
        // Characters 4 to 7 of a line are the reply to 7747. If 30 of 120 such lines went on with
        // 1022, its expected share would be 0.25.
        var expectedShare = continuing.GroupBy(l => l.Substring(4, 4))
            .ToDictionary(g => g.Key, g => g.Count() / (double)continuing.Count);
        Assert.True(continuing.Count > 100, "the book should open with the central cannon often");

        scene.Start("renji", 8);
        scene.PlayerMoves("7747");
        const int games = 3000;
        var replies = new Dictionary<string, int>();
        for (int game = 0; game < games; game++)
        {
            string reply = db.lookupBook()!.Value.ToString();
            replies[reply] = replies.GetValueOrDefault(reply) + 1;
        }
        Assert.True(db.useingGamBitList);
        // The draws left the history at the player's single move, so all 3000 asked about the same
        // position.
        Assert.Single(db.stepInofs);

        Assert.All(replies.Keys, reply => Assert.Contains(reply, expectedShare.Keys));
        // With 3000 draws the standard error is below 0.01, so 0.04 leaves ample room. Rarer
        // replies are left out because a share of 0.03 would accept zero draws.
        foreach (var (reply, share) in expectedShare.Where(kv => kv.Value > 0.05))
            Assert.InRange(replies.GetValueOrDefault(reply) / (double)games, share - 0.04, share + 0.04);
    }

    [Fact]
    public void A_book_reply_comes_in_the_same_call_and_is_logged()
    {
        scene.Start("renji", 8);
        scene.HandTurnBackOnPcGo = false;

        scene.PlayerMoves("7747");
        scene.Host.RunFrames(6);

        Assert.Single(scene.LogStartingWith("按开局库走"));
        Assert.Equal(db.stepInofs[1].stepString, ControllerScene.Move(scene.Raised("PcGo").Single().evt));
        Assert.Contains(db.gamBitList, line => line.StartsWith(db.getStepsString(), StringComparison.Ordinal));
        Assert.Empty(scene.LogStartingWith("AI最佳走法"));
    }

    [Fact]
    public void An_opening_the_book_does_not_know_leaves_it_for_the_search()
    {
        // Guards the premise: a book line starting with 0908 would make the rest of the test
        // meaningless.
        Assert.DoesNotContain(OpeningBook.Lines(), l => l.StartsWith("0908", StringComparison.Ordinal));
        scene.Start("renji", 8);

        scene.Exchange("0908", 1.2);

        Assert.Single(scene.LogStartingWith("开局库没有一致的"));
        Assert.Single(scene.LogStartingWith("AI最佳走法"));
        Assert.False(db.useingGamBitList);
        Assert.Single(scene.Raised("PcGo"));
    }
}
