using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Glyph atlases of the bundled font, one per pixel size actually drawn, so that text is
/// rasterised for the size it appears at and stays crisp at any window size. An atlas holds the
/// characters learned so far; learning a new one makes every atlas stale, and a stale atlas is
/// rebuilt the next time its size is used. Learn a frame's texts before drawing it, so that a
/// new screen costs one rebuild per size rather than one per text.
/// </summary>
public sealed class FontAtlasCache : IDisposable
{
    /// <summary>Enough for the text sizes of the screens in view; each atlas of a large size is several megabytes.</summary>
    private const int MaxAtlases = 24;
    public const int MinPixelSize = 4;
    public const int MaxPixelSize = 400;

    private readonly byte[]? fontData;
    private readonly SortedSet<int> codepoints = new();
    private readonly Dictionary<int, Atlas> atlases = new();
    private readonly List<Font> retired = new();
    private int generation;
    private long useCounter;

    private sealed class Atlas(Font font, int generation)
    {
        public Font Font { get; } = font;
        public int Generation { get; } = generation;
        public long LastUse { get; set; }
    }

    public FontAtlasCache(string fontPath)
    {
        for (var c = 0x20; c < 0x7F; c++) codepoints.Add(c);
        try
        {
            var data = File.ReadAllBytes(fontPath);
            if (FontFileCheck.Problem(data) is { } problem)
                PlatformLog.Write($"Font {fontPath} is damaged ({problem}); texts use the built-in font.");
            else
                fontData = data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"Font {fontPath} cannot be read ({e.Message}); texts use the built-in font.");
        }
    }

    public bool HasBundledFont => fontData is not null;

    /// <summary>The bundled font's file, checked; null when it is missing or damaged.</summary>
    public byte[]? FontData => fontData;

    /// <summary>
    /// While the window is being resized every frame has new sizes: then an existing atlas of a
    /// near size is scaled instead of rasterising a new one; exact atlases follow once it settles.
    /// </summary>
    public bool PreferExistingSizes { get; set; }

    /// <summary>Atlases made since the start; a measure of how much rasterising the game caused.</summary>
    public int AtlasesBuilt { get; private set; }

    /// <summary>Adds the text's characters to those the atlases hold.</summary>
    public void Learn(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && codepoints.Add(rune.Value)) generation++;
        }
    }

    /// <summary>
    /// The atlas size that serves a pixel size: exact up to 32 pixels, then on a ladder of steps of
    /// about 6%, so that text growing or shrinking in an animation reuses a few atlases instead
    /// of rasterising one per frame. The atlas is drawn scaled to the exact size.
    /// </summary>
    public static int AtlasSize(float pixelSize)
    {
        var size = Math.Clamp((int)MathF.Round(pixelSize), MinPixelSize, MaxPixelSize);
        if (size <= 32) return size;
        var step = size <= 64 ? 2 : size <= 128 ? 4 : 8;
        return Math.Min(MaxPixelSize, (size + step / 2) / step * step);
    }

    /// <summary>
    /// An atlas to measure text with at a pixel size, and the size to measure it at: widths scale
    /// with the size, so any current atlas will do; a new one is made only when none exists.
    /// </summary>
    public (Font Font, float DrawSize) ForMeasuring(float pixelSize)
    {
        if (fontData is not null && Nearest(AtlasSize(pixelSize)) is { } near)
        {
            near.LastUse = ++useCounter;
            return (near.Font, pixelSize);
        }
        return For(pixelSize);
    }

    /// <summary>The atlas to draw at a pixel size with, and the size to draw it at.</summary>
    public (Font Font, float DrawSize) For(float pixelSize)
    {
        var size = AtlasSize(pixelSize);
        if (fontData is null) return (Raylib.GetFontDefault(), size);
        if (!atlases.TryGetValue(size, out var atlas) || atlas.Generation != generation)
        {
            if (PreferExistingSizes && Nearest(size) is { } near)
            {
                near.LastUse = ++useCounter;
                return (near.Font, pixelSize);
            }
            if (atlas is not null) retired.Add(atlas.Font);
            atlas = new Atlas(Load(size), generation);
            atlases[size] = atlas;
        }
        atlas.LastUse = ++useCounter;
        EvictLeastUsed();
        return (atlas.Font, size == (int)MathF.Round(pixelSize) ? size : pixelSize);
    }

    /// <summary>
    /// Frees the atlases replaced during the frame. Called after the frame is drawn: a
    /// texture still referenced by queued draw calls must not be deleted before they run.
    /// </summary>
    public void ReleaseRetired()
    {
        foreach (var font in retired) Raylib.UnloadFont(font);
        retired.Clear();
    }

    private Atlas? Nearest(int size)
    {
        Atlas? nearest = null;
        var distance = int.MaxValue;
        foreach (var (atlasSize, atlas) in atlases)
        {
            if (atlas.Generation != generation || Math.Abs(atlasSize - size) >= distance) continue;
            nearest = atlas;
            distance = Math.Abs(atlasSize - size);
        }
        return nearest;
    }

    private Font Load(int pixelSize)
    {
        AtlasesBuilt++;
        var points = codepoints.ToArray();
        var font = Raylib.LoadFontFromMemory(".ttf", fontData!, pixelSize, points, points.Length);
        if (!Raylib.IsFontValid(font))
        {
            PlatformLog.Write($"Font atlas at {pixelSize} px could not be made; texts use the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void EvictLeastUsed()
    {
        while (atlases.Count > MaxAtlases)
        {
            var oldest = atlases.MinBy(pair => pair.Value.LastUse);
            retired.Add(oldest.Value.Font);
            atlases.Remove(oldest.Key);
        }
    }

    public void Dispose()
    {
        foreach (var atlas in atlases.Values) retired.Add(atlas.Font);
        atlases.Clear();
        ReleaseRetired();
    }
}
