using System.Numerics;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Headless;

/// <summary>Picture sizes a test sets: the pictures that exist because it says so.</summary>
public sealed class FixedPictureSizes : IPictureSizes
{
    private readonly Dictionary<string, Vector2> sizes = new();

    public FixedPictureSizes Add(string path, float width, float height)
    {
        sizes[path] = new Vector2(width, height);
        return this;
    }

    public bool TryGetSize(string path, out Vector2 size) => sizes.TryGetValue(path, out size);
}
