/*
 * Plays stored winning lines of several endgames through the real turn cycle, then settles the
 * game and checks the reward. StoredLine supplies both sides' moves, but only the player's are
 * entered; the computer must find its own replies and match the line. RunUntil advances frames
 * between turns.
 */
namespace Xiangqi.Tests.Game;

public sealed class WholeGameTests : IDisposable
{
    private readonly ControllerScene scene = new();
    private DB db => scene.Db;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(19)]
    [InlineData(184)]
    [InlineData(185)]
    public void An_endgame_played_along_its_winning_line_is_won_and_settled(int id)
    {
        var line = StoredLine(id);
        scene.Data.canjuData[id].jiesuo = 1;
        scene.Start("canju", id);

        // Even indexes are the player's moves and odd ones the expected replies. A line of 7 plies
        // has 4 moves of the player and 3 replies, hence Length / 2 below.
        for (int ply = 0; ply < line.Length; ply += 2)
        {
            Assert.True(db.acceptsPlayerMove, $"the player's move {ply / 2 + 1} should be taken");
            scene.PlayerMoves(line[ply]);
            RunUntil(() => db.acceptsPlayerMove || db.isGameOver);

            // The winning move has no reply, so the slice stops at the line's end.
            Assert.Equal(line[..Math.Min(ply + 2, line.Length)], db.stepInofs.Select(s => s.stepString));
            Assert.All(db.dicChessInfos.Values, r => Assert.Equal(r.key, db.arrayMap[r.y, r.x]));
        }
        RunUntil(() => scene.Raised("Result").Any());

        Assert.Equal("sheng", scene.Data.result);
        Assert.Single(scene.Raised("Result"));
        Assert.Equal(line.Length / 2, scene.Raised("PcGo").Count());

        scene.Data.billing();
        Assert.Equal(10, scene.Data.gold);
        Assert.Equal(1, scene.Data.canjuData[id].sheng);
        // Winning opens the next endgame: 19 opens 20, while 185 is the last and stays.
        Assert.Equal(Math.Min(id + 1, 185), scene.Data.canjuData.Last(i => i.jiesuo == 1).id);
    }

    private void RunUntil(Func<bool> done)
    {
        for (int frame = 0; frame < 600 && !done(); frame++) scene.Host.RunFrames(1);
        Assert.True(done(), "the game should have moved on within ten seconds");
    }

    private static string[] StoredLine(int id)
    {
        // The first field is the endgame's id and the rest its moves; Single throws if the id is
        // missing or repeated.
        var row = File.ReadLines(Path.Combine(RepositoryRoot.Find(), "assets", "endgames", "solutions.txt"))
            .Select(text => text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Single(fields => fields[0] == id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return row[1..];
    }
}
