/*
 * Compares the pictures named by the catalogues with the files under the assets folder, in both
 * directions. PicturesTheCataloguesName builds the expected paths from the opponents, the endgames
 * and the player; one test demands a file for each path, the other that no further PNG lies under
 * Sprites. A new level therefore needs its picture, and a removed one must take its picture along.
 */
namespace Xiangqi.Tests.Content;

public class PortraitFileTests
{
    private static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    // The game loads pictures by path without extension ("Sprites/renjiHead/3"); the files carry ".png".
    private static IEnumerable<string> PicturesTheCataloguesName() =>
        Utils.getRenjiInfos().Select(o => $"Sprites/renjiHead/{o.id}.png")
            .Concat(Utils.getCanjuInfos().Select(e => $"Sprites/canjuHead/{e.filename}.png"))
            .Append("Sprites/player.png");

    [Fact]
    public void Every_named_portrait_is_a_distinct_square_png()
    {
        var missing = new List<string>();
        var contents = new HashSet<string>();
        foreach (string path in PicturesTheCataloguesName())
        {
            string file = RepositoryFiles.Asset(path);
            if (!File.Exists(file))
            {
                // Missing paths are collected, so that one run reports them together.
                missing.Add(path);
                continue;
            }
            byte[] bytes = File.ReadAllBytes(file);
            Assert.True(bytes.AsSpan(0, 8).SequenceEqual(PngSignature), path + " is not a PNG");
            // The size is read from bytes 16 to 23, after the 8-byte signature and the chunk's
            // 4-byte length and 4-byte type.
            Assert.Equal((200, 200), PngSize(bytes));
            // Arrays compare by reference in a set, so the bytes are turned into text to compare
            // by content.
            Assert.True(contents.Add(Convert.ToBase64String(bytes)), path + " repeats another portrait");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Sprites_hold_no_picture_that_no_level_names()
    {
        // Both sides are turned into full paths, so that separators do not make equal files look
        // different.
        var named = PicturesTheCataloguesName().Select(p => Path.GetFullPath(RepositoryFiles.Asset(p))).ToHashSet();
        List<string> strays = Directory.GetFiles(RepositoryFiles.Asset("Sprites"), "*.png", SearchOption.AllDirectories)
            .Select(Path.GetFullPath).Where(p => !named.Contains(p)).ToList();

        Assert.Empty(strays);
    }

    // Width and height are the first two big-endian numbers of the IHDR chunk.
    private static (int, int) PngSize(byte[] png) =>
        (png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19], png[20] << 24 | png[21] << 16 | png[22] << 8 | png[23]);
}
