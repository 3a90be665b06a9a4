namespace Xiangqi.Platform.Hosting;

/// <summary>The pictures of the assets folder, for nodes that are not (yet) on a stage.</summary>
public static class PictureLibrary
{
    private static readonly Lazy<IPictureSource> fallback = new(() =>
        AssetFolder.Locate() is { } root ? new AssetFolderPictures(root) : new NoPictures());

    public static IPictureSource Default => fallback.Value;

    private sealed class NoPictures : IPictureSource
    {
        public bool TryGetSize(string path, out System.Numerics.Vector2 size)
        {
            size = default;
            return false;
        }
    }
}
