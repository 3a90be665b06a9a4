using Raylib_cs;
using Xiangqi.Platform.Logging;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// Glyph atlases of the bundled font, one per pixel size actually drawn, so that text is
/// rasterised for the size it appears at and stays crisp at any window size. Each atlas holds
/// the characters met at its size; a new one rebuilds that atlas the next time it is used.
/// Learn a frame's texts before drawing it, so that a new screen costs one rebuild per size
/// rather than one per text; the atlases such a frame needs can be rasterised at once on worker
/// threads beforehand (<see cref="RasterizeAhead"/>). Sizes that last only a frame or two (a scale
/// animation, a resize) borrow a near atlas (<see cref="AtlasBook{TAtlas}"/>).
/// </summary>
public sealed class FontAtlasCache : IDisposable
{
    /// <summary>Enough for the text sizes of a few screens; a large size's atlas is several megabytes.</summary>
    private const int MaxAtlases = 24;
    public const int MinPixelSize = 4;
    public const int MaxPixelSize = 400;

    private readonly byte[]? fontData;
    private readonly AtlasBook<FontAtlas> book = new(MaxAtlases);
    private readonly List<FontAtlas> retired = new();
    /// <summary>Atlases being rasterised on worker threads for sizes about to be drawn, by size.</summary>
    private readonly Dictionary<int, Task<RasterizedAtlas?>> ahead = new();

    private sealed record FontAtlas(Font Font);

    public FontAtlasCache(string fontPath)
    {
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

    /// <summary>Milliseconds the window's thread spent making atlases since the start (waiting for those rasterised ahead included).</summary>
    public double BuildMilliseconds { get; private set; }

    /// <summary>Atlases made since the start; a measure of how much rasterising the game caused.</summary>
    public int AtlasesBuilt { get; private set; }

    /// <summary>Notes that the text is drawn or measured at this pixel size.</summary>
    public void Learn(string text, float pixelSize) => book.Learn(SizeOf(pixelSize), text);

    /// <summary>True when the text's characters are known at this pixel size, so measuring it needs no new atlas.</summary>
    public bool Knows(string text, float pixelSize) => fontData is null || book.Knows(SizeOf(pixelSize), text);

    /// <summary>The atlas to draw a learned text at a pixel size with, and the size to draw it at.</summary>
    public (Font Font, float DrawSize) For(float pixelSize)
    {
        var size = SizeOf(pixelSize);
        if (fontData is null) return (Raylib.GetFontDefault(), size);
        // The atlas is at most one rung larger than the text, so drawing at the exact size
        // shrinks it a little and stays sharp.
        var drawSize = size <= ExactUpTo ? size : pixelSize;
        if (book.Choose(size) is { } chosen)
            return (chosen.Atlas.Font, chosen.Size == size ? drawSize : pixelSize);
        var atlas = new FontAtlas(Load(size, book.CodepointsFor(size)));
        retired.AddRange(book.Built(size, atlas));
        return (atlas.Font, drawSize);
    }

    /// <summary>
    /// Starts rasterising, on worker threads and all at once, the atlases of these pixel sizes that
    /// are missing or out of date, with the characters learned so far; <see cref="For"/> takes one
    /// when it comes to make that atlas with the same characters. Those left over are freed at the
    /// end of the frame.
    /// </summary>
    public void RasterizeAhead(List<float> pixelSizes)
    {
        if (fontData is not { } data) return;
        foreach (var pixelSize in pixelSizes)
        {
            var size = SizeOf(pixelSize);
            if (ahead.ContainsKey(size) || book.HasCurrentAtlas(size)) continue;
            var codepoints = book.CodepointsFor(size);
            ahead[size] = Task.Run(() => RasterizedAtlas.Make(data, size, codepoints));
        }
    }

    /// <summary>
    /// Ends the frame and frees the atlases replaced during it. Called after the frame is drawn:
    /// a texture still referenced by queued draw calls must not be deleted before they run.
    /// </summary>
    public void EndFrame()
    {
        book.EndFrame();
        ReleaseRetired();
        DropAhead(wait: false);
    }

    /// <summary>Frees the atlases rasterised ahead that no one took: once each is done, on its worker, unless told to wait.</summary>
    private void DropAhead(bool wait)
    {
        if (ahead.Count == 0) return;
        foreach (var (_, pending) in ahead)
            if (wait) pending.Result?.Dispose();
            else pending.ContinueWith(static done => done.Result?.Dispose(), TaskScheduler.Default);
        ahead.Clear();
    }

    private void ReleaseRetired()
    {
        foreach (var atlas in retired) Raylib.UnloadFont(atlas.Font); // never the built-in font: raylib keeps that one
        retired.Clear();
    }

    /// <summary>
    /// The atlas size for a drawn size: whole pixels up to <see cref="ExactUpTo"/>, then the next rung
    /// of a ladder 6 % apart. Pieces that lift, banners that pop and pulsing buttons pass through
    /// many sizes; on the ladder they share a few atlases instead of each size evicting another.
    /// </summary>
    internal static int SizeOf(float pixelSize)
    {
        var size = Math.Clamp(pixelSize, MinPixelSize, MaxPixelSize);
        if (size <= ExactUpTo) return (int)MathF.Round(size);
        var rung = MathF.Ceiling(MathF.Log(size / ExactUpTo) / MathF.Log(LadderStep) - 0.001f);
        return Math.Min((int)MathF.Round(ExactUpTo * MathF.Pow(LadderStep, rung)), MaxPixelSize);
    }

    private const int ExactUpTo = 16;
    private const float LadderStep = 1.06f;

    private Font Load(int pixelSize, int[] codepoints)
    {
        AtlasesBuilt++;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var atlas = TakeAhead(pixelSize, codepoints) ?? RasterizedAtlas.Make(fontData!, pixelSize, codepoints);
        var font = atlas?.ToFont() ?? default;
        BuildMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (atlas is null || !Raylib.IsFontValid(font))
        {
            if (atlas is not null) Raylib.UnloadFont(font);
            PlatformLog.Write($"Font atlas at {pixelSize} px could not be made; texts use the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        ForgetGlyphImages(font);
        return font;
    }

    /// <summary>
    /// raylib keeps each glyph's bitmap beside the atlas, for drawing text into pictures on the
    /// processor, which the game never does: over a few atlases of Chinese text that is megabytes.
    /// Cleared, so that unloading the font does not free them again.
    /// </summary>
    private static unsafe void ForgetGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>The atlas rasterised ahead for this size, when it holds exactly these characters.</summary>
    private RasterizedAtlas? TakeAhead(int pixelSize, int[] codepoints)
    {
        if (!ahead.Remove(pixelSize, out var pending)) return null;
        var atlas = pending.Result;
        if (atlas is null || atlas.Codepoints.AsSpan().SequenceEqual(codepoints)) return atlas;
        atlas.Dispose();
        return null;
    }

    public void Dispose()
    {
        DropAhead(wait: true);
        retired.AddRange(book.TakeAll());
        ReleaseRetired();
    }
}
