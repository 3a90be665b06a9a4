using System.Diagnostics;
using Xiangqi.Verification;

namespace Xiangqi.Tests.Engine;

/// <summary>Runs its tests alone, after the others: a clock shared with a busy machine measures the machine, not the code.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneOnTheMachine
{
    public const string Name = "alone on the machine";
}

/// <summary>The strong engine keeps its time.</summary>
[Collection(AloneOnTheMachine.Name)]
public sealed class EngineTimingTests
{
    [Theory]
    [InlineData(100)]
    [InlineData(400)]
    public void KeepsItsTimeLimit(int milliseconds)
    {
        var engine = new StrongEngine();
        var middlegame = EnginePosition.FromGame(Utils.OpeningPosition, ["7747", "7062", "1927", "1022", "8988", "8081"], out _)!;
        engine.Think(middlegame, SearchLimits.ForDepth(3)); // compiled before it is timed
        var clock = Stopwatch.StartNew();
        var result = engine.Think(middlegame, SearchLimits.ForTime(TimeSpan.FromMilliseconds(milliseconds)));
        double elapsed = clock.Elapsed.TotalMilliseconds;
        Assert.True(result.HasMove);
        Assert.True(elapsed <= milliseconds * 1.1 + 50, $"took {elapsed:F0} ms for {milliseconds}");
    }
}
