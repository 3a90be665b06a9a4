/*
 * Answers picture size lookups from a table filled by chained Add calls, without reading files.
 */
using System.Numerics;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Platform.Headless;

/// <summary>Pictures that exist because a test says so.</summary>
public sealed class FixedPictures : IPictureSource
{
    private readonly Dictionary<string, Vector2> sizes = new();

    public FixedPictures Add(string path, float width, float height)
    {
        sizes[path] = new Vector2(width, height);
        return this;
    }

    /// <summary>
    /// Paths match exactly, case included; a miss gives false and a zero size.
    /// </summary>
    public bool TryGetSize(string path, out Vector2 size) => sizes.TryGetValue(path, out size);
}
