/*
 * Runs AssetFolderPictureSizes and AssetFolder.Locate against real files in a temporary folder.
 * xUnit builds a new instance for each test case, so each gets its own root, which Dispose deletes
 * with its contents. Write puts files below that root, and PngHeader supplies just enough of a PNG
 * for its size to be read.
 */
using System.Numerics;
using Xiangqi.Platform.Headless;
using Xiangqi.Platform.Hosting;

namespace Xiangqi.Tests.Platform;

public sealed class AssetFolderPictureSizesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("xiangqi-assets-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Write(string relative, byte[] bytes)
    {
        var file = Path.Combine(root, relative);
        // WriteAllBytes does not create folders, so the parents of a nested path such as
        // Sprites/canjuHead come first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// A PNG signature and IHDR chunk take 8 + 4 + 4 + 13 + 4 = 33 bytes, with the big-endian width
    /// at 16 and height at 20. The rest, checksum included, stays zero, so the size must be read
    /// without decoding the picture.
    /// </summary>
    private static byte[] PngHeader(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    [Fact]
    public void A_picture_path_without_extension_finds_the_png_and_reads_its_size()
    {
        Write("Sprites/canjuHead/7.png", PngHeader(256, 320));
        var pictures = new AssetFolderPictureSizes(root);

        Assert.True(pictures.TryGetSize("Sprites/canjuHead/7", out var size));
        Assert.Equal(new Vector2(256, 320), size);
        Assert.False(pictures.TryGetSize("Sprites/canjuHead/8", out _));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 0x10, 0x4A, 0x46, 0x49, 0x46, 0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 0 })]
    public void A_damaged_file_counts_as_missing_with_a_log_line(byte[] content)
    {
        // Created before the read: the reader is handed no log, yet its line is expected in
        // host.Log.
        using var host = new HeadlessHost();
        Write("Sprites/bad.png", content);

        Assert.False(new AssetFolderPictureSizes(root).TryGetSize("Sprites/bad", out _));
        Assert.Contains(host.Log.Lines, line => line.Contains("bad.png"));
    }

    [Fact]
    public void The_assets_folder_is_found_from_a_folder_below_it()
    {
        var assets = Directory.CreateDirectory(Path.Combine(root, "assets")).FullName;
        // Three levels below the root, so Locate has to climb past several folders without an
        // assets child.
        var deep = Directory.CreateDirectory(Path.Combine(root, "bin", "Debug", "net10.0")).FullName;

        Assert.Equal(assets, AssetFolder.Locate(deep));
    }
}
