using System.Diagnostics;
using Xiangqi.Verification;

namespace Xiangqi.Tests.Engine;

/// <summary>The strong engine: mates found at their distance, legal moves only, its time kept, perpetual check lost.</summary>
public sealed class StrongEngineTests
{
    /// <summary>Endgame levels whose stored lines mate in one to three moves, red to move.</summary>
    [Theory]
    [InlineData("2b2k3/6P2/5P3/6R2/9/9/3r5/4K1n2/1r7/3A5 w", 1)]
    [InlineData("3k1a3/2P3R2/9/9/9/6B2/5r3/1p2K2n1/9/2B6 w", 1)]
    [InlineData("2b1ka3/CC2a4/9/9/9/7r1/9/2r6/9/2B1K1B2 w", 2)]
    [InlineData("2b6/4k4/9/6R2/7R1/9/3rn4/5K3/9/5A3 w", 2)]
    [InlineData("9/4N4/2Pa1k3/9/9/2B6/9/3A5/4K4/5AB2 w", 3)]
    [InlineData("9/4k4/3a5/9/9/9/9/1C2B4/9/C4K3 w", 3)]
    public void FindsTheMateAtItsDistance(string fen, int moves)
    {
        var position = EnginePosition.FromFen(fen, [], out string error) ?? throw new Xunit.Sdk.XunitException(error);
        var result = new StrongEngine(tableBits: 16).Think(position, SearchLimits.ForDepth(2 * moves + 2));
        Assert.Equal(moves, result.MateIn);
        // The line it gives mates: after it the side to move has no legal move.
        var end = position;
        foreach (var move in result.Pv)
            end = end.Play(move, out error) ?? throw new Xunit.Sdk.XunitException(error);
        Assert.Equal(2 * moves - 1, result.Pv.Count);
        Assert.Empty(end.LegalMoves());
    }

    [Fact]
    public void NeverPlaysAnIllegalMoveOverRandomPositions()
    {
        var random = new Random(19);
        var engine = new StrongEngine(tableBits: 16);
        for (int i = 0; i < 60; i++)
        {
            var sample = RandomPositions.FromOpening(random, 60);
            string board = BoardText.Of(sample.Db.arrayMap);
            var position = EnginePosition.FromFen($"{board} {(sample.SideToMove == 1 ? 'w' : 'b')}", [], out string error);
            if (position is null)
                continue; // the side not to move is in check: no position a game reaches
            var result = engine.Think(position, SearchLimits.ForNodes(3000));
            bool anyMove = GamePosition.getCanMoveInfosBySide(sample.Db.dicChessInfos, sample.Db.arrayMap, sample.SideToMove)
                .Any(m => LegalByRules(board, sample.SideToMove, new Move(m.y * 9 + m.x, m.newY * 9 + m.newX)));
            Assert.Equal(anyMove, result.HasMove);
            if (result.HasMove)
                Assert.True(LegalByRules(board, sample.SideToMove, result.Best), $"{sample.Summary}: {result.Best}");
        }
    }

    /// <summary>The rules' own reading: a move of the side's piece after which no reply takes its general and the generals do not face.</summary>
    private static bool LegalByRules(string board, int side, Move move)
    {
        var after = GamePosition.FromText(board);
        string key = after.arrayMap[move.FromY, move.FromX];
        if (!after.IsPieceMove(key, move.FromX, move.FromY, move.ToX, move.ToY, side) || after.arrayMap[move.ToY, move.ToX] is "j0" or "J0")
            return false;
        after.RecordAndApply(key, move.FromX, move.FromY, move.ToX, move.ToY, side);
        string own = side == 1 ? "j0" : "J0";
        var general = after.dicChessInfos[own];
        if (GamePosition.getCanMoveInfosBySide(after.dicChessInfos, after.arrayMap, -side).Any(r => r.newX == general.x && r.newY == general.y))
            return false;
        var other = after.dicChessInfos[side == 1 ? "J0" : "j0"];
        if (other.x != general.x)
            return true;
        for (int y = Math.Min(other.y, general.y) + 1; y < Math.Max(other.y, general.y); y++)
            if (after.arrayMap[y, general.x] != "") return true;
        return false;
    }

    [Fact]
    public void StopsWithinAThousandNodesOfTheCancellation()
    {
        using var cancel = new CancellationTokenSource();
        ThinkResult? atCancel = null;
        var result = new StrongEngine().Think(EnginePosition.Opening, new SearchLimits(), cancel.Token, progress: r =>
        {
            if (r.Depth != 5) return;
            atCancel = r;
            cancel.Cancel();
        });
        Assert.NotNull(atCancel);
        Assert.Equal(5, result.Depth);
        Assert.True(result.HasMove);
        Assert.InRange(result.Nodes - atCancel!.Nodes, 0, 1024);
    }

    // Red's rook checks from i10 and i9 in turn while black's general steps between d10 and d9.
    private const string Chase = "3k5/9/9/9/9/9/9/9/9/4K3R w";
    private static readonly string[] Checks = ["i1i10", "d10d9", "i10i9", "d9d10", "i9i10", "d10d9"];

    private static EnginePosition After(int plies) =>
        EnginePosition.FromFen(Chase, Checks.Take(plies).Select(ParseUci), out string error) ?? throw new Xunit.Sdk.XunitException(error);

    private static Move ParseUci(string text)
    {
        int second = text.IndexOfAny("abcdefghi".ToCharArray(), 1);
        return Move.Of(text[0] - 'a', 10 - int.Parse(text[1..second]), text[second] - 'a', 10 - int.Parse(text[(second + 1)..]));
    }

    [Theory]
    [InlineData(4, Repetition.None)]
    [InlineData(5, Repetition.Win)] // black to move: red checked with every move of the cycle
    [InlineData(6, Repetition.Loss)] // red to move, and red kept checking
    public void ARepeatedPositionIsJudgedByWhoKeptChecking(int plies, Repetition expected) =>
        Assert.Equal(expected, After(plies).Repetition());

    [Fact]
    public void PerpetualCheckIsScoredAsALossForTheChecker()
    {
        // Red is a rook up, but checking from i10 once more repeats the position with red the checker.
        var engine = new StrongEngine(tableBits: 16);
        var repeatCheck = ParseUci("i9i10");
        var forced = engine.Think(After(4), SearchLimits.ForDepth(4), onlyMoves: [repeatCheck]);
        Assert.True(forced.MateIn < 0, $"scored {forced.Score}");
        var free = engine.Think(After(4), SearchLimits.ForDepth(4));
        Assert.NotEqual(repeatCheck, free.Best);
        Assert.True(free.Score > 500, $"scored {free.Score}");
    }
}
