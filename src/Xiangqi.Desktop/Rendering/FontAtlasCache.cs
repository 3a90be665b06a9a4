using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Glyph atlases of the bundled font, one per pixel size actually drawn, so that text is
/// rasterised for the size it appears at and stays crisp at any window size. An atlas holds
/// only the characters met so far; a text with a new character rebuilds the atlases.
/// </summary>
public sealed class FontAtlasCache : IDisposable
{
    /// <summary>Enough for the few text sizes of a screen, even while the window is resized.</summary>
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
            fontData = File.ReadAllBytes(fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Write($"Font {fontPath} cannot be read ({e.Message}); texts use the built-in font.");
        }
    }

    public bool HasBundledFont => fontData is not null;

    /// <summary>The atlas for a text drawn at a pixel size (rounded to whole pixels).</summary>
    public Font For(string text, float pixelSize)
    {
        if (fontData is null) return Raylib.GetFontDefault();
        AddCharacters(text);
        var size = Math.Clamp((int)MathF.Round(pixelSize), MinPixelSize, MaxPixelSize);
        if (!atlases.TryGetValue(size, out var atlas) || atlas.Generation != generation)
        {
            if (atlas is not null) retired.Add(atlas.Font);
            atlas = new Atlas(Load(size), generation);
            atlases[size] = atlas;
        }
        atlas.LastUse = ++useCounter;
        EvictLeastUsed();
        return atlas.Font;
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

    private void AddCharacters(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && codepoints.Add(rune.Value)) generation++;
        }
    }

    private Font Load(int pixelSize)
    {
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
