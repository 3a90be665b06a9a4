namespace Xiangqi.Platform.Hosting;

/// <summary>A uniform source of random integers.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="min"/> itself when the range is empty.</summary>
    int Range(int min, int maxExclusive);
}

/// <summary>Random integers from a seed: the same seed gives the same sequence.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);
}
