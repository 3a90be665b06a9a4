using System.Numerics;

namespace Xiangqi.Platform.Hosting;

/// <summary>Knows which pictures exist under the assets folder and their size in pixels; the backend loads the pixels.</summary>
public interface IPictureSizes
{
    /// <summary>False when no picture exists at that path (path without extension, e.g. "Sprites/canjuHead/7").</summary>
    bool TryGetSize(string path, out Vector2 size);
}
