using Raylib_cs;

namespace Xiangqi.Desktop.Rendering;

/// <summary>
/// A glyph atlas rasterised but not yet a texture: the part of loading a font at a size (as raylib's
/// LoadFontFromMemory does it) that needs no graphics context, so that several sizes can be
/// rasterised at once on worker threads. <see cref="ToFont"/> makes the texture on the window's thread.
/// </summary>
internal sealed unsafe class RasterizedAtlas : IDisposable
{
    /// <summary>Pixels left around each glyph in the atlas (raylib's own choice for TrueType fonts).</summary>
    private const int GlyphPadding = 4;

    private readonly int pixelSize;
    private GlyphInfo* glyphs;
    private Rectangle* rectangles;
    private Image atlas;

    private RasterizedAtlas(int pixelSize, int[] codepoints) => (this.pixelSize, Codepoints) = (pixelSize, codepoints);

    public int[] Codepoints { get; }

    /// <summary>The atlas of these characters at this size, or null when the font gives no glyphs.</summary>
    public static RasterizedAtlas? Make(byte[] fontData, int pixelSize, int[] codepoints)
    {
        var made = new RasterizedAtlas(pixelSize, codepoints);
        fixed (byte* data = fontData)
        fixed (int* points = codepoints)
            made.glyphs = Raylib.LoadFontData(data, fontData.Length, pixelSize, points, codepoints.Length, FontType.Default);
        if (made.glyphs == null) return null;
        Rectangle* rectangles = null;
        made.atlas = Raylib.GenImageFontAtlas(made.glyphs, &rectangles, codepoints.Length, pixelSize, GlyphPadding, 0);
        made.rectangles = rectangles;
        // Each glyph's own picture is cut from the atlas, as raylib does, for drawing text into images.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(made.glyphs[i].Image);
            made.glyphs[i].Image = Raylib.ImageFromImage(made.atlas, rectangles[i]);
        }
        return made;
    }

    /// <summary>The font, its atlas now a texture (on the window's thread); the font owns what this held.</summary>
    public Font ToFont()
    {
        var font = new Font
        {
            BaseSize = pixelSize, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding,
            Texture = Raylib.LoadTextureFromImage(atlas), Recs = rectangles, Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        Forget();
        return font;
    }

    /// <summary>Frees an atlas that never became a font.</summary>
    public void Dispose()
    {
        if (glyphs == null) return;
        Raylib.UnloadImage(atlas);
        Raylib.UnloadFontData(glyphs, Codepoints.Length);
        Raylib.MemFree(rectangles);
        Forget();
    }

    private void Forget()
    {
        glyphs = null;
        rectangles = null;
        atlas = default;
    }
}
