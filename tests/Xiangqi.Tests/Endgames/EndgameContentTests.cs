
/*
 * Checks the committed endgames in three ways: the list itself, the stored lines played through
 * GameReplay, and a proof by MateSolver that needs no stored line. The index into
 * EndgamePositions.Texts is the endgame id throughout. The two costly tests run in parallel and
 * gather their results first, so one run reports more than the first bad endgame.
 */
namespace Xiangqi.Tests.Endgames;

/// <summary>The endgame list and its stored lines, as committed.</summary>
public class EndgameContentTests
{
    /// <summary>
    /// Ids 0 to 2 are the given positions, so GeneratedIds runs from 3 to 185.
    /// </summary>
    private const int FirstGenerated = 3;

    /// <summary>
    /// Read once on first use; Lazy's default mode lets the parallel workers share the one result.
    /// </summary>
    private static readonly Lazy<Dictionary<int, string[]>> Lines = new(() =>
        EndgameFiles.ReadSolutions(File.ReadAllText(Path.Combine(RepositoryRoot.Find(), EndgameFiles.SolutionsPath))));

    private static IEnumerable<int> GeneratedIds => Enumerable.Range(FirstGenerated, EndgamePositions.Texts.Length - FirstGenerated);

    [Fact]
    public void The_list_holds_186_distinct_valid_positions_with_the_given_three_first()
    {
        var texts = EndgamePositions.Texts;
        Assert.Equal(186, texts.Length);
        Assert.Equal(
            new[] { "2bC5/3kc4/3Cb4/9/9/9/9/3KB4/9/3A2B2", "2b2a1c1/4a2c1/4k4/9/6b2/9/9/9/9/3K4R", "2R6/3ka4/9/9/9/9/5p3/5Kp1B/9/4C4" },
            texts.Take(3));
        Assert.All(GeneratedIds, id => Assert.True(EndgameValidity.IsValid(texts[id]), $"endgame {id}: {string.Join("; ", EndgameValidity.Problems(texts[id]))}"));
        // Distinctness is judged by Material.MirrorKey, not by the text, so two different texts
        // with the same key count as a repeat.
        var keys = texts.Select(t => Material.MirrorKey(EndgameBoard.FromFen(t)!)).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Every_stored_line_wins_against_the_games_computer()
    {
        // Every endgame has a line, the three given ones included: a new player starts on endgame 0.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(0, EndgamePositions.Texts.Length, id =>
        {
            if (!Lines.Value.TryGetValue(id, out var line))
            {
                failures.Add($"endgame {id}: no stored line");
                return;
            }
            var outcome = GameReplay.PlayLine(EndgamePositions.Texts[id], line);
            if (!outcome.PlayerWon) failures.Add($"endgame {id}: {outcome.Detail}");
        });
        // The bag's order depends on the threads; sorting gives a steady failure message.
        Assert.Empty(failures.OrderBy(f => f));
    }

    [Fact]
    public void Each_generated_endgame_is_a_forced_win_from_short_to_long()
    {
        // Checking moves alone prove every win; the exact shortest lengths are the verify tool's job.
        var lengths = new int[EndgamePositions.Texts.Length];
        // A solver is reused for many endgames, so each thread has its own and resets it before
        // the next position.
        var solvers = new ThreadLocal<MateSolver>(() => new MateSolver(checksOnly: true));
        Parallel.ForEach(GeneratedIds, id =>
        {
            solvers.Value!.Reset();
            // The search goes up to 12 moves and yields 0 moves when it finds no win. Each worker
            // writes only its own slot, so the array needs no lock.
            lengths[id] = solvers.Value.ShortestWin(EndgameBoard.FromFen(EndgamePositions.Texts[id])!, 12).moves;
        });
        Assert.All(GeneratedIds, id => Assert.True(lengths[id] > 0, $"endgame {id} is not a forced win"));
        Assert.True(lengths[FirstGenerated] <= 2 && lengths[^1] >= 7, "wins should grow from one or two moves to seven or more");
    }
}
