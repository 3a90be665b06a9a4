namespace Xiangqi.Platform.Hosting;

/// <summary>The sizes of the assets folder's pictures (or of none, without the folder), for nodes that are not (yet) on a stage.</summary>
public static class DefaultPictureSizes
{
    private static readonly Lazy<IPictureSizes> fallback = new(() =>
        AssetFolder.Locate() is { } root ? new AssetFolderPictureSizes(root) : new NoPictures());

    public static IPictureSizes Default => fallback.Value;

    private sealed class NoPictures : IPictureSizes
    {
        public bool TryGetSize(string path, out System.Numerics.Vector2 size)
        {
            size = default;
            return false;
        }
    }
}
