using System.Buffers.Binary;
using System.Numerics;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Platform.Hosting;

/// <summary>
/// Pictures as PNG files under the assets folder: "Sprites/canjuHead/7" is "assets/Sprites/canjuHead/7.png".
/// Only the file header is read, for the size; a file that is not a readable PNG counts as missing.
/// </summary>
public sealed class AssetFolderPictureSizes(string assetsRoot) : IPictureSizes
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Vector2?> sizes = new();

    public string AssetsRoot { get; } = assetsRoot;

    /// <summary>The file a picture path stands for (".png" added when the path has no extension).</summary>
    public string FileOf(string path)
    {
        var relative = path.Replace('\\', '/').TrimStart('/');
        if (!System.IO.Path.HasExtension(relative)) relative += ".png";
        return System.IO.Path.Combine(AssetsRoot, relative);
    }

    public bool TryGetSize(string path, out Vector2 size)
    {
        if (!sizes.TryGetValue(path, out var known))
        {
            known = ReadPngSize(FileOf(path));
            sizes[path] = known;
        }
        size = known ?? Vector2.Zero;
        return known.HasValue;
    }

    private static Vector2? ReadPngSize(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            Span<byte> header = stackalloc byte[24];
            using var stream = File.OpenRead(file);
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return Unreadable(file);
            ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
            if (!header[..8].SequenceEqual(signature)) return Unreadable(file);
            var width = BinaryPrimitives.ReadUInt32BigEndian(header[16..20]);
            var height = BinaryPrimitives.ReadUInt32BigEndian(header[20..24]);
            return new Vector2(width, height);
        }
        catch (IOException error)
        {
            PlatformLog.Write($"picture '{file}' cannot be read: {error.Message}");
            return null;
        }
        catch (UnauthorizedAccessException error)
        {
            PlatformLog.Write($"picture '{file}' cannot be read: {error.Message}");
            return null;
        }
    }

    private static Vector2? Unreadable(string file)
    {
        PlatformLog.Write($"picture '{file}' is not a PNG file; it is treated as missing");
        return null;
    }
}
