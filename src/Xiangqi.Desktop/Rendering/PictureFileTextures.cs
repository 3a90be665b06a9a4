using Raylib_cs;
using Xiangqi.Platform.Hosting;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Pictures from the assets folder by path, loaded once ("Sprites/renjiHead/3" is the file
/// Sprites/renjiHead/3.png, as the platform's picture source maps it). A picture that is
/// missing or unreadable is logged once and drawn as a checkered placeholder.
/// </summary>
public sealed class PictureFileTextures : IDisposable
{
    private readonly AssetFolderPictureSizes files;
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private Texture2D? placeholder;

    public PictureFileTextures(AssetFolderPictureSizes files) => this.files = files;

    /// <summary>The picture, or null when it is missing (use <see cref="Placeholder"/>).</summary>
    public Texture2D? Find(string path)
    {
        if (!textures.TryGetValue(path, out var texture))
        {
            texture = Load(path);
            textures[path] = texture;
        }
        return texture;
    }

    public Texture2D Placeholder => placeholder ??= MakePlaceholder();

    private Texture2D? Load(string path)
    {
        var file = Resolve(path);
        if (file is null)
        {
            PlatformLog.Write($"Picture '{path}' not found under {files.AssetsRoot}; drawing a placeholder.");
            return null;
        }
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
        {
            PlatformLog.Write($"Picture '{path}' ({file}) cannot be read; drawing a placeholder.");
            return null;
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Pictures are usually drawn smaller than their files: mipmaps keep them smooth.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    private string? Resolve(string path)
    {
        // Pictures come from the assets folder only: no rooted paths, no climbing out of it.
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Split('/', '\\').Contains("..")) return null;
        var file = files.FileOf(path);
        return File.Exists(file) ? file : null;
    }

    private static Texture2D MakePlaceholder()
    {
        var image = Raylib.GenImageChecked(32, 32, 8, 8, new Color(200, 70, 200, 255), new Color(90, 90, 90, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            if (texture is { } loaded) Raylib.UnloadTexture(loaded);
        textures.Clear();
        if (placeholder is { } made) Raylib.UnloadTexture(made);
        placeholder = null;
    }
}
